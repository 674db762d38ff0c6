/*
 * Plays short clips through the media backends on a headless host and checks the time, the picture
 * and the signals of a VideoPlayer. A test picks a file or an address and hands it to Show, which
 * starts the host, records the player's events as text in the list of signals and puts the view on
 * screen; Prepare or Play come after that. Stepping the host lets time pass, and the colour in the
 * middle tells the second of the clip: red, green or blue. HandPlayedOutput replaces the sound
 * output where a test has to decide itself how much has been heard.
 */
using System.Net;
using System.Net.Sockets;
using Kessor.Desktop;

namespace Kessor.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly List<string> signals = [];
    private readonly VideoPlayer player = new();
    private HeadlessHost? started;

    /// <summary>
    /// The host goes first, since its player may still be reading a file in the folder. It is null
    /// if a test fails before Show.
    /// </summary>
    public void Dispose()
    {
        started?.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_clip_is_prepared_played_paused_and_sought()
    {
        var host = Show(Save(TestClips.Colours));
        player.Prepare();
        host.StepUntil(() => player.IsPrepared);
        // Preparing shows the first picture but does not start the clock, so after two seconds the
        // time is still 0. The clip is twice as wide as high, which leaves black above it at a
        // tenth of the height.
        host.Advance(2);
        Assert.Equal((new Vector2(64, 32), 0, "red", "black"), (player.Size, player.Time, host.ColourAt(), host.ColourAt(y: 0.1f)));
        Assert.Equal(3, player.Length, 0.05);

        player.Play();
        host.Advance(1.5);
        player.Pause();
        // Two more seconds must not move a paused clip: it stays at 1.5, in the green second.
        host.Advance(2);
        Assert.Equal(1.5, player.Time, 0.1);
        Assert.Equal("green", host.ColourAt());

        // Seeking while paused shows the new picture without starting playback, forwards and
        // backwards alike.
        foreach (var (time, colour) in new[] { (2.5, "blue"), (0.5, "red") })
        {
            player.Time = time;
            host.Step(3);
            Assert.Equal((time, colour, false), (player.Time, host.ColourAt(), player.IsPlaying));
        }

        player.Play();
        // From 0.5 there are 2.5 seconds left to play, so 2.7 is enough.
        host.StepUntil(() => signals.Contains("finished"), 2.7);
        Assert.Equal((player.Length, "blue", false), (player.Time, host.ColourAt(), player.IsPlaying));

        // Play at the end starts over from the first picture, hence the third "started", while
        // "prepared" comes only once.
        player.Play();
        host.Step(3);
        Assert.Equal("red", host.ColourAt());
        Assert.Equal(["prepared", "started", "started", "finished", "started"], signals);
    }

    [Theory]
    [InlineData(1, 1 / 60.0, false)]
    [InlineData(2, 1 / 60.0, false)]
    [InlineData(1, 0.5, false)]
    [InlineData(1, 1 / 60.0, true)]
    public void A_pass_takes_the_clips_length_divided_by_its_speed(float speed, double frameTime, bool soundEndsEarly)
    {
        var host = Show(Save(soundEndsEarly ? TestClips.ShortSound : TestClips.Colours));
        host.FrameTime = TimeSpan.FromSeconds(frameTime);
        // Game time stands still here, so the clip can only advance by real time.
        host.Run.Clock.TimeScale = 0;
        (player.Speed, player.Loop) = (speed, true);
        player.Play();
        host.StepUntil(() => signals.Contains("started"));

        for (var pass = 1; pass <= 2; pass++)
        {
            var began = host.Run.Clock.RealTime;
            host.StepUntil(() => signals.Count(it => it == "finished") == pass);
            // At speed 2 a pass takes 1.5 seconds. The tolerance grows with the frame time, from
            // 0.1 seconds at 60 frames a second to 1.55 at two. The second pass is measured from
            // the end of the first, so a gap in the loop would count too.
            Assert.Equal(3 / speed, host.Run.Clock.RealTime - began, 0.05 + 3 * frameTime);
            Assert.Equal("blue", host.ColourAt());
        }

        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Pictures_follow_the_sound_that_the_output_has_played()
    {
        var speaker = new HandPlayedOutput();
        var host = Show(Save(TestClips.Colours), platform => platform with { Audio = speaker });
        player.Volume = 0.25f;
        player.Play();
        host.Advance(2);
        // Two seconds have passed on the clock, but the output has played nothing, so the picture
        // waits at 0.
        Assert.Equal((0, "red"), (player.Time, host.ColourAt()));

        // Each try plays up to a tenth of a second of what is queued, until the sound is past 1.15
        // and so in the green second.
        host.StepUntil(() => speaker.Play(0.1) >= 1.15);
        host.Step();
        Assert.Equal(("green", 0.25f), (host.ColourAt(), speaker.Volume));
        // The volume is handed to the output and must not be applied to the samples as well: even
        // a peak of 0.2 would sink to 0.05 at a quarter.
        Assert.InRange(speaker.Peak, 0.05f, 0.2f);
    }

    [Fact]
    public void A_transparent_clip_from_the_web_blends_with_what_is_behind_it()
    {
        using var site = new StaticSite();
        var host = Show(site.Put("/a veil.webm", TestClips.Veil));
        host.Find("Back").Get<Box>()!.Color = new Color(0, 0, 1);
        player.Play();
        host.StepUntil(() => signals.Contains("finished"), 2);

        var pixel = host.Capture().GetPixel(225, 450);
        // Half-transparent red over blue leaves about half of 255 in each channel.
        Assert.Equal(127, pixel.Red, 6.0);
        Assert.Equal(127, pixel.Blue, 6.0);
    }

    [Fact]
    public void A_large_clip_is_scaled_down_and_can_cover_its_view()
    {
        var host = Show(Save(TestClips.Colours));
        (player.LargestSide, ((VideoView)player.Owner).Fit) = (30, ImageFit.Cover);
        player.Prepare();
        host.StepUntil(() => player.IsPrepared);
        // A largest side of 30 turns 64 x 32 into 30 x 15. Covering the view, the picture reaches
        // the top edge, where a fitted one leaves black.
        Assert.Equal((new Vector2(30, 15), "red"), (player.Size, host.ColourAt(y: 0.02f)));
    }

    [Theory]
    [InlineData("garbage", "cannot be opened")]
    [InlineData("cut off", "breaks off after")]
    [InlineData("missing", "No such file")]
    [InlineData("sound only", "holds no picture")]
    [InlineData("playlist", "cannot be opened")]
    [InlineData("not found", "404")]
    [InlineData("dead address", "refused")]
    [InlineData("stalled address", "timed out")]
    [InlineData("other protocol", "neither a file nor a web address")]
    [InlineData("no ffmpeg", "not installed")]
    public void Bad_input_is_one_clear_failure(string input, string reason)
    {
        using var site = new StaticSite();
        // Listens but never accepts or answers, so a client gets its connection and then waits
        // until its patience runs out.
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        // A sound clip, so the playlist, the other protocol and the missing ffmpeg must fail for
        // their own reason and not because there is nothing to play.
        File.WriteAllBytes(folder["other.mp4"], TestClips.Colours);
        var source = input switch
        {
            "garbage" => Save([.. "This is no clip."u8]),
            "cut off" => Save(TestClips.Colours[..^9000]),
            "missing" => folder["missing.mp4"],
            "sound only" => Save(TestClips.Make("mp4", "-f lavfi -i sine=d=0.5")),
            "playlist" => Save([.. "ffconcat version 1.0\nfile other.mp4\n"u8]),
            "not found" => site.Address + "/clip.mp4",
            "dead address" => "http://127.0.0.1:1/clip.mp4",
            "stalled address" => $"http://{mute.LocalEndpoint}/clip.mp4",
            "other protocol" => "concat:" + folder["other.mp4"],
            _ => folder["other.mp4"],
        };
        var backend = input switch
        {
            "no ffmpeg" => new FfmpegBackend { Ffmpeg = folder["ffmpeg"] },
            "stalled address" => new FfmpegBackend { StallPatience = TimeSpan.FromSeconds(0.2) },
            _ => new FfmpegBackend(),
        };
        var host = Show(source, platform => platform with { Video = backend });

        player.Play();
        // Longer than the whole clip, so one that played in spite of its fault would have reported
        // "finished" by now.
        host.Advance(4);
        Assert.Contains(reason, Assert.Single(signals, it => it.StartsWith("failed", StringComparison.Ordinal)));
        Assert.DoesNotContain("finished", signals);
        Assert.False(player.IsPrepared);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The name holds a space, '#', ':', an umlaut and "%20". A path that is split, cut, read as an
    /// address or unescaped on its way no longer leads to the file.
    /// </summary>
    private string Save(byte[] clip)
    {
        File.WriteAllBytes(folder["-a #1: ü%20.mp4"], clip);
        return folder["-a #1: ü%20.mp4"];
    }

    private HeadlessHost Show(string source, Func<Platform, Platform>? configure = null)
    {
        // The test's own changes are applied after the media backends are set, so they win over
        // them.
        started = new HeadlessHost(configure: platform => (configure ?? (same => same))(platform.WithMediaBackends()));
        player.Source = source;
        player.Prepared.Add(() => signals.Add("prepared"));
        player.Started.Add(() => signals.Add("started"));
        player.Finished.Add(() => signals.Add("finished"));
        player.Failed.Add(reason => signals.Add("failed: " + reason));
        started.Show(new Box { Name = "Back" }, VideoView.Of(player));
        return started;
    }

    /// <summary>
    /// Acts as the output and as its only stream, so a test can read back what the player has set
    /// and written.
    /// </summary>
    private sealed class HandPlayedOutput : IAudioOutput, IAudioStream
    {
        private double played;

        public int QueuedFrames { get; private set; }

        public float Volume { get; set; }

        public float Speed { get; set; }

        public bool IsPaused { get; set; }

        public float Peak { get; private set; }

        /// <returns>The seconds played so far.</returns>
        public double Play(double seconds)
        {
            // No more than what is queued can be played, so the sum returned stops growing when
            // the player falls behind.
            var frames = Math.Min(QueuedFrames, (int)(seconds * IVideoDecoder.SampleRate));
            QueuedFrames -= frames;
            return played += (double)frames / IVideoDecoder.SampleRate;
        }

        public IAudioStream Open(int sampleRate, int channels) => this;

        public void Write(ReadOnlySpan<float> samples)
        {
            // The samples of the channels are interleaved, so a frame takes one sample of each.
            QueuedFrames += samples.Length / IVideoDecoder.Channels;
            Peak = samples.ToArray().Append(Peak).Max();
        }

        public void Flush()
        {
        }

        public void Clear() => QueuedFrames = 0;

        public void Dispose() => Clear();
    }
}
