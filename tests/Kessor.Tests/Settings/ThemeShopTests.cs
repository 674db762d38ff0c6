/*
 * Buys and activates themes in the shop and checks the offer shown, the stored variables and the
 * colours on the screen. Owned themes are one comma-separated story variable and the current theme
 * is another, so a purchase has to change both together. Offer reads the name and button of the
 * theme on show, and AssertColours compares pixels of a captured frame with the palette, which
 * also catches a screen that was not redrawn.
 */
using SkiaSharp;

namespace Kessor.Tests;

public sealed class ThemeShopTests : IDisposable
{
    private readonly Installation phone = new();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void A_bought_theme_recolours_the_screens_outlasts_a_restart_and_is_not_sold_twice()
    {
        var game = phone.LaunchToHome();
        game.OpenApp("Themes");
        game.Step();
        game.Keep("themes");
        Assert.True(game.Sees("Aktiv") && !game.Find("BuyTheme").Interactable);

        // A swipe of 300 to the left moves on to the next theme, as the Next button does.
        game.Drag(new Vector2(380, 400), new Vector2(80, 400));
        game.Tap("Für 20 DCs aktivieren");
        Assert.True(game.Sees("Möchtest du das Theme \"Polarlicht\" für 20 DCs aktivieren?"));
        game.Tap("Abbrechen");
        // Cancelling the question must leave only the default theme owned.
        Assert.Equal([ThemeConfig.DefaultTheme], ThemeShopController.GetPurchasedThemes());

        game.Tap("BuyTheme");
        game.Tap("OK");
        // A few frames pass before the colours are read, so that the screens can take on the new
        // theme.
        game.Step(4);
        game.Keep("themes-bought");
        Assert.Equal(["Polarlicht", "Aktiv"], Offer(game));
        Assert.Equal("default,theme2", StoryVariables.Find(VariableKeys.OwnedThemes)?.value);
        AssertColours(game, ThemeConfig.Theme2);

        // A new launch has to take the theme from the save, and other screens than the shop must
        // show it too.
        game = phone.LaunchToHome();
        foreach (var app in new[] { "Chats", "Optionen", "Shop" })
        {
            game.OpenApp(app);
            AssertColours(game, ThemeConfig.Theme2);
            game.GoBack();
        }

        game.OpenApp("Themes");
        // Both themes are owned by now, so the button must say "Aktivieren" without a price in
        // either direction.
        foreach (var (step, theme) in new[] { ("Previous", ThemeConfig.DefaultTheme), ("Next", ThemeConfig.Theme2) })
        {
            game.Tap(step);
            game.Tap("Aktivieren");
            game.Step(4);
            AssertColours(game, theme);
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_story_without_theme_rows_keeps_them_in_the_save_alone_and_an_untidy_list_of_themes_still_counts()
    {
        using var bare = new Installation(new StoryScript().Say("Hallo").Rows);
        // Changes the story content before the first launch, so the game never sees rows for the
        // two theme variables and must create them itself.
        using (var content = Database.OpenReadWrite(Path.Combine(bare.SiteFolder, "database.sqllite"), create: false))
            content.RunScript("""DELETE FROM variables WHERE "key" IN ('sys_theme', 'sys_themebuyed')""");
        var game = bare.LaunchToHome();
        game.OpenApp("Themes");
        game.Tap("Next");
        game.Tap("BuyTheme");
        game.Tap("OK");
        game.Step(4);

        var variables = RepositoryManager.Instance.variablesRepo;
        // Single fails on a missing or a doubled row, and the fixed ids show that the rows were
        // created under the shop's own constants.
        Assert.Equal(
            [(ThemeShopController.SysThemeVariableId, "theme2"), (ThemeShopController.SysThemeBuyedVariableId, "default,theme2")],
            new[] { VariableKeys.Theme, VariableKeys.OwnedThemes }.Select(key => variables.FindBySave("key", key).Single())
                .Select(static row => (row.id, row.value)));
        AssertColours(game, ThemeConfig.Theme2);

        // Spaces, empty entries and case must not count, which leaves the default and the golden
        // theme. Both sides of the check are compared in sorted order.
        StoryVariables.Set(VariableKeys.OwnedThemes, " Default ,, THEMEGOLDENDARK , ");
        Assert.Equal([ThemeConfig.DefaultTheme, ThemeConfig.GoldenDark], ThemeShopController.GetPurchasedThemes().Order());
        game.Tap("Next");
        game.Step();
        Assert.Equal(["Gold", "Aktivieren"], Offer(game));
        game.Tap("Aktivieren");
        game.Step(4);
        AssertColours(game, ThemeConfig.GoldenDark);
        // Activating an owned theme must not tidy up the stored list on the way.
        Assert.Equal(" Default ,, THEMEGOLDENDARK , ", StoryVariables.Find(VariableKeys.OwnedThemes)?.value);
    }

    [Fact]
    public void A_purchase_that_cannot_be_written_whole_leaves_nothing_of_itself()
    {
        var game = phone.LaunchToHome();
        game.OpenApp("Themes");
        game.Tap("Next");
        game.Tap("BuyTheme");

        // The purchase's second row is not written, as when a kill ends the game at that moment.
        var rows = 0;
        GlobalDbConnectionFactory.BeforeWrite = write =>
        {
            // Only inserts are counted. The first goes through and the second throws, so the first
            // row can disappear only if both are written as one unit.
            if (write.Sql.StartsWith("INSERT", StringComparison.Ordinal) && ++rows == 2)
                throw new IOException("cut off");
        };
        game.Tap("OK");
        // The hook is static and would outlast this test, so it is taken out as soon as the
        // purchase has failed.
        GlobalDbConnectionFactory.BeforeWrite = null;
        game.Step(4);

        // Read after a new launch, so that what counts is the save and not the memory of the game
        // that failed.
        game = phone.LaunchToHome();
        Assert.Equal(
            (ThemeConfig.DefaultTheme, ThemeConfig.DefaultTheme),
            (ThemeShopController.GetCurrentThemeKey(), string.Join(',', ThemeShopController.GetPurchasedThemes())));
    }

    private static string[] Offer(HeadlessHost game) =>
        [((Label)game.Find("ThemeName")).Text, ((PillButton)game.Find("BuyTheme")).Label.Text];

    private static void AssertColours(HeadlessHost game, string theme)
    {
        var frame = game.Capture();
        // Two pixels in from the top left corner lies the header, and two up from the bottom the
        // background; both must have the theme's exact colour.
        Assert.Equal((SKColor)ThemeConfig.Themes[theme][ThemeColorRole.DarkHeaderColor], frame.GetPixel(2, 2));
        Assert.Equal((SKColor)ThemeConfig.Themes[theme][ThemeColorRole.BackgroundColor], frame.GetPixel(2, frame.Height - 2));
    }
}
