/*
 * Plays a short story with a fullscreen film between two messages and checks when the film is
 * shown, skipped or fetched again. An Installation keeps what is stored across launches, so a test
 * can kill the game, launch it again and see what it remembers. The clips come from a StubServer
 * or from a MediaHost, which holds the late clip back until Release. The message "Ende" after the
 * film is the sign that the story has gone on.
 */
namespace Kessor.Tests;

/// <summary>The story's fullscreen videos, in a whole game.</summary>
public sealed class CutsceneTests
{
    private static readonly StoryScript Story = new StoryScript()
        .Say("Hallo")
        .Node(NodeTypes.FullscreenVideo, "'filename':'a.mp4'")
        .Say("Ende")
        .Answers("a", "b");

    private static FullscreenVideoOverlayPlayer Overlay => FullscreenVideoOverlayPlayer.Instance;

    [Theory]
    [InlineData("an error page")]
    [InlineData("a clip cut short")]
    public void A_video_that_the_server_answered_with_something_else_is_fetched_again_once_the_server_is_mended(string answer)
    {
        var clip = TestClips.Colours;
        byte[] wrong = answer == "an error page" ? """{"error":"Wartungsarbeiten"}"""u8.ToArray() : clip[..(clip.Length / 2)];
        using var server = new StubServer(_ => new(wrong));
        using var phone = new Installation([.. Story.Rows, new Backgroundload { id = 1, filename = "a.mp4", day = "1" }]);
        var game = phone.Launch();
        game.Tap("Language_de");
        // The address has to be set before PassStartUp, so that the downloads of the start-up
        // already go to the stub. The second launch sets it again for the same reason.
        game.Run.Set(GameSettings.Current with { AssetHost = server.Address });
        game.PassStartUp();

        // From here on the server sends the real clip. Opening the chat, or at the latest the next
        // start-up, must replace what the wrong answer left behind.
        server.Answer = _ => new(clip);
        game.OpenActiveChat();
        game.WaitForMessage("Ende");
        game = phone.Launch();
        game.Run.Set(GameSettings.Current with { AssetHost = server.Address });
        game.PassStartUp();

        Assert.Equal(clip, File.ReadAllBytes(MediaCache.LocalPath("a.mp4")));
        Assert.Equal("already_downloaded", RepositoryManager.Instance.backgroundloadRepo.GetAllMerged().Single().status);
    }

    [Theory]
    [InlineData("leaves the chat")]
    [InlineData("is killed")]
    public void A_cutscene_that_has_begun_is_not_shown_again_when_the_player_comes_back(string how)
    {
        using var phone = new Installation(Story.Rows);
        var game = phone.LaunchToHome();
        var media = new MediaHost(game);
        game.OpenActiveChat();
        game.StepUntil(static () => Overlay.videoPlayer.IsPlaying);
        (game, media) = Leave(phone, game, media, how);

        // Leave may hand back another MediaHost and has then disposed the first one itself, so the
        // using begins only here, with the one that is still in use.
        using (media)
        {
            game.Advance(2);
            game.OpenActiveChat();
            var shown = false;
            // Stops at whichever comes first, the overlay or the message. If shown is still false
            // afterwards, the story reached "Ende" without the film.
            game.StepUntil(() => (shown |= Overlay.IsVisible) || game.Transcript.Contains("Ende"));
            Assert.False(shown);
        }
    }

    [Theory]
    [InlineData("leaves the chat")]
    [InlineData("is killed")]
    public void A_cutscene_whose_clip_had_not_come_is_shown_when_the_player_comes_back(string how)
    {
        using var phone = new Installation(LateCutscene.Rows);
        var (game, media) = WaitForLateCutscene(phone);
        (game, media) = Leave(phone, game, media, how);

        using (media)
        {
            media.Release();
            game.OpenActiveChat();
            game.StepUntil(static () => Overlay.videoPlayer.IsPlaying);
            game.WaitForMessage("Ende");
            Assert.Single(game.Transcript, "Ende");
        }
    }

    [Fact]
    public void A_cutscene_whose_server_stays_silent_holds_the_story_only_until_the_transfer_is_given_up()
    {
        using var phone = new Installation(LateCutscene.Rows);
        var (game, media) = WaitForLateCutscene(phone);
        using (media)
        {
            // The ten seconds in WaitForLateCutscene were too few to end the wait. A further
            // StallSeconds without a byte must end it, with the film never released.
            game.Advance(Http.StallSeconds);
            game.WaitForMessage("Ende");
            Assert.False(Overlay.IsVisible);
        }
    }

    [Fact]
    public void A_cutscene_that_trickles_in_holds_the_story_for_less_than_three_minutes()
    {
        // The semaphore starts at zero, so the film's body waits, and each Release below lets one
        // more byte through. Other requests get a small picture at once.
        var drips = new SemaphoreSlim(0);
        using var server = new StubServer(request => request.Target.EndsWith("a.mp4", StringComparison.Ordinal)
            ? new(TestClips.Colours) { Drips = drips }
            : new(TestPictures.Png(8, 8)));
        using var phone = new Installation(Story.Rows);
        var game = phone.LaunchToHome();
        game.Run.Set(GameSettings.Current with { AssetHost = server.Address });
        game.OpenActiveChat();
        game.AwaitsJobs = false;
        game.StepUntil(static () => Overlay.IsVisible);
        var shownAt = game.Run.Clock.RealTime;

        // A byte every 10 s of the game's clock, each seen by the game before the clock moves on, so that nothing stalls.
        while (Overlay.IsVisible && game.Run.Clock.RealTime - shownAt < 3600)
        {
            // The other requests, pictures of the chat for instance, arrive whole before the clock moves on.
            game.FrameTime = TimeSpan.Zero;
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    game.Step();
                    return Run.Http.Running.All(static it => it.IsDone || it.Url.EndsWith("a.mp4", StringComparison.Ordinal));
                },
                TimeSpan.FromMinutes(1)));
            if (Run.Http.Running.FirstOrDefault(static it => it.Url.EndsWith("a.mp4", StringComparison.Ordinal)) is { } film)
            {
                // Waiting until the count has grown proves that the game saw this byte before the
                // next ten seconds pass. IsDone also ends the wait, as the game may give the film
                // up meanwhile.
                var before = film.BytesReceived;
                drips.Release();
                Assert.True(SpinWait.SpinUntil(
                    () =>
                    {
                        game.Step();
                        return film.IsDone || film.BytesReceived > before;
                    },
                    TimeSpan.FromMinutes(1)));
            }

            game.FrameTime = TimeSpan.FromSeconds(10);
            game.Step();
        }

        // The clock moves in steps of 10 s, so the film may hold the story for 170 s at most, 17
        // turns of the loop.
        Assert.True(game.Run.Clock.RealTime - shownAt < 180, $"The story was held for {game.Run.Clock.RealTime - shownAt} s");
        // The stall rule must not be what ended the wait: bytes kept coming, so only a limit on
        // the whole time can have done it.
        Assert.DoesNotContain(game.Log, static entry => entry.Message.Contains("nothing received", StringComparison.Ordinal));
        (game.FrameTime, game.AwaitsJobs) = (TimeSpan.FromSeconds(1.0 / 60), true);
        game.WaitForMessage("Ende");
    }

    private static StoryScript LateCutscene => new StoryScript()
        .Say("Hallo").Node(NodeTypes.FullscreenVideo, "'filename':'late.mp4'").Say("Ende").Answers("a", "b");

    // The story waits for the film, long after it would have gone on under one that plays.
    // The player goes to the chat list, or the game is killed and started again: either way the chat is opened anew.
    private static (HeadlessHost, MediaHost) Leave(Installation phone, HeadlessHost game, MediaHost media, string how)
    {
        if (how != "is killed")
        {
            game.Load(SceneNames.Chatlist);
            return (game, media);
        }

        // The old MediaHost goes before its game is killed, and the new one is in place before the
        // start-up of the next game runs.
        media.Dispose();
        phone.Kill();
        game = phone.Launch();
        media = new MediaHost(game);
        game.PassStartUp();
        return (game, media);
    }

    /// <summary>
    /// Returns with the overlay visible, the clip still held back and "Ende" not yet sent after ten
    /// seconds. The caller has to dispose the MediaHost.
    /// </summary>
    private static (HeadlessHost, MediaHost) WaitForLateCutscene(Installation phone)
    {
        var game = phone.LaunchToHome();
        var media = new MediaHost(game);
        game.OpenActiveChat();
        game.AwaitsJobs = false;
        game.StepUntil(static () => Overlay.IsVisible);
        game.Advance(10);
        Assert.DoesNotContain("Ende", game.Transcript);
        return (game, media);
    }
}
