using System.Globalization;
using System.Text.Json.Nodes;
using static System.FormattableString;

namespace Kessor.Desktop;

/// <summary>Decodes MP4 and WebM with the installed ffmpeg, one child process for each pass through a clip.</summary>
public sealed class FfmpegBackend : IVideoBackend
{
    private const int MostPixels = 8192 * 4320;
    private const double UsualFrameRate = 30;
    private const double HighestFrameRate = 60;

    /// <summary>The decoding program: a name on the PATH, or a full path.</summary>
    public string Ffmpeg { get; init; } = "ffmpeg";

    /// <summary>The probing program: a name on the PATH, or a full path.</summary>
    public string Ffprobe { get; init; } = "ffprobe";

    /// <summary>A web address that sends nothing for this long fails.</summary>
    public TimeSpan StallPatience { get; init; } = TimeSpan.FromSeconds(15);

    public async Task<VideoInfo> ProbeAsync(Uri source, CancellationToken token)
    {
        // Looking for ffmpeg here makes its absence an ordinary failure of the clip.
        Locate(Ffmpeg);
        const string Entries = "stream=codec_type,codec_name,avg_frame_rate:stream_tags=alpha_mode:format=duration";
        using var probe = Start(source, [Locate(Ffprobe), .. Input(source), "-show_entries", Entries, "-of", "json"]);
        using var reader = new StreamReader((await probe.Pipes).Output);
        var json = await reader.ReadToEndAsync(token);
        if (await probe.Exit is (not 0, var errors))
            throw new IOException($"{Name(source)} cannot be opened: {errors}");

        var report = JsonNode.Parse(json)!;
        var streams = report["streams"]!.AsArray();
        var video = streams.FirstOrDefault(static it => (string?)it!["codec_type"] == "video")
            ?? throw new IOException($"{Name(source)} holds no picture.");
        var rate = ((string?)video["avg_frame_rate"])?.Split('/') is [var frames, var seconds] ? Number(frames) / Number(seconds) : 0;
        return new VideoInfo(
            source,
            Codec: (string?)video["codec_name"] ?? "",
            Length: Number((string?)report["format"]?["duration"]),
            FrameRate: rate >= 1 ? Math.Min(rate, HighestFrameRate) : UsualFrameRate,
            HasAlpha: video["tags"]?.AsObject().Any(static tag => (string?)tag.Value == "1") == true,
            HasSound: streams.Any(static it => (string?)it!["codec_type"] == "audio"));
    }

    public IVideoDecoder Decode(VideoInfo clip, double from, int largestSide)
    {
        // ffmpeg's own VP8 and VP9 decoders drop transparency without a word.
        string[] codec = clip.HasAlpha ? ["-c:v", clip.Codec == "vp8" ? "libvpx" : "libvpx-vp9"] : [];
        string[] seek = from > 0 ? ["-ss", Invariant($"{from:F3}")] : [];
        string[] sound = clip.HasSound
            ? ["-map", "0:a:0", "-af", Invariant($"aresample={IVideoDecoder.SampleRate}:async=1:first_pts=0"),
                "-ac", Invariant($"{IVideoDecoder.Channels}"), "-c:a", "pcm_f32le"]
            : [];
        var shrink = Invariant($"min(1,{largestSide}/max(iw*sar,ih))");
        var filter = Invariant($"fps={clip.FrameRate}:start_time=0,scale='max(1,round(iw*sar*{shrink}))':'max(1,round(ih*{shrink}))'");

        // Without a limit on interleaving, ffmpeg hoards pictures while it waits for sound that has ended.
        var process = Start(clip.Source, [
            InstalledPrograms.Find(Ffmpeg) ?? Ffmpeg, "-nostdin", "-filter_threads", "1", "-threads", "2",
            .. codec, .. seek, .. Input(clip.Source),
            "-map", "0:v:0", "-vf", filter, "-pix_fmt", "bgra", "-c:v", "rawvideo", "-threads", "1", .. sound,
            "-max_interleave_delta", "100000", "-f", "avi", "pipe:1",
        ]);
        return new FfmpegDecoder(process, clip, from);
    }

    internal static string Name(Uri source) => source.IsFile ? source.LocalPath : source.AbsoluteUri;

    private static ChildProcess Start(Uri source, string[] command) => new(command, unset: source.IsLoopback ? "http_proxy" : null);

    private static string Locate(string program) =>
        InstalledPrograms.Find(program) ?? throw new FileNotFoundException($"Videos need ffmpeg, but '{program}' is not installed.");

    private static double Number(string? text) => double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    // The two lists keep a playlist that is named like a clip from opening other files or addresses.
    private string[] Input(Uri source)
    {
        string[] patience = ["-rw_timeout", Invariant($"{(long)StallPatience.TotalMicroseconds}")];
        string[] protocols = source.Scheme switch
        {
            "https" => ["https,tls,tcp,httpproxy", "-tls_verify", "1", .. patience],
            "http" => ["http,tcp", .. patience],
            _ => ["file"],
        };
        return [
            "-v", "error", "-max_pixels", Invariant($"{MostPixels}"), "-format_whitelist", "mov,matroska",
            "-protocol_whitelist", .. protocols, "-i", source.IsFile ? "file:" + source.LocalPath : source.AbsoluteUri,
        ];
    }
}
