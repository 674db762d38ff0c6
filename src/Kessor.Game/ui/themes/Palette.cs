namespace Kessor.UI;

/// <summary>The colours that screens are built from, in the current theme. A theme change reloads the screen.</summary>
public static class Palette
{
    public static Color Header => Of(ThemeColorRole.DarkHeaderColor);

    public static Color Background => Of(ThemeColorRole.BackgroundColor);

    public static Color Bubble => Of(ThemeColorRole.BubbleColor);

    public static Color BubbleLight => Of(ThemeColorRole.BubbleLightColor);

    public static Color Accent => Of(ThemeColorRole.AccentColor);

    public static Color AccentDark => Of(ThemeColorRole.AccentDarkColor);

    /// <summary>The accent as the colour of text and icons on dark ground.</summary>
    public static Color AccentText => Of(ThemeColorRole.LightAccentColor);

    public static Color Text => Of(ThemeColorRole.TextColor);

    public static Color Muted => Text.WithAlpha(0.68f);

    /// <summary>Coins, stars and hints.</summary>
    public static Color Gold => Of(ThemeColorRole.TextWarningColor);

    public static Color Online => Of(ThemeColorRole.TextMintColor);

    /// <summary>Cards, pills and fields: lifts any ground a little.</summary>
    public static Color Surface => Color.White.WithAlpha(0.09f);

    public static Color Divider => Color.White.WithAlpha(0.12f);

    /// <summary>Behind a dialog.</summary>
    public static Color Dim => Color.Black.WithAlpha(0.66f);

    /// <summary>The card of a dialog. It stands out even where header and background are all but black.</summary>
    public static Color Dialog => Color.Lerp(Header, Color.White, Header == Color.Black ? 0.14f : 0.08f);

    /// <summary>The lesser button beside an accented one.</summary>
    public static Color Quiet => Color.White.WithAlpha(0.13f);

    /// <summary>The ground of a page that announces something.</summary>
    public static Gradient Stage => new(Header, Background, Bubble);

    public static Color Danger => Color.Hex(0xEF4444);

    /// <summary>The text of an error on dark ground.</summary>
    public static Color DangerText => Color.Hex(0xFF8F8F);

    public static Color Success => Color.Hex(0x34A853);

    public static Color Of(ThemeColorRole role) => ThemeConfig.Themes[ThemeConfig.CurrentTheme()][role];

    /// <summary>The colour of text that is readable on <paramref name="ground"/>.</summary>
    public static Color On(Color ground) => ground.A > 0.5f && ground.Brightness > 0.49f ? Of(ThemeColorRole.TextNavyColor) : Color.White;
}
