/*
 * Draws a theme from its own entry in ThemeConfig.Themes, whichever theme is active. Build looks
 * the colours up once and hands the same dictionary to Conversation and AnswerBar, which pick from
 * it by role. ThemesScreen builds one such preview for each of its slides.
 */
namespace Kessor.Screens;

/// <summary>A small phone in a theme other than the current one: its wallpaper over a few lines of chat.</summary>
internal static class ThemePreview
{
    public static Box Build(string theme)
    {
        // The key is used as it stands, without ThemeConfig.NormalizeKey, so it has to be one that
        // Themes holds.
        var colors = ThemeConfig.Themes[theme];
        var wallpaper = new Image { Grow = 1, Fit = ImageFit.Cover, Picture = Run.Resources.Picture(HomeScreen.WallpaperOf(theme)) };
        return new Box
        {
            Name = $"Preview_{theme}",
            AspectRatio = 0.56f,
            AspectMode = AspectMode.FitInParent,
            Color = Color.Black,
            BorderColor = Color.White.WithAlpha(0.25f),
            BorderWidth = 3,
            Radius = 60,
            Padding = 14,
            Children = { new Column { Radius = 46, Clip = true, Children = { wallpaper, Conversation(colors), AnswerBar(colors) } } },
        };
    }

    private static Column Conversation(IReadOnlyDictionary<ThemeColorRole, Color> colors) => new()
    {
        Color = colors[ThemeColorRole.BackgroundColor],
        Padding = 20,
        Spacing = 12,
        Children =
        {
            Bubble("Na, wie gefällt es dir?", colors[ThemeColorRole.BubbleColor], Align.Start),
            Bubble("Sieht richtig gut aus!", colors[ThemeColorRole.AccentDarkColor], Align.End),
            Bubble("Finde ich auch.", colors[ThemeColorRole.BubbleColor], Align.Start),
        },
    };

    /// <summary>
    /// The German text is itself the key that LocalizedLabel gets. Palette.On receives the bubble's
    /// own colour, so the text colour is chosen for the previewed theme; the side tells the two
    /// speakers apart.
    /// </summary>
    private static Box Bubble(string key, Color color, Align side) => new()
    {
        AlignSelf = side,
        Color = color,
        Radius = 22,
        Padding = (20, 12),
        Children = { new LocalizedLabel(key) { FontSize = 24, Color = Palette.On(color) } },
    };

    /// <summary>
    /// The button only pictures a real one, so it ignores the pointer and has no click action.
    /// </summary>
    private static Row AnswerBar(IReadOnlyDictionary<ThemeColorRole, Color> colors) => new()
    {
        Color = colors[ThemeColorRole.DarkHeaderColor],
        Padding = (20, 18),
        Spacing = 14,
        Children =
        {
            new Box { Grow = 1, Height = 56, Radius = Corners.Round, Color = Palette.Surface },
            new RoundButton(MaterialIconKind.ChevronUp, colors[ThemeColorRole.AccentColor], 56) { IgnoresPointer = true },
        },
    };
}
