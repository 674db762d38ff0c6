namespace Kessor.UI;

/// <summary>The button with an icon. It has no text, so give it a name.</summary>
public sealed class RoundButton : Button
{
    /// <param name="color">None unless given.</param>
    public RoundButton(MaterialIconKind icon, Color color = default, float size = Metrics.Touch)
    {
        (Color, Radius, Square) = (color, Corners.Round, size);
        Icon = Add(new Icon(icon, size * 0.56f) { Color = Palette.On(color) });
    }

    public Icon Icon { get; }
}
