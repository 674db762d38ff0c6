using System.ComponentModel;
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kessor.StoryBuilder;

/// <summary>Asks ffprobe whether each file holds what its use needs, in a form that the game plays.</summary>
internal static partial class MediaProbe
{
    // Enough packets for every decoder to give its first frame.
    private const string FirstPackets = "%+#16";

    /// <param name="files">Each file with the name that findings give it, and one of its uses.</param>
    public static void Check(IReadOnlyList<(string Path, string Shown, MediaFile Use)> files, Report report)
    {
        try
        {
            var faults = files.AsParallel().AsOrdered().Select(file => (file.Shown, file.Use, Fault: Fault(file.Path, file.Use.Kind))).ToList();
            foreach (var (shown, use, fault) in faults.Where(file => file.Fault is not null))
                report.Refuse(use.Place, $"{shown} is not {Wanted(use.Kind)}: {fault}.");
        }
        catch (AggregateException failure) when (failure.InnerExceptions.All(inner => inner is Win32Exception))
        {
            report.Refuse(files[0].Use.Place, "Checking the media needs ffprobe, which comes with ffmpeg; it could not be started.");
        }
    }

    private static string Wanted(MediaKind kind) => kind switch
    {
        MediaKind.Picture => "a picture (PNG or JPEG)",
        MediaKind.Sound => "a sound (MP3, Ogg Vorbis or 16-bit WAV)",
        _ => "a video (MP4, MOV, WebM or MKV)",
    };

    /// <returns>Null when the file is fine; otherwise what ffprobe found.</returns>
    private static string? Fault(string path, MediaKind kind)
    {
        var sound = kind == MediaKind.Sound ? SoundForm.Of(Head(path)) : null;
        var (formats, codecs) = kind switch
        {
            // The game decodes pictures itself, and only these two forms.
            MediaKind.Picture => ("image2,png_pipe,jpeg_pipe", new[] { "png", "mjpeg" }),
            // The game decodes sound itself, and goes by the first bytes: a file is of that form, or it is nothing.
            MediaKind.Sound when sound is null => (null, []),
            MediaKind.Sound => (sound.Format, [sound.Codec]),
            _ => ("mov,matroska", []),
        };
        var (probe, complaint) = formats is null ? (null, "") : Probe(path, formats);
        if (probe is null) return Unplayable(path, kind);

        var streams = Streams(probe);
        var wanted = streams.Find(stream => (string?)stream["codec_type"] == (kind == MediaKind.Sound ? "audio" : "video")
            && (codecs.Length == 0 || codecs.Contains((string?)stream["codec_name"])));
        if (wanted is null)
            return $"ffprobe finds {probe["format"]?["format_name"]} holding {Listed(streams)}{(sound is null ? "" : $"; {sound.Only}")}";
        if (sound is not null && SoundForm.Unplayable(Number(wanted["sample_rate"]), Number(wanted["channels"])) is { } bounds)
            return bounds;
        return Number(wanted["nb_read_frames"]) > 0 ? null : $"ffprobe cannot decode it ({complaint})";
    }

    /// <summary>What a file is that holds none of the forms that the game plays, as far as ffprobe can tell.</summary>
    private static string Unplayable(string path, MediaKind kind)
    {
        var (probe, complaint) = Probe(path, formats: null);
        if (probe is null) return $"ffprobe cannot read it ({complaint})";

        var format = probe["format"];
        if (kind == MediaKind.Sound && SoundForm.All.FirstOrDefault(form => form.Format == (string?)format?["format_name"]) is { } named)
            return $"it does not begin as {named.Name} does, though ffprobe finds {named.Name} in it; the game goes by a sound's first bytes";
        return $"ffprobe finds {format?["format_long_name"]} holding {Listed(Streams(probe))}, "
            + $"which the game does not {(kind == MediaKind.Picture ? "show" : "play")}";
    }

    private static List<JsonObject> Streams(JsonNode probe) => probe["streams"]?.AsArray().OfType<JsonObject>().ToList() ?? [];

    private static string Listed(List<JsonObject> streams) =>
        streams.Count == 0 ? "nothing" : string.Join(", ", streams.Select(stream => $"{stream["codec_name"]} {stream["codec_type"]}"));

    private static int Number(JsonNode? value) => value?.GetValueKind() switch
    {
        System.Text.Json.JsonValueKind.Number => (int)value,
        System.Text.Json.JsonValueKind.String => int.TryParse((string?)value, out var number) ? number : 0,
        _ => 0,
    };

    private static byte[] Head(string path)
    {
        using var file = File.OpenRead(path);
        var head = new byte[SoundForm.HeadLength];
        return head[..file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)];
    }

    /// <param name="formats">The containers that ffprobe may take the file for; null for any.</param>
    /// <returns>ffprobe's report, null when it refused the file, and the last line of its complaints.</returns>
    private static (JsonNode? Report, string Complaint) Probe(string path, string? formats)
    {
        var input = "file:" + path;
        string[] whitelist = formats is null ? [] : ["-format_whitelist", formats];
        var start = new ProcessStartInfo("ffprobe", [
            "-v", "error", "-protocol_whitelist", "file", .. whitelist, "-read_intervals", FirstPackets, "-count_frames", "-show_entries",
            "format=format_name,format_long_name:stream=codec_type,codec_name,nb_read_frames,sample_rate,channels", "-of", "json", input,
        ])
        { RedirectStandardOutput = true, RedirectStandardError = true };

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var complaint = errors.GetAwaiter().GetResult().Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() is { } line
            ? Speaker().Replace(line.Replace(input + ": ", "", StringComparison.Ordinal), "").Trim()
            : "it gives no reason";
        return (process.ExitCode == 0 ? JsonNode.Parse(output) : null, complaint);
    }

    /// <summary>The part of ffmpeg's message that names the decoder and its address in memory.</summary>
    [GeneratedRegex(@"^\[[^\]]*\]\s*")]
    private static partial Regex Speaker();
}
