/*
 * Drives one headless host through two phases: a box and an image are shown without stored
 * settings, then the repositories open with a theme and a language, and both pieces must change
 * without being shown again.
 */
namespace Kessor.Tests;

/// <summary>What a screen shows before the databases are open, and how it follows them once they are.</summary>
public sealed class EarlyScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Themed_and_localised_pieces_shown_before_the_databases_open_take_the_stored_choice_once_they_do()
    {
        var (german, portuguese) = (Picture.Paint(4, 4, static _ => { }), Picture.Paint(8, 4, static _ => { }));
        var authored = Color.Hex(0x123456);
        var ground = new Box { Color = authored, Components = { new ThemedColor(ThemeColorRole.BackgroundColor) } };
        var flag = new Image();
        // The key " PT " has to match the stored "pt", so the lookup must ignore both case and
        // surrounding spaces.
        flag.Components.Add(new LocalizedImage(flag) { sprites = [new("de", german), new(" PT ", portuguese)] });
        host.Show(ground, flag);
        host.Step();
        // Until the settings can be read, the box keeps its authored colour and the image stays
        // empty instead of guessing a language.
        Assert.Equal(authored, ground.Color);
        Assert.Null(flag.Picture);

        host.OpenRepositories(
            new Variable { id = 1, key = VariableKeys.Theme, value = ThemeConfig.Theme2 },
            new Variable { id = 2, key = VariableKeys.Language, value = "pt" });
        host.Step(2);

        Assert.Equal(ThemeConfig.Themes[ThemeConfig.Theme2][ThemeColorRole.BackgroundColor], ground.Color);
        Assert.Same(portuguese, flag.Picture);
    }
}
