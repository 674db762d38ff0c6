/*
 * Keys of the theme tables; each value needs an entry in ThemeTable.Default, because
 * ThemeConfig.FindClosestDefaultRole looks up all of them there without a fallback.
 */
namespace Kessor.UI;

public enum ThemeColorRole
{
    DarkHeaderColor,
    BackgroundColor,
    BubbleColor,
    BubbleLightColor,
    AccentColor,
    AccentDarkColor,
    LightAccentColor,
    BlackColor,
    OverlayDimColor,
    TextColor,
    TextDarkColor,
    TextDarkMutedColor,
    TextBlackColor,
    TextAccentColor,
    TextWarningColor,
    TextTurquoiseColor,
    TextCyanColor,
    TextMintColor,
    TextRedColor,
    AccentCyanColor,
    TextNavyColor,
    TextHighlight,
    BackgroundHomescreen,
}
