namespace Kessor.Vip;

/// <summary>The lounge's gold on dark blue, which is the same in every theme.</summary>
public static class LoungeStyle
{
    public const float Radius = 18;
    public const float Outline = 5;

    public static Color ColBackground { get; } = Color.FromBytes(11, 22, 38);

    public static Color ColGold { get; } = Color.FromBytes(230, 197, 102);

    public static Color ColCream { get; } = Color.FromBytes(243, 230, 196);

    public static Color ColPanel { get; } = Color.FromBytes(14, 32, 52, 240);

    public static Color ColDark { get; } = Color.FromBytes(6, 16, 28);

    /// <summary>The text of a gold button.</summary>
    public static Color ColOnGold { get; } = Color.FromBytes(58, 42, 5);

    public static Label Centred(string text, float size, Color color) =>
        new(text) { FontSize = size, Color = color, TextAlign = Align.Center };

    /// <summary>Sets where an object sits in its parent, and returns it.</summary>
    internal static T At<T>(this T self, Anchors anchors, Insets margin, float? width = null, float? height = null)
        where T : SceneObject
    {
        (self.Anchors, self.Margin, self.Width, self.Height) = (anchors, margin, width, height);
        return self;
    }
}
