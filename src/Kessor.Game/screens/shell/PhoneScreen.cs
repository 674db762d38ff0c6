namespace Kessor.Screens;

/// <summary>What every screen of the phone has around its own content.</summary>
public static class PhoneScreen
{
    /// <summary>The name of the main layer, by which things that play over the whole screen find it.</summary>
    public const string LayerName = "Canva";

    /// <param name="content">Fills the screen, behind the status bar.</param>
    /// <param name="overlays">The screen's own panels: in front of its content, behind the status bar and the popups.</param>
    public static Layer Build(SceneObject content, params IEnumerable<SceneObject?> overlays) => new()
    {
        Name = LayerName,
        Components = { new TweenHelper(), new UIWebmEffectPlayer.StoryEffects() },
        Children =
        {
            new Box
            {
                Name = "Background",
                Color = ThemeTable.Default[ThemeColorRole.BackgroundColor],
                Components = { new ThemedColor(ThemeColorRole.BackgroundColor) },
            },
            content,
            overlays,
            Endscreen.Build(),
            StatusBar.Build(),
            Toast.Build(),
            Popups.Build(),
            VideoOverlay.Build(),
        },
    };

    /// <summary>The usual shape of an app: a header over a body.</summary>
    public static Layer App(Header header, SceneObject body, params IEnumerable<SceneObject?> overlays)
    {
        body.Grow = 1;
        return Build(new Column { Children = { header, body } }, overlays);
    }
}
