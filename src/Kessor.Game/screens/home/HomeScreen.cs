/*
 * Assembles the home screen from layers of content: wallpaper, clock, dock and version label, with
 * the first-start page passed to PhoneScreen.Build beside them. The news popup hangs on the
 * content object as a component and decides for itself whether to show. The dock makes one button
 * for each entry of PhoneApp.Installed. A tap runs AppItem.OnClick, which pulses the tile, fades
 * in what Cover builds and then loads the app's scene.
 */
namespace Kessor.Screens;

/// <summary>The phone's home: wallpaper, clock and the apps.</summary>
public static class HomeScreen
{
    private const float TileSize = 128;

    public static SceneObject Build() => PhoneScreen.Build(
        new SceneObject
        {
            Children = { Wallpaper(), Clock(), Dock(), Version() },
            Components = { new UpdateNewsPopup(ReleaseNews.Entries) },
        },
        FirstStartPage.Build());

    /// <summary>The path of a theme's packaged wallpaper.</summary>
    public static string WallpaperOf(string theme) => $"UI/Images/Homescreen/wallpaper_{theme}";

    /// <summary>
    /// Only the default theme gets its picture here; under another theme the image starts without
    /// one and depends on the ThemedSprite entries. These cover each key of ThemeConfig.Themes, so
    /// a theme "x" needs a packaged picture at the path that WallpaperOf makes, ending in
    /// "wallpaper_x".
    /// </summary>
    private static Image Wallpaper()
    {
        var theme = ThemeConfig.CurrentTheme();
        var wallpapers = ThemeConfig.Themes.Keys.Select(static key => new ThemedSprite.ThemeSpriteEntry(key, WallpaperOf(key)));
        return new Image
        {
            Name = "Wallpaper",
            Fit = ImageFit.Cover,
            Picture = theme == ThemeConfig.DefaultTheme ? Run.Resources.Picture(WallpaperOf(theme)) : null,
            Components = { new ThemedSprite([.. wallpapers]) },
        };
    }

    private static Column Clock()
    {
        var time = new Label { FontSize = 128, Weight = FontWeight.Light, TextAlign = Align.Center, LineHeight = 1 };
        var date = new Label { FontSize = 34, TextAlign = Align.Center };
        return new Column
        {
            Anchors = Anchors.Top,
            Margin = new Insets(Top: 160),
            Spacing = 8,
            Children = { time, date },
            Components = { new CurrentTimeDisplay(time), new CurrentDateDisplay(date) },
        };
    }

    private static Label Version() => new() { Anchors = Anchors.Bottom, Height = 64, Components = { new VersionLabel() } };

    /// <summary>
    /// Installed is evaluated anew whenever the dock is built, so the Dev setting counts as it
    /// stands then. The eight regular apps fill two rows of four; the developer app opens a third.
    /// </summary>
    private static Grid Dock() => new(columns: 4)
    {
        Name = "Dock",
        Anchors = Anchors.Bottom,
        Margin = new Insets(Left: 24, Right: 24, Bottom: 64),
        Padding = (16, 24),
        Spacing = new Vector2(0, 12),
        Radius = 56,
        Color = Palette.Header.WithAlpha(0.72f),
        Children = { PhoneApp.Installed.Select(AppButton) },
    };

    private static Button AppButton(PhoneApp app)
    {
        var tile = app.Tile(TileSize);
        if (app.Tutorial is { } tutorial)
            tile.Add(TutorialHints.AtIcon(tutorial, tile));

        // The component sits on the tile, so the pulse moves the icon and not the label below it.
        // With a fade of 0.2 seconds and AppItem's rest of one second, the scene loads about 1.2
        // seconds after the tap. Cover is passed as a factory because each tap adds a fresh
        // overlay.
        var item = tile.AddComponent(new AppItem(() => Cover(app)) { fadeDuration = 0.2f });
        var label = new LocalizedLabel(app.Label) { FontSize = 24, TextAlign = Align.Center, ShrinksToFit = true };
        return new Button
        {
            Name = app.Label,
            Radius = Metrics.Radius,
            Padding = (4, 16),
            OnClick = () => item.OnClick(app.Scene),
            Children = { new Column { Spacing = 14, Children = { tile, label } } },
        };
    }

    /// <summary>
    /// It has to catch the pointer: the old screen stays alive beneath it during fade and rest, and
    /// a tap that reached the dock would start a second launch.
    /// </summary>
    private static Box Cover(PhoneApp app) => new()
    {
        Name = "AppCover",
        Color = Palette.Background,
        CatchesPointer = true,
        Children =
        {
            new Column
            {
                Anchors = Anchors.Middle,
                Spacing = 32,
                Children = { app.Tile(200), new LocalizedLabel(app.Label, TextRole.Title) { TextAlign = Align.Center } },
            },
        },
    };
}
