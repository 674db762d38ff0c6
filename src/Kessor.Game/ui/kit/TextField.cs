namespace Kessor.UI;

/// <summary>The input field in the house style.</summary>
public sealed class TextField : InputField
{
    public TextField(string placeholderKey)
    {
        (Color, Radius, TextColor, AccentColor) = (Palette.Surface, Corners.Round, Palette.Text, Palette.AccentText);
        Placeholder = LocalizedText.Translate(placeholderKey);
    }
}
