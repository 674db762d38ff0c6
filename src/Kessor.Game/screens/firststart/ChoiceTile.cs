/*
 * Shows a choice through a check mark, a border and the colour of its picture. A tap does not
 * change the tile by itself; whoever sets `OnClick` decides and sets `IsChosen`.
 */
namespace Kessor.Screens;

/// <summary>A large button with a picture that can be marked as chosen. It is named after its German key.</summary>
public sealed class ChoiceTile : Button
{
    private readonly Icon picture;
    private readonly Icon mark;

    public ChoiceTile(MaterialIconKind icon, string key)
    {
        (Name, Color, Radius, BorderColor, Padding) = (key, Palette.Surface, Metrics.Radius, Palette.AccentText, (16, 32));
        picture = new Icon(icon, 96) { Color = Palette.Muted };
        var label = new LocalizedLabel(key) { TextAlign = Align.Center, ShrinksToFit = true };
        Children.Add(new Column { Spacing = 12, Children = { picture, label } });
        // Left out of the layout so that it sits in the corner without moving picture or label.
        mark = Add(new Icon(MaterialIconKind.CheckCircle, 44)
        {
            Anchors = Anchors.TopRight,
            IgnoreLayout = true,
            Margin = 16,
            Color = Palette.AccentText,
            Active = false,
        });
    }

    /// <summary>
    /// The visibility of the mark is the only stored state, so hiding the mark by other means would
    /// also undo the choice.
    /// </summary>
    public bool IsChosen
    {
        get => mark.Active;
        set => (mark.Active, BorderWidth, picture.Color) = value ? (true, 4, Palette.AccentText) : (false, 0, Palette.Muted);
    }
}
