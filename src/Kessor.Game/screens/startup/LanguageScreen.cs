/*
 * Builds one button per supported language and fades the list in under the start-up logo. Build
 * registers the LanguageController first; a click later reaches it through its Instance, with the
 * code of the chosen language. One list of entries feeds both the visible column and
 * LanguageOptionAvailability, which takes the first entry as its fallback.
 */
namespace Kessor.Screens;

/// <summary>Asks for the language. Nothing here is translated: each language goes by its own name.</summary>
public static class LanguageScreen
{
    /// <summary>
    /// The order here is the order on screen, and the first entry, German, becomes the fallback.
    /// Each code also forms the key sys_lang_{code}, the button's name and the picture path
    /// Flags/{code}/flag, so a new language needs a flag at that path.
    /// </summary>
    private static readonly (string Code, string Name)[] Languages =
        [("de", "Deutsch"), ("en", "English"), ("fr", "Français"), ("it", "Italiano"), ("es", "Español"), ("pt", "Português")];

    public static SceneObject Build()
    {
        Run.Scenes.AddService(new LanguageController());
        var entries = Languages
            .Select(static it => new LanguageOptionAvailability.Entry($"sys_lang_{it.Code}", Option(it.Code, it.Name)))
            .ToList();
        var options = new ScrollView(new Column { Spacing = 20, Children = { entries.Select(static entry => entry.target) } })
        {
            Opacity = 0,
            Components = { new LanguageOptionAvailability(entries) { fallback = entries[0].target } },
        };

        // Fading in keeps the buttons from flashing up when the choice is already stored.
        options.FadeTo(1, 0.25f);
        return StartupFrame.Build(options);
    }

    private static Button Option(string code, string name) => new()
    {
        Name = $"Language_{code}",
        Color = Palette.Surface,
        Radius = Metrics.Radius,
        Padding = (28, 24),
        OnClick = () => LanguageController.Instance.OnClickSetLanguage(code),
        Children =
        {
            new Row
            {
                Spacing = 28,
                Children =
                {
                    new Avatar(68) { Picture = Run.Resources.Picture($"Flags/{code}/flag") },
                    new ThemedLabel(TextRole.Heading) { Text = name, Grow = 1 },
                    new Icon(MaterialIconKind.ChevronRight) { Color = Palette.Muted },
                },
            },
        },
    };
}
