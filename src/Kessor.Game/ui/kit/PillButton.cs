namespace Kessor.UI;

/// <summary>The button with a text, named after its German key.</summary>
public sealed class PillButton : Button
{
    /// <param name="color">The accent unless given; <see cref="Palette.Quiet"/> makes a quiet one.</param>
    public PillButton(string key, Color? color = null)
    {
        (Name, Color, Radius, Height, Padding) = (key, color ?? Palette.Accent, Corners.Round, 96, (36, 0));
        Label = Add(new LocalizedLabel(key, TextRole.Strong) { Color = Palette.On(Color), TextAlign = Align.Center, ShrinksToFit = true });
    }

    public Label Label { get; }
}
