namespace Kessor.UI;

/// <summary>A label in one of the house styles, for text that code fills in.</summary>
public class ThemedLabel : Label
{
    public ThemedLabel(TextRole role = TextRole.Body)
    {
        Color = role == TextRole.Secondary ? Palette.Muted : Palette.Text;
        (FontSize, Weight) = role switch
        {
            TextRole.Strong => (30, FontWeight.SemiBold),
            TextRole.Secondary => (26, FontWeight.Regular),
            TextRole.Heading => (36, FontWeight.SemiBold),
            TextRole.Title => (40, FontWeight.SemiBold),
            _ => (30, FontWeight.Regular),
        };
    }
}
