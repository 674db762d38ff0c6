/*
 * Plays the sample's media one after the other in a launched installation: a video overlay, an
 * effect, web pages and the intro. Each stage is awaited by what the screen or the player reports,
 * and the next starts only once the former is over, so that the layers do not mix.
 */
namespace Kessor.Tests;

/// <summary>The sample's own clips and pages on a real phone screen.</summary>
public sealed class MediaLookTests
{
    [Fact]
    public void The_shipped_media_play_on_a_phone_screen()
    {
        using var installation = new Installation();
        var game = installation.Launch();
        game.StepUntil(() => game.CanTap("Language_de"));
        Run.Scenes.Register("Media", static () => PhoneScreen.App(new Header("Chats"), new Page(), InAppWebView.BuildWithCloseBar()));
        game.Load("Media");

        // Three steps up from an episode's video folder, such as files/ep1/de/video/, lead to
        // files/, so the clip of episode 2 plays whatever day is active.
        var (overlay, node) = (FullscreenVideoOverlayPlayer.Instance, MediaScreen.NodeWith("filename", "../../../ep2/de/video/sturm.mp4"));
        FullscreenVideoOverlayPlayer.StartPlay(node, "filename", global: false, control: true, closeBtn: true, null, 0);
        game.Keep("video-loading");
        game.StepUntil(() => game.Sees("00:02 / "), 4);
        game.Keep("video-playing");
        // Nothing closes the overlay here; it has to go away by itself when the clip ends.
        game.StepUntil(() => !overlay.IsVisible, 6);

        Run.Scenes.FindAny<IEffectPlayer>()!.PlayEffect("konfetti");
        game.Advance(1.2);
        game.Keep("video-effect");

        var web = Run.Scenes.FindAny<WebViewController>(includeInactive: true)!;
        web.OpenUrl(StubServer.DeadAddress);
        // The effect must be gone too, or it would still cover the failed page.
        game.StepUntil(() => Run.Scenes.Find("Effekt") is null && game.CanTap("Erneut versuchen"), 4);
        game.Keep("web-failed");
        web.OpenUrl("/kessor/pages/bote.html");
        game.StepUntil(() => web.webViewObject.State == WebViewState.Loaded, 1);
        game.Keep("web-page");
        game.Tap("CloseWebView");
        game.Advance(0.7);
        game.Keep("web-closing");
        game.StepUntil(() => Run.Scenes.Find("Effekt") is null, 4);

        var intro = Run.Scenes.Add(new SceneObject()).AddComponent(new Mp4ThenWebmUiPlayer());
        intro.Play("Intro/de/intro", "Intro/intro");
        game.Advance(3);
        game.Keep("video-intro");
        game.StepUntil(() => !intro.IsPlaying, 20);
        Assert.Empty(game.Errors);
        // The log is searched as well, so that a clip failure counts even when it is not among the
        // errors.
        Assert.DoesNotContain(game.Log, static entry => entry.Message.Contains("VideoPlayer-Fehler", StringComparison.Ordinal));
    }
}
