namespace Kessor.Tests;

/// <summary>
/// Every screen, with each language, theme and window size once. KESSOR_FULL_TOUR=1 takes all their combinations.
/// Each language has a class, so they run side by side.
/// </summary>
public abstract class ScreenTourTests(string language, string theme, int width)
{
    private IEnumerable<TourLook> Looks => Environment.GetEnvironmentVariable("KESSOR_FULL_TOUR") is null or ""
        ? [new TourLook(language, theme, width)]
        : ThemeConfig.Themes.Keys.Select(each => new TourLook(language, each, 450, 675, 386));

    [Fact]
    public void Every_text_is_translated_fits_and_stays_on_the_screen() => Assert.All(Looks, static look =>
    {
        using var tour = new ScreenTour(look);
        tour.Walk();

        Assert.True(tour.Camera.Findings.Count == 0, string.Join('\n', tour.Camera.Findings));
        Assert.Empty(tour.Errors);
    });

    public sealed class English() : ScreenTourTests("en", ThemeConfig.DefaultTheme, 450);

    public sealed class German() : ScreenTourTests("de", ThemeConfig.GoldenDark, 675);

    public sealed class Portuguese() : ScreenTourTests("pt", ThemeConfig.Theme2, 386);
}
