/*
 * Holds the role-to-colour maps that ThemeConfig.Themes offers under its theme keys. Default has
 * an entry for every role, and the other two begin as copies of it, so a lookup by role succeeds
 * in each. Static fields are initialised from top to bottom, so Default must stay above the tables
 * that copy it.
 */
using static Kessor.UI.ThemeColorRole;

namespace Kessor.UI;

/// <summary>The colours of the three themes. The other two list only where they differ from the default.</summary>
internal static class ThemeTable
{
    /// <summary>
    /// A role without a line here would make Palette.Of throw. Some roles share a colour, and
    /// FindClosestDefaultRole then takes the one the themes change most. White, for example,
    /// matches TextColor, TextHighlight and BackgroundHomescreen, as opacity is not compared; their
    /// spreads are about 0.02, 1.3 and 5.2, so BackgroundHomescreen wins.
    /// </summary>
    public static readonly IReadOnlyDictionary<ThemeColorRole, Color> Default = new Dictionary<ThemeColorRole, Color>
    {
        [DarkHeaderColor] = new(0, 0.0863f, 0.1373f),
        [BackgroundColor] = new(0, 0.1804f, 0.302f),
        [BubbleColor] = new(0.0157f, 0.3294f, 0.4196f),
        [BubbleLightColor] = new(0.0157f, 0.3843f, 0.5176f),
        [AccentColor] = new(0, 0.5686f, 0.9647f),
        [AccentDarkColor] = new(0, 0.4551f, 0.7736f),
        [LightAccentColor] = new(0.3098f, 0.6196f, 1),
        [BlackColor] = new(0, 0, 0),
        [OverlayDimColor] = new(0, 0, 0, 0.4392f),
        [TextColor] = new(1, 1, 1),
        [TextDarkColor] = new(0.1961f, 0.1961f, 0.1961f),
        [TextDarkMutedColor] = new(0.1961f, 0.1961f, 0.1961f, 0.5f),
        [TextBlackColor] = new(0, 0, 0),
        [TextAccentColor] = new(0, 0.5686f, 0.9686f),
        [TextWarningColor] = new(0.9804f, 0.7804f, 0.0863f),
        [TextTurquoiseColor] = new(0.4353f, 0.9961f, 0.9804f),
        [TextCyanColor] = new(0, 1, 0.918f),
        [TextMintColor] = new(0.0784f, 0.8706f, 0.6863f),
        [TextRedColor] = new(1, 0, 0),
        [AccentCyanColor] = new(0.0118f, 0.5882f, 0.8667f),
        [TextNavyColor] = new(0, 0.0706f, 0.1176f),
        [TextHighlight] = new(1, 1, 1),
        [BackgroundHomescreen] = new(1, 1, 1, 0),
    };

    /// <summary>
    /// The indexer replaces the copied entry, where Add would throw on the duplicate key. Roles not
    /// listed, such as TextWarningColor, keep the default colour.
    /// </summary>
    public static readonly IReadOnlyDictionary<ThemeColorRole, Color> Theme2 = new Dictionary<ThemeColorRole, Color>(Default)
    {
        [DarkHeaderColor] = new(0.098f, 0.0745f, 0.2431f),
        [BackgroundColor] = new(0, 0.149f, 0.2549f),
        [BubbleColor] = new(0.1765f, 0.3882f, 0.4431f),
        [BubbleLightColor] = new(0.3137f, 0.2667f, 0.4549f),
        [AccentColor] = new(0.2902f, 0.8902f, 0.7608f),
        [AccentDarkColor] = new(0.3333f, 0.7255f, 0.6471f),
        [LightAccentColor] = new(0.2902f, 0.8902f, 0.7608f),
        [TextColor] = new(0.9255f, 0.9529f, 0.9529f),
        [AccentCyanColor] = new(0.4863f, 0.9529f, 0.851f),
        [TextHighlight] = new(0.549f, 0.9569f, 0.8667f),
        [BackgroundHomescreen] = new(0.098f, 0.0745f, 0.2431f),
    };

    /// <summary>
    /// The black header matters to Palette.Dialog, which then mixes in 0.14 of white instead of
    /// 0.08 to set the card off from this nearly black background.
    /// </summary>
    public static readonly IReadOnlyDictionary<ThemeColorRole, Color> GoldenDark = new Dictionary<ThemeColorRole, Color>(Default)
    {
        [DarkHeaderColor] = new(0, 0, 0),
        [BackgroundColor] = new(0.0627f, 0.0627f, 0.0588f),
        [BubbleColor] = new(0.2392f, 0.2392f, 0.1647f),
        [BubbleLightColor] = new(0.4196f, 0.3882f, 0.1804f),
        [AccentColor] = new(0.8902f, 0.6549f, 0.0157f),
        [AccentDarkColor] = new(0.6784f, 0.502f, 0.0196f),
        [LightAccentColor] = new(0.8902f, 0.6549f, 0.0157f),
        [TextColor] = new(0.9412f, 0.9373f, 0.9176f),
        [AccentCyanColor] = new(0.9961f, 0.7529f, 0.0863f),
        [TextHighlight] = new(0.8902f, 0.6549f, 0.0157f),
        [BackgroundHomescreen] = new(0, 0, 0),
    };
}
