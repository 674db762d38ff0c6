/*
 * Exercises the download of videos, voices and pictures against a local stub server, together with
 * the cache they end up in. A test sets the server's answer and the limits, starts requests
 * through the download utilities, and steps the host so that transfers finish and callbacks run.
 * It then checks the callback results, the requests the server saw, the log and the files in the
 * cache folder. A transfer is written under a ".download" name, and the final name appears only
 * for a complete and accepted file.
 */
namespace Kessor.Tests;

public sealed class MediaDownloadTests : IDisposable
{
    /// <summary>
    /// Answers by the end of the requested path, so a test that sets no answer of its own gets a
    /// voice for mp3 and a video for everything else.
    /// </summary>
    private readonly StubServer server =
        new(static request => new(request.Target.EndsWith("mp3", StringComparison.Ordinal) ? TestClips.Voice : TestClips.Colours));

    private readonly MediaScreen screen;

    /// <summary>
    /// Built here and not in a field initializer, because it needs the address of the server, which
    /// is another instance field.
    /// </summary>
    public MediaDownloadTests() => screen = new MediaScreen(assetHost: server.Address);

    private HeadlessHost Host => screen.Host;

    public void Dispose()
    {
        screen.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The first call passes no player and only starts the download. The second joins it and
    /// prepares its player, and the third calls back before any further step, because the file is
    /// in the cache by then.
    /// </summary>
    [Fact]
    public void Two_requests_for_one_video_share_a_download_and_a_third_finds_it_at_once()
    {
        var (node, player) = (MediaScreen.NodeWith("filename", "k3/a 100%.mp4"), new VideoPlayer());
        Host.Show(VideoView.Of(player));
        VideoDownloadUtility.SetRemoteVideo(node, null, "filename", global: true, autoPlay: false);
        VideoDownloadUtility.SetRemoteVideo(node, player, "filename", global: true, autoPlay: false);
        Host.StepUntil(() => player.IsPrepared, 2);

        string? found = null;
        VideoDownloadUtility.FetchVideo(node, "filename", global: true, url => found = url);
        // With autoPlay false the prepared player shows its first frame, red, but does not run.
        Assert.Equal((player.Source, false, "red"), (found, player.IsPlaying, Host.ColourAt()));
        // Space and percent sign are escaped in the request, whereas the cache name keeps them and
        // only replaces the slash.
        Assert.Equal("/kessor/files/global/de/video/k3/a%20100%25.mp4", Assert.Single(server.Requests).Target);
        Assert.Equal([MediaCache.LocalPath("k3_a 100%.mp4")], Directory.GetFiles(MediaCache.Folder));
    }

    [Fact]
    public void A_request_in_the_very_frame_in_which_the_file_arrives_shares_that_download()
    {
        var results = new List<string?>();
        VideoDownloadUtility.DownloadOrLoadVideo("a.mp4", server.Address, results.Add);

        // Updates come after finished transfers are delivered, and before the routines that wait for them.
        var once =
            Host.Run.Scenes.AddService(new EachFrame(() => VideoDownloadUtility.DownloadOrLoadVideo("a.mp4", server.Address, results.Add)));
        Host.Step();
        // Switched off after one frame, so that exactly one extra request is made and two results
        // are expected.
        once.Enabled = false;
        Host.Step(5);

        // OfType drops nulls, so both callbacks must have received a path.
        Assert.Equal(2, results.OfType<string>().Count());
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("not found")]
    [InlineData("breaks off")]
    [InlineData("empty")]
    [InlineData("portal")]
    public void A_failed_download_calls_back_empty_and_leaves_no_file(string fault)
    {
        // The portal case answers with status 200 and a line break before the doctype, so neither
        // the status nor the very first byte gives the page away.
        var body = fault switch { "empty" => [], "portal" => "\n<!doctype html>Log in"u8.ToArray(), _ => TestClips.Voice };
        server.Answer = _ => new(body, fault == "not found" ? 404 : 200) { BreaksOff = fault == "breaks off" };
        FetchBothAndFindNothing();
        Assert.True(screen.Logged("[VideoDownloadUtility] Download-Fehler: ") && screen.Logged("[AudioDownloadUtility] Download-Fehler: "));
    }

    /// <summary>
    /// The content decides and not the name: a WebM clip is kept under "a.mp4", while JSON sent
    /// with the same name is turned down.
    /// </summary>
    [Theory]
    [InlineData("an MP4 clip", true)]
    [InlineData("a WebM clip", true)]
    [InlineData("an error page in JSON", false)]
    public void A_video_is_kept_only_when_it_starts_like_one(string body, bool kept)
    {
        server.Answer = _ => new(body switch
        {
            "an MP4 clip" => TestClips.Colours,
            "a WebM clip" => TestClips.Veil,
            _ => """{"error":"Wartungsarbeiten"}"""u8.ToArray(),
        });
        var results = new List<string?>();
        VideoDownloadUtility.FetchVideo(MediaScreen.NodeWith("filename", "a.mp4"), "filename", global: false, results.Add);
        Host.Step(5);

        Assert.Equal(kept, Assert.Single(results) is not null);
        Assert.Equal(kept, File.Exists(MediaCache.LocalPath("a.mp4")));
    }

    [Fact]
    public void A_download_that_its_screen_left_behind_neither_shows_in_the_cache_nor_spoils_the_next()
    {
        var results = new List<AudioClip?>();
        server.Answer = static _ => new(TestClips.Voice) { Stalls = true };
        // The stalled transfer does not finish, so a step must not wait for running jobs.
        Host.AwaitsJobs = false;
        AudioDownloadUtility.DownloadOrLoadAudioClip("a.mp3", server.Address, results.Add);
        // The partial file proves that the transfer is under way before the screen is left; the
        // final name must not exist yet.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(MediaCache.LocalPath("a.mp3") + ".download"), TimeSpan.FromSeconds(90)));
        Assert.False(File.Exists(MediaCache.LocalPath("a.mp3")));

        server.Answer = static _ => new(TestClips.Voice);
        // Loading the screen again abandons the first request. Its callback must not run later,
        // which is why a single result is expected at the end.
        Host.Load(MediaScreen.Name);
        Host.AwaitsJobs = true;
        AudioDownloadUtility.DownloadOrLoadAudioClip("a.mp3", server.Address, results.Add);
        Host.Step(8);
        Assert.NotNull(Assert.Single(results));
    }

    [Fact]
    public void A_cached_voice_that_does_not_decode_is_fetched_again_and_a_missing_key_fetches_nothing()
    {
        var (node, source) = (MediaScreen.NodeWith("audio", "a.mp3"), Host.Show().AddComponent(new AudioSource()));
        Directory.CreateDirectory(MediaCache.Folder);
        // An HTML text under the cached name stands for a damaged file: it is found without a
        // request but cannot be decoded.
        File.WriteAllText(MediaCache.LocalPath("a.mp3"), "<html>Sorry</html>");
        AudioDownloadUtility.SetRemoteAudio(node, source, "audio", global: false);
        AudioDownloadUtility.SetRemoteAudio(node, source, "calleraudio", global: false);
        Host.Step(5);
        // The first attempt leaves the source without a clip and sends nothing. Only the next call
        // for the same key downloads the file.
        Assert.Equal((null, 0), (source.Clip, server.Requests.Count));
        Assert.True(screen.Logged("Kein Dateiname unter key 'calleraudio'"));

        AudioDownloadUtility.SetRemoteAudio(node, source, "audio", global: false);
        Host.StepUntil(() => source.Clip is not null, 1);
        Assert.False(source.IsPlaying);
        Assert.Equal("/kessor/files/ep1/de/audio/a.mp3", Assert.Single(server.Requests).Target);
    }

    /// <summary>
    /// The first case is refused by the announced length, 1 &lt;&lt; 40 bytes against a default of
    /// 512 MiB. The second announces nothing, so the limit of 1 MiB has to stop it by the bytes
    /// that arrive.
    /// </summary>
    [Theory]
    [InlineData("announces 1 TiB", "announces 1099511627776 bytes, more than the limit of 536870912")]
    [InlineData("sends no length", "larger than 1048576 bytes")]
    [InlineData("would fill the disk", "Too little space on the disk")]
    public void A_medium_beyond_the_limits_is_given_up_and_leaves_nothing_behind(string fault, string reason)
    {
        // Both start like what they claim to be, and would be kept if they were let through.
        var (video, voice) = (Padded(TestClips.Colours), Padded(TestClips.Voice));
        var free = new DriveInfo(Run.DataFolder).AvailableFreeSpace;
        Host.Run.Set(GameSettings.Current with
        {
            Downloads = fault switch
            {
                "sends no length" => new DownloadSettings { MaxMediumMb = 1 },
                "would fill the disk" => new DownloadSettings { MinFreeDiskMb = (int)(free >> 20) + (1 << 20) },
                _ => new DownloadSettings(),
            },
        });
        server.Answer = request => new(request.Target.EndsWith("mp3", StringComparison.Ordinal) ? voice : video)
        {
            AnnouncedLength = fault == "announces 1 TiB" ? 1L << 40 : null,
            SendsNoLength = fault == "sends no length",
        };

        FetchBothAndFindNothing();
        // One error for the video and one for the voice, each naming the reason.
        Assert.Equal(2, Host.Errors.Count(entry => entry.Message.Contains("Download-Fehler: ", StringComparison.Ordinal) && entry.Message.Contains(reason, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("on a screen", "would fill the disk", "Too little space on the disk")]
    [InlineData("at start-up", "would fill the disk", "Too little space on the disk")]
    [InlineData("at start-up", "announces more than a picture may take", "more than the limit of 134217728")]
    public void A_picture_keeps_the_disk_margin_and_the_limit_of_pictures(string where, string fault, string reason)
    {
        var free = new DriveInfo(Run.DataFolder).AvailableFreeSpace;
        var margin = fault == "would fill the disk" ? (int)(free >> 20) + (1 << 20) : 100;
        var picture = TestPictures.Png(64, 64);
        // 200 << 20 is 209715200 bytes, above the picture limit of 134217728 but below the
        // 536870912 that applies to videos and voices.
        server.Answer = _ => new(picture) { AnnouncedLength = fault == "would fill the disk" ? null : 200L << 20 };
        if (where == "at start-up")
        {
            using var phone = new Installation([.. new StoryScript().Say("Hallo").Rows, new Backgroundload { id = 1, filename = "a.png", day = "1" }]);
            var game = phone.Launch();
            game.Tap("Language_de");
            // The settings have to be in place before the consent banner is answered, because the
            // start-up download follows that tap.
            game.Run.Set(GameSettings.Current with { AssetHost = server.Address, Downloads = new DownloadSettings { MinFreeDiskMb = margin } });
            game.Tap(ConsentBanner.DeclineLabel);
            // A refused picture does not block the start: the button still appears, and the row is
            // marked as failed.
            game.StepUntil(() => game.CanTap("Starten"));

            Assert.Equal("failed", Assert.Single(RepositoryManager.Instance.backgroundloadRepo.GetAllMerged()).status);
            Assert.False(File.Exists(MediaCache.LocalPath("a.png")));
            Assert.Contains(game.Log, entry => entry.Message.Contains(reason, StringComparison.Ordinal));
            return;
        }

        Host.Run.Set(GameSettings.Current with { Downloads = new DownloadSettings { MinFreeDiskMb = margin } });
        var results = new List<Picture?>();
        ImageDownloadUtility.DownloadOrLoadSprite("a.png", server.Address + "/a.png", results.Add);
        Host.Step(5);

        Assert.Equal([null], results);
        Assert.False(File.Exists(MediaCache.LocalPath("a.png")));
        Assert.True(screen.Logged(reason));
    }

    [Theory]
    [InlineData("announces its length")]
    [InlineData("sends no length")]
    public void Beyond_the_total_for_a_storys_media_a_new_file_is_refused_and_the_others_stay(string reply)
    {
        Host.Run.Set(GameSettings.Current with { Downloads = new DownloadSettings { MaxStoryMediaMb = 1 } });
        server.Answer = request => new(request.Target.EndsWith("mp3", StringComparison.Ordinal) ? TestClips.Voice : TestClips.Colours)
        {
            SendsNoLength = reply == "sends no length",
        };
        var earlier = MediaCache.LocalPath("earlier.mp4");
        Directory.CreateDirectory(MediaCache.Folder);
        // Clip and padding come to 1048576 - 1000 = 1047576 bytes, which leaves 1000 bytes of the
        // 1 MiB total.
        File.WriteAllBytes(earlier, [.. TestClips.Colours, .. new byte[(1 << 20) - TestClips.Colours.Length - 1000]]);

        var results = new List<object?>();
        VideoDownloadUtility.FetchVideo(MediaScreen.NodeWith("file", "a.mp4"), "file", global: false, results.Add);
        AudioDownloadUtility.FetchAudio(MediaScreen.NodeWith("file", "a.mp3"), "file", global: false, results.Add);
        ImageDownloadUtility.DownloadOrLoadSprite("a.png", server.Address + "/a.png", results.Add);
        Host.Step(5);

        Assert.Equal([null, null, null], results);
        Assert.Equal([earlier], Directory.GetFiles(MediaCache.Folder));
        // Three calls come back empty, but just two of them are expected among the errors with
        // this text.
        Assert.Equal(2, Host.Errors.Count(static entry => entry.Message.Contains("would take more than 1048576 bytes together", StringComparison.Ordinal)));

        // Deleting the file directly makes room at once, so the total has to follow what is in the
        // folder.
        File.Delete(earlier);
        VideoDownloadUtility.FetchVideo(MediaScreen.NodeWith("file", "a.mp4"), "file", global: false, results.Add);
        Host.Step(5);
        Assert.NotNull(results[^1]);
    }

    // A video and a voice message, each of which must call back empty and leave no file in the cache.
    private void FetchBothAndFindNothing()
    {
        // A list of object, so that callbacks with different result types can fill it in order.
        var results = new List<object?>();
        VideoDownloadUtility.FetchVideo(MediaScreen.NodeWith("file", "a.mp4"), "file", global: false, results.Add);
        AudioDownloadUtility.FetchAudio(MediaScreen.NodeWith("file", "a.mp3"), "file", global: false, results.Add);
        Host.Step(5);

        Assert.Equal([null, null], results);
        // GetFiles throws when the folder does not exist, and it would also list a partial
        // ".download" file that was left over.
        Assert.Empty(Directory.GetFiles(MediaCache.Folder));
    }

    /// <summary>
    /// Fills the clip with zeros up to 3 &lt;&lt; 20 = 3145728 bytes, keeping its beginning intact.
    /// A clip longer than that would make the array length negative and throw.
    /// </summary>
    private static byte[] Padded(byte[] clip) => [.. clip, .. new byte[(3 << 20) - clip.Length]];
}
