/*
 * Drives the fullscreen video overlay through a headless screen, with taps, keys and time as a
 * player would give them. The list of calls records "finished" from the player's controls and,
 * once the overlay has hidden, the name given to Start, so a test can check which callbacks came
 * and in what order. The colour on screen tells the position in the three-second clip: red, green,
 * then blue, a second each.
 */
namespace Kessor.Tests;

public sealed class VideoOverlayTests : IDisposable
{
    private readonly MediaScreen screen = new();
    private readonly List<string> calls = [];

    /// <summary>
    /// Field initialisers run before this body, so the screen exists by the time the static overlay
    /// instance is asked for.
    /// </summary>
    public VideoOverlayTests() => Overlay.simpleVideoPlayerUI.OnFinished.Add(_ => calls.Add("finished"));

    private static FullscreenVideoOverlayPlayer Overlay => FullscreenVideoOverlayPlayer.Instance;

    private static VideoPlayer Player => Overlay.videoPlayer;

    private HeadlessHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Fractions are dropped, not rounded: 75.9 gives 01:15. 3725 seconds are 1 hour, 2 minutes and
    /// 5 seconds, so an hour part appears.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, "00:00")]
    [InlineData(-3, "00:00")]
    [InlineData(75.9, "01:15")]
    [InlineData(3725, "01:02:05")]
    public void Times_are_cut_to_seconds(double seconds, string text) => Assert.Equal(text, SimpleVideoPlayerUI.FormatTime(seconds));

    [Fact]
    public void The_bar_pauses_scrubs_and_closes_and_the_last_picture_stays_for_the_delay()
    {
        Start(screen.Serve("a.mp4", TestClips.Colours), "hidden");
        Assert.True(Host.Sees("--:-- / --:--"));
        Host.StepUntil(() => Host.Sees("00:01 / 00:03"), 3);
        Host.Tap("Pause");
        Assert.True(Host.Sees("Play"));

        var (timeline, before) = (Host.Find("Timeline").ScreenRect, Player.Time);
        // 0.8 of three seconds is 2.4, which the label shows as 00:02 and the picture as blue.
        var late = timeline.Center with { X = timeline.X + 0.8f * timeline.Width };
        Host.Send(new InputEvent.PointerDown(timeline.Center), new InputEvent.PointerMove(late));
        // While the pointer is down only the label follows it. The player's time changes when the
        // pointer goes up.
        Assert.Equal((true, before), (Host.Sees("00:02 / 00:03"), Player.Time));
        Host.Send(new InputEvent.PointerUp(late));
        Host.Tap("Volume");
        Host.Step(3);
        Assert.Equal("blue", Host.ColourAt());
        Assert.Equal(0.5, Player.Volume, 0.02);

        Host.Press(Key.Escape);
        // The second press falls into the delay and must not report "finished" again. The delay is
        // one second: at 0.8 the last picture still stands, at 1.1 it is gone.
        Host.Press(Key.Escape);
        Host.Advance(0.8);
        Assert.Equal(["finished"], calls);
        Assert.Equal("blue", Host.ColourAt());
        Host.Advance(0.3);
        Assert.Equal(["finished", "hidden"], calls);
        Assert.Equal(("white", 0), (Host.ColourAt(), screen.TapsBehind));
    }

    [Fact]
    public void A_cutscene_cannot_be_skipped_and_goes_at_its_end()
    {
        var starts = 0;
        Run.Scenes.FindAny<IVideoOverlay>()!.PlayCutscene(screen.Serve("a.mp4", TestClips.Colours), () => starts++);
        Host.StepUntil(() => Player.IsPlaying, 1);
        Assert.Equal(1, starts);
        Host.Press(Key.Escape);
        Host.TapAt(Run.Screen.Size / 2);
        Assert.Equal((false, false, true), (Host.CanTap("CloseButton"), Host.CanTap("PlayPause"), Player.IsPlaying));

        // The clip takes three seconds, so 3.2 leaves no room for a hide delay.
        Host.StepUntil(() => !Overlay.IsVisible, 3.2);
        Assert.Equal((0, 1), (screen.TapsBehind, starts));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_cutscene_that_cannot_be_played_goes_and_lets_its_caller_go_on_once()
    {
        var starts = 0;
        Run.Scenes.FindAny<IVideoOverlay>()!.PlayCutscene(screen.Serve("a.mp4", "no film"u8.ToArray()), () => starts++);
        Host.StepUntil(() => !Overlay.IsVisible, 3);
        // The extra second would bring out a second call of the callback.
        Host.Advance(1);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_new_video_cancels_a_pending_hide_and_a_download_that_is_still_on_its_way()
    {
        var (cached, slow) = (screen.Serve("a.mp4", TestClips.Colours), screen.Serve("b.webm", TestClips.Veil));
        Start(cached, "first");
        Host.StepUntil(() => calls.Count > 0, 4);
        Start(slow, "second");
        Start(cached, "third");

        // By 1.8 seconds the first video's hide would have struck, had it not been cancelled.
        // Green shows the third start is in its second second, and "first" and "second" are never
        // called back.
        Host.Advance(1.8);
        Assert.Equal("green", Host.ColourAt());
        Host.StepUntil(() => !Overlay.IsVisible, 3);
        Assert.Equal(["finished", "finished", "third"], calls);
    }

    [Fact]
    public void Closing_during_the_download_ends_the_overlay_and_nothing_plays_later()
    {
        Start(screen.Serve("a.mp4", TestClips.Colours), "hidden");
        Host.Press(Key.Escape);
        Host.Advance(0.9);
        Assert.False(Player.IsPrepared);
        Host.Advance(0.2);
        Assert.Equal(["finished", "hidden"], calls);
    }

    /// <summary>
    /// In the last case the name stands under another key than the "filename" that Start looks up.
    /// </summary>
    [Theory]
    [InlineData("filename", "garbage.mp4")]
    [InlineData("filename", "missing.mp4")]
    [InlineData("other", "garbage.mp4")]
    public void A_video_that_cannot_be_fetched_or_played_hides_the_overlay_and_calls_back(string key, string name)
    {
        screen.Serve("garbage.mp4", [1, 2, 3]);
        Overlay.simpleVideoPlayerUI.OnError.Add(_ => calls.Add("error"));
        Start(MediaScreen.NodeWith(key, name), "hidden");
        Host.StepUntil(() => !Overlay.IsVisible, 2);

        Assert.Equal(["error", "hidden"], calls);
        Assert.True(screen.Logged("[FullscreenVideoOverlayPlayer] VideoPlayer error: "));
    }

    /// <summary>
    /// Draws without stepping, so a test can act before the download has arrived. The name is
    /// recorded when the overlay hides, one second after the end or the closing.
    /// </summary>
    private void Start(Node node, string name)
    {
        FullscreenVideoOverlayPlayer.StartPlay(node, "filename", global: false, control: true, closeBtn: true, () => calls.Add(name), 1);
        Host.Draw();
    }
}
