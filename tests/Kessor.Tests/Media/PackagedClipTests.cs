/*
 * Plays clips from the packaged resources: fullscreen effects, the effect that covers a scene
 * reload, the two-part intro and a looping decoration. The constructor packages the clips, and
 * each test then starts a player and steps the host. Results are read from pixel colours, from the
 * number of "Effekt" objects and from the taps that reach the button behind.
 */
using Kessor.Chat;

namespace Kessor.Tests;

public sealed class PackagedClipTests : IDisposable
{
    private readonly MediaScreen screen = new();

    public PackagedClipTests()
    {
        screen.Package("webm/Effects/veil.webm", TestClips.Veil);
        screen.Package("webm/Effects/broken.webm", [1, 2, 3]);
        screen.Package("colours.mp4", TestClips.Colours);
        // The long clip is red, which gives a test time to act while it plays.
        screen.Package("red.mp4", TestClips.Long);
    }

    /// <summary>
    /// An effect lives in an object of this name, so zero means that it has cleaned up after
    /// itself.
    /// </summary>
    private static int Effects => Run.Scenes.All().Count(static it => it.Name == "Effekt");

    private HeadlessHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    [Fact]
    public void An_effect_is_found_by_any_spelling_replaces_the_last_and_lets_taps_through()
    {
        // Four spellings start four effects, yet one is left below, since each start removes the
        // one before.
        foreach (var name in new[] { " veil ", "veil.WEBM", "WebM/effects/veil", @"Assets\webm\Effects\veil.webm" })
            Assert.NotNull(UIWebmEffectPlayer.PlayFullscreenOnce(name));
        Host.Advance(0.5);
        Host.TapAt(Run.Screen.Size / 2);

        Assert.Equal((1, 1, false), (Effects, screen.TapsBehind, Host.CanTap("CloseButton")));
        // The veil lets about half of the white screen through: green falls from 255 to roughly
        // 127, with 10 allowed either way.
        Assert.Equal(127, Host.Capture().GetPixel(5, 5).Green, 10.0);
        Host.StepUntil(() => Effects == 0, 1);
        Assert.Empty(Host.Errors);
    }

    /// <summary>
    /// The first two names fail before playback. The broken file is found and fails only in the
    /// player, hence the steps before the check.
    /// </summary>
    [Theory]
    [InlineData(" ", "Kein WebM-Name/Pfad übergeben.")]
    [InlineData("nothing", "'nothing' nicht gefunden")]
    [InlineData("broken", "[UIWebmEffectPlayer] VideoPlayer-Fehler: ")]
    public void A_bad_effect_is_logged_and_leaves_nothing(string name, string line)
    {
        UIWebmEffectPlayer.PlayFullscreenOnce(name);
        Host.Step(3);
        Assert.Equal((0, true), (Effects, screen.Logged(line)));
    }

    [Fact]
    public void A_reload_stays_covered_until_the_last_requested_effect_plays()
    {
        var before = Host.Find("Behind");
        SceneReloadWebmEffectRequest.ReloadCurrentSceneWithEffect("broken");
        // The second request replaces the first, so the broken clip is not played and no error is
        // logged.
        SceneReloadWebmEffectRequest.ReloadCurrentSceneWithEffect("veil");
        Host.StepUntil(() => Host.ColourAt() != "black", 1);

        // The destroyed button proves that the scene was loaded anew beneath the cover.
        Assert.True(before.IsDestroyed && Host.Find("Effekt").GetInChildren<VideoPlayer>()!.IsPlaying);
        Host.Tap("CloseButton");
        Assert.Equal((0, "white"), (Effects, Host.ColourAt()));
        Assert.Empty(Host.Errors);
    }

    /// <summary>
    /// The "en" row shows the English clip's colours although mp4Clip is the red one. A clip that
    /// is null, missing or broken is passed over, and when both fail nothing is seen.
    /// </summary>
    [Theory]
    [InlineData("pt", "colours", "webm/Effects/veil", "red green blue black veil")]
    [InlineData("en", "red", null, "red green blue")]
    [InlineData("de", null, "webm/Effects/veil", "veil")]
    [InlineData("de", "missing", "webm/Effects/veil", "veil")]
    [InlineData("de", "colours", "webm/Effects/broken", "red green blue")]
    [InlineData("de", "missing", "webm/Effects/broken", "")]
    public void The_intro_plays_the_languages_clip_then_the_second_and_skips_what_fails(string language, string? mp4, string? webm, string seen)
    {
        SessionData.Language = language;
        var intro = new Mp4ThenWebmUiPlayer { mp4Clip = mp4, mp4ClipEn = "colours", webmClip = webm };
        Host.Show(new SceneObject { Components = { intro } });
        var colours = new List<string>();
        intro.Play();
        // Note returns false, so it never ends the wait; it is there to sample the screen after
        // each step while the intro plays.
        Host.StepUntil(() => !intro.IsPlaying || Note(), 6);

        // Black before the first picture depends on loading time and is dropped; black between the
        // clips counts.
        Assert.Equal(seen, string.Join(' ', colours.SkipWhile(static it => it == "black")));
        Assert.Equal("white", Host.ColourAt());

        bool Note()
        {
            var colour = Host.Capture().GetPixel(5, 5).Red is > 100 and < 150 ? "veil" : Host.ColourAt(y: 0.98f);
            // Only changes are recorded, so red, red, green becomes "red green".
            if (colour != colours.LastOrDefault())
                colours.Add(colour);
            return false;
        }
    }

    [Fact]
    public void The_intro_keeps_taps_from_the_page_under_it_and_can_be_closed()
    {
        var intro = new Mp4ThenWebmUiPlayer { mp4Clip = "red", webmClip = "webm/Effects/veil", autoplay = true };
        Run.Scenes.Add(new SceneObject { Components = { intro } });
        Host.StepUntil(() => Host.ColourAt() == "red", 1);
        Host.TapAt(Run.Screen.Size / 2);
        Host.Tap("CloseButton");
        Host.Advance(0.5);
        // White and not the veil: closing during the first clip skips the second as well.
        Assert.Equal(("white", 0), (Host.ColourAt(), screen.TapsBehind));
    }

    [Fact]
    public void A_decorative_clip_loops_while_it_is_shown()
    {
        var player = new VideoPlayer();
        // Without rewinding, the toggle after Stop resumes where the clip stood. That is why green
        // is expected and not red, the clip's first colour.
        var controller = new WebMVideoController(player) { rewindOnStop = false };
        var layer = Host.Show(VideoView.Of(player).With(controller));
        controller.SetClip("colours", playImmediately: true);
        Host.Advance(4.7);
        controller.Stop();
        controller.TogglePlayPause();
        Host.Step(4);
        Assert.Equal((true, "green"), (controller.IsPlaying, Host.ColourAt()));

        // Hiding the layer stops playback, and showing it starts the clip again without a call to
        // the controller.
        layer.Active = false;
        Assert.False(controller.IsPlaying);
        layer.Active = true;
        Host.StepUntil(() => Host.ColourAt() == "red", 1);
    }
}
