using System.Diagnostics;

namespace Kessor.Studio;

/// <summary>An MP4, or a WebM with transparency, as its extension says.</summary>
/// <param name="Zoom">Pixels to a drawing unit.</param>
/// <param name="Draw">Draws the frame at a time in seconds.</param>
/// <param name="Score">Fills a track of the clip's length; without it the clip is silent.</param>
internal sealed record Clip(
    string Path, double Seconds, int Width, int Height, double Zoom, Action<Pen, double> Draw, Func<Track, Track>? Score) : IWork
{
    private const int FramesPerSecond = 30;
    private const double Loudness = 0.3;

    private static readonly string[] Mp4 =
    [
        "-c:v", "libx264", "-crf", "24", "-tune", "animation", "-pix_fmt", "yuv420p", "-c:a", "aac", "-b:a", "64k", "-movflags", "+faststart",
    ];

    private static readonly string[] WebM = ["-c:v", "libvpx-vp9", "-crf", "42", "-b:v", "0", "-cpu-used", "3", "-pix_fmt", "yuva420p"];

    /// <summary>720 x 1280 units in 540 x 960 pixels. The narrowest phone cuts 86 units from each side.</summary>
    public static Clip Portrait(string path, double seconds, Action<Pen, double> draw, Func<Track, Track>? score = null) =>
        new(path, seconds, 720, 1280, 0.75, draw, score);

    public void Make()
    {
        var wav = System.IO.Path.GetTempFileName();
        try
        {
            if (Score is not null)
                new Sound(wav, () => Score(new Track(Seconds)).Fade(0.2, 0.7), Loudness).Make();
            Encode(Score is null ? [] : ["-i", wav]);
        }
        finally
        {
            File.Delete(wav);
        }
    }

    private SKBitmap Frame(double time) => new Picture(Path, Width, Height, pen => Draw(pen, time), Zoom).Render();

    private void Encode(string[] soundInput)
    {
        using var first = Frame(0);
        string[] arguments =
        [
            "-v", "error", "-y",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{first.Width}x{first.Height}", "-r", $"{FramesPerSecond}", "-i", "pipe:0",
            .. soundInput,
            .. Path.EndsWith(".webm", StringComparison.Ordinal) ? WebM : Mp4,
            "-fflags", "+bitexact", "-threads", "2", Path,
        ];
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardInput = true })!;
        using (var pipe = ffmpeg.StandardInput.BaseStream)
        {
            for (var frame = 0; frame < Round(Seconds * FramesPerSecond); frame++)
            {
                using var bitmap = Frame((double)frame / FramesPerSecond);
                pipe.Write(bitmap.GetPixelSpan());
            }
        }

        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new IOException($"ffmpeg ended with code {ffmpeg.ExitCode} while making {Path}.");
    }
}
