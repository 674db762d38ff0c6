/*
 * Arranges the pager, dots, step buttons and buy button around one UIStepSlider, whose CurrentPage
 * ties them together. The arrow buttons move the slider; dots and arrows read it back each frame,
 * and ThemeShopController watches it to update the name and the buy button. Pager, dots and
 * controller share Slides, so a page number means the same theme in all of them.
 */
namespace Kessor.Screens;

/// <summary>The theme app: a pager of previews, which opens on the current theme.</summary>
public static class ThemesScreen
{
    private static readonly IReadOnlyList<ThemeSlide> Slides =
    [
        new(ThemeConfig.DefaultTheme, "Standard"),
        new(ThemeConfig.Theme2, "Polarlicht"),
        new(ThemeConfig.GoldenDark, "Gold"),
    ];

    public static SceneObject Build()
    {
        // Counts the slides before the current theme to get its page: the default theme gives 0,
        // Theme2 gives 1 and GoldenDark 2. This relies on the current theme being among Slides.
        var slider = new UIStepSlider { startPage = Slides.TakeWhile(static slide => slide.themeKey != ThemeConfig.CurrentTheme()).Count() };
        var name = new ThemedLabel(TextRole.Title) { Name = "ThemeName", Grow = 1, TextAlign = Align.Center, ShrinksToFit = true };
        var buy = new PillButton("") { Name = "BuyTheme", Margin = (Metrics.Side, 0) };
        return PhoneScreen.App(
            new Header("Themes") { Children = { new BalancePill() } },
            new Column
            {
                Padding = (0, 40),
                Spacing = Metrics.Gap,
                Children = { Pager(slider), Dots(slider), Steps(slider, name), buy },
                Components = { new ThemeShopController(slider, name, buy, buy.Label) { slides = Slides } },
            });
    }

    private static SceneObject Pager(UIStepSlider slider) => new()
    {
        Name = "Pager",
        Grow = 1,
        CatchesPointer = true,
        Components = { slider, new UIStepSliderSwipe() },
        Children = { Slides.Select(Slide) },
    };

    private static SceneObject Slide(ThemeSlide slide) => new() { Padding = (96, 0), Children = { ThemePreview.Build(slide.themeKey) } };

    private static PageDots Dots(UIStepSlider slider)
    {
        var dots = new PageDots();
        return dots.With(new EachFrame(() => dots.Show(slider.CurrentPage, Slides.Count)));
    }

    private static Row Steps(UIStepSlider slider, Label name)
    {
        var previous = new RoundButton(MaterialIconKind.ChevronLeft, Palette.Surface) { Name = "Previous", Shortcut = Key.Left };
        var next = new RoundButton(MaterialIconKind.ChevronRight, Palette.Surface) { Name = "Next", Shortcut = Key.Right };
        (previous.OnClick, next.OnClick) = (slider.PreviousPage, slider.NextPage);
        return new Row { Padding = (Metrics.Side, 0), Children = { previous, name, next }, Components = { new EachFrame(Refresh) } };

        // Page 0 has nothing before it and page 2, the last of three, nothing after it. Checking
        // each frame also covers page changes that do not come from these two buttons.
        void Refresh() => (previous.Interactable, next.Interactable) = (slider.CurrentPage > 0, slider.CurrentPage < Slides.Count - 1);
    }
}
