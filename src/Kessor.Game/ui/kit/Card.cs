namespace Kessor.UI;

/// <summary>A rounded panel that groups things. For a list of <see cref="MenuRow"/>s use <see cref="OfRows"/>.</summary>
public sealed class Card : Column
{
    public Card() => (Color, Radius, Padding, Spacing) = (Palette.Surface, Metrics.Radius, 28, 16);

    public static Card OfRows(params IEnumerable<SceneObject?> rows) => new() { Padding = 8, Spacing = 0, Children = { rows } };
}
