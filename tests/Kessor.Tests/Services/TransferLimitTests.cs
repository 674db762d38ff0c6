/*
 * Sends requests of each TransferKind to a local server that misbehaves in one chosen way, and
 * checks that they end with the right error or, where the fault does not concern them, succeed.
 * Transfers.Of gives the limits, Sound builds a body the kind accepts, and Finish starts the
 * request and steps the host until it is done. Finish also moves the host's clock by hand, so long
 * timeouts pass quickly and the time taken can be compared with the limit. Downloads go to the
 * scratch folder, which must be empty after a failure.
 */
using System.Text;

namespace Kessor.Tests;

/// <summary>Every kind of request against servers that trickle, never end, send too much or send one round in circles.</summary>
public sealed class TransferLimitTests : IDisposable
{
    // Small media limits, so that a server that never ends reaches them soon.
    private static readonly DownloadSettings Small = new() { MaxMediumMb = 2, MaxStoryMb = 2 };

    private readonly ScratchFolder folder = new();
    private readonly HeadlessHost host = new();
    private readonly StubServer server = new(_ => new(""));

    public static TheoryData<string> Faults =>
        ["trickles", "never ends", "announces too much", "redirects in a circle", "sends zeros for the thing asked for", "is slow but steady"];

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Every_kind_of_request_keeps_to_its_limits(string fault)
    {
        // The steady transfer is meant to succeed, so it is measured against the default limits
        // and not the small ones.
        var settings = fault == "is slow but steady" ? new DownloadSettings() : Small;
        // Collected over the kinds, so that one run names each kind that breaks a limit instead of
        // stopping at the first.
        var wrong = new List<string>();
        foreach (var kind in Enum.GetValues<TransferKind>())
        {
            var limits = Transfers.Of(kind, settings);
            // A new semaphore for each kind, so that permits left over from one request do not
            // speed up the next.
            var drips = new SemaphoreSlim(0);
            var body = Sound(kind, fault == "is slow but steady" ? Math.Min(limits.MaxBytes, 4 << 20) : 64 << 10);
            server.Answer = _ => fault switch
            {
                "trickles" => new(body) { Drips = drips },
                "never ends" => new(body) { IsEndless = true },
                "announces too much" => new(body) { AnnouncedLength = limits.MaxBytes + 1 },
                "redirects in a circle" => new("", 302) { Location = "/again" },
                "sends zeros for the thing asked for" => new(new byte[64 << 10]),
                _ => new(body) { Drips = drips, DripSize = (int)Transfers.SteadyBytesPerSecond },
            };

            var piece = fault == "is slow but steady" ? (int)Transfers.SteadyBytesPerSecond : 1;
            // A trickle costs 20 s a step and the steady transfer 1 s. For the other faults the
            // clock stands still, so they must be caught by their own check and cannot pass by
            // running into a timeout.
            var (request, took) = Finish(kind, limits, drips, fault switch { "trickles" => 20, "is slow but steady" => 1, _ => 0 }, Math.Min(piece, body.Length));
            // The order of the arms matters: a circle of redirects fails even a request that skips
            // the body, while the other faults lie in the body or its length and leave such a
            // request successful. Zeros are refused only where Expects is set.
            var expected = (fault, limits.SkipBody) switch
            {
                ("redirects in a circle", _) => "Too many redirects",
                ("is slow but steady", _) or (_, true) => null,
                ("sends zeros for the thing asked for", _) => limits.Expects is null ? null : $"The reply is not {limits.Expects.What}",
                ("trickles", _) => "Request timeout",
                ("never ends", _) => $"larger than {limits.MaxBytes} bytes",
                _ => $"announces {limits.MaxBytes + 1} bytes",
            };
            var inTime = fault != "is slow but steady" || took < limits.Timeout;
            // With no expected error the request must succeed, and in time if it was the steady
            // one. With an expected error, a request without any error is wrong too, because the
            // null from Error?.Contains is not true.
            if (expected is null ? !request.Succeeded || !inTime : request.Error?.Contains(expected, StringComparison.Ordinal) != true)
                wrong.Add($"{kind}: {request.Error ?? "succeeded"} after {took} s, expected {expected ?? "success"}");
            // The clock moves in jumps of 20 s, so two jumps of slack are allowed beyond the
            // timeout.
            if (fault == "trickles" && !limits.SkipBody && took > limits.Timeout + 40)
                wrong.Add($"{kind}: given up on only after {took} s, more than {limits.Timeout} s");
            // A successful download rightly leaves its file, so the folder is checked only where a
            // failure is expected.
            if (expected is not null && Directory.EnumerateFiles(folder.Path).Any())
                wrong.Add($"{kind}: left {string.Join(", ", Directory.EnumerateFiles(folder.Path))}");
        }

        Assert.Empty(wrong);
    }

    /// <summary>
    /// 64 &lt;&lt; 10 is 65536 bytes: a page of exactly that length is kept, and one byte more
    /// leaves the body empty. The status code is reported either way.
    /// </summary>
    [Theory]
    [InlineData(500, 64 << 10, true)]
    [InlineData(500, (64 << 10) + 1, false)]
    [InlineData(404, 1 << 20, false)]
    public void An_error_page_is_kept_only_within_the_byte_limit_of_its_request(int status, int length, bool kept)
    {
        var page = Encoding.ASCII.GetBytes(new string('x', length));
        server.Answer = _ => new(page, status);

        var (request, _) = Finish(TransferKind.EventLog, Transfers.Of(TransferKind.EventLog, Small), new SemaphoreSlim(0), 1, 1);

        Assert.Equal((false, status, kept ? length : 0), (request.Succeeded, request.StatusCode, request.Body.Length));
    }

    [Fact]
    public void A_download_needs_a_disk_margin()
    {
        var limits = Transfers.Of(TransferKind.VersionCheck, Small);

        // Called directly, because Finish would send limits without KeepFreeBytes through Get.
        Assert.Throws<ArgumentException>(() => Run.Http.Download(server.Address, folder["file"], limits));
    }

    // A body that the kind takes for what it asked, of at least that many bytes.
    private static byte[] Sound(TransferKind kind, long length)
    {
        byte[] start = kind switch
        {
            TransferKind.VersionCheck => """{"timestamp":5}"""u8.ToArray(),
            TransferKind.StoryFile => "SQLite format 3\0"u8.ToArray(),
            TransferKind.StartupPicture or TransferKind.Picture => TestPictures.Png(8, 8),
            TransferKind.StartupSound or TransferKind.VoiceMessage => TestClips.Voice,
            TransferKind.StartupVideo or TransferKind.Video or TransferKind.StoryFilm => TestClips.Colours,
            TransferKind.BackupUpload => """{"code":"ABCDEFGH"}"""u8.ToArray(),
            TransferKind.BackupDownload => "PK\u0003\u0004"u8.ToArray(),
            TransferKind.VipManifest => "[]"u8.ToArray(),
            _ => "{}"u8.ToArray(),
        };
        // Spaces after a JSON document keep it valid, so the JSON samples are padded with them and
        // the binary ones with zeros.
        var padding = (byte)(start[0] is (byte)'{' or (byte)'[' ? ' ' : 0);
        // The version sample has 15 bytes, so a length of 65536 adds 65521 spaces. Max keeps the
        // count from going negative, on which Repeat throws; a sample longer than the length is
        // returned whole.
        return [.. start, .. Enumerable.Repeat(padding, (int)Math.Max(0, length - start.Length))];
    }

    // Lets a piece through for each step of the clock, and sees it arrive before the clock moves on, so that nothing stalls.
    private (WebRequest Request, double Took) Finish(TransferKind kind, HttpOptions limits, SemaphoreSlim drips, double stepSeconds, int piece)
    {
        var started = host.Run.Clock.RealTime;
        // The limits alone choose the call, so the upload kinds go out as a Get here as well.
        var request = limits switch
        {
            { SkipBody: true } => Run.Http.Head(server.Address + "/file", limits),
            { KeepFreeBytes: not null } => Run.Http.Download(server.Address + "/file", folder["file"], limits),
            _ => Run.Http.Get(server.Address + "/file", limits),
        };
        host.AwaitsJobs = false;
        while (!request.IsDone)
        {
            // With a frame time of zero the host can step as often as the bytes need to arrive
            // without using up any of the request's time.
            host.FrameTime = TimeSpan.Zero;
            var before = request.BytesReceived;
            drips.Release();
            // This minute is real time, not the host's clock, and turns a hang into a failure that
            // names the kind.
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    host.Step();
                    return request.IsDone || request.BytesReceived >= before + piece;
                },
                TimeSpan.FromMinutes(1)), $"{kind}: nothing arrived");
            host.FrameTime = TimeSpan.FromSeconds(stepSeconds);
            host.Step();
        }

        // The same host serves the next kind, so both settings go back to normal.
        host.AwaitsJobs = true;
        host.FrameTime = TimeSpan.FromSeconds(1.0 / 60);
        return (request, host.Run.Clock.RealTime - started);
    }
}
