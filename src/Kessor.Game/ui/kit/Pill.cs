namespace Kessor.UI;

/// <summary>A small figure with its icon, such as the balance.</summary>
public sealed class Pill : Row
{
    public Pill(MaterialIconKind icon, Color iconColor)
    {
        (Color, Radius, Height, Spacing, Padding) = (Palette.Surface, Corners.Round, 56, 10, new Insets(Left: 16, Right: 22));
        Children.Add(new Icon(icon, 32) { Color = iconColor });
        Label = Add(new ThemedLabel(TextRole.Strong) { FontSize = 26, MaxLines = 1 });
    }

    public Label Label { get; }
}
