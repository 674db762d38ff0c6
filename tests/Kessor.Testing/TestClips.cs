using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Kessor.Testing;

/// <summary>Tiny clips, each made once by ffmpeg, and a way to tell which part of one is on the screen.</summary>
public static class TestClips
{
    private const string Thirds =
        "color=red:s=64x32:r=10:d=1[a];color=lime:s=64x32:r=10:d=1[b];color=blue:s=64x32:r=10:d=1[c];[a][b][c]concat=n=3";

    private static readonly ConcurrentDictionary<string, Lazy<byte[]>> Made = new();

    /// <summary>An MP4 of 64 x 32 pixels with a tone: one second each of red, green and blue.</summary>
    public static byte[] Colours => Make("mp4", $"-f lavfi -i {Thirds} -f lavfi -i sine=d=3 -pix_fmt yuv420p -movflags +faststart");

    /// <summary>Like <see cref="Colours"/>, with only a fifth of a second of sound.</summary>
    public static byte[] ShortSound => Make("mp4", $"-f lavfi -i {Thirds} -f lavfi -i sine=d=0.2 -pix_fmt yuv420p");

    /// <summary>A silent WebM of 32 x 64 pixels: one second of half-transparent red.</summary>
    public static byte[] Veil => Make("webm", "-f lavfi -i color=red@0.5:s=32x64:r=10:d=1,format=yuva420p -c:v libvpx-vp9");

    /// <summary>A silent MP4 with far more pixels than a pipe holds, so that its decoder has to wait for the player.</summary>
    public static byte[] Long => Make("mp4", "-f lavfi -i color=red:s=320x240:r=5:d=75 -pix_fmt yuv420p -movflags +faststart");

    /// <summary>An MP3 of one second.</summary>
    public static byte[] Voice => Make("mp3", "-f lavfi -i sine=d=1");

    public static byte[] Make(string extension, string arguments) => Made.GetOrAdd(arguments, _ => new Lazy<byte[]>(() =>
    {
        using var folder = new ScratchFolder();
        var file = folder["clip." + extension];
        using var ffmpeg = Process.Start("ffmpeg", ["-nostdin", "-v", "error", .. arguments.Split(' '), file]);
        ffmpeg.WaitForExit();
        return File.ReadAllBytes(file);
    })).Value;

    /// <summary>The nearest of black, red, green, blue and white at a point given in fractions of the screen.</summary>
    public static string ColourAt(this HeadlessHost host, float x = 0.5f, float y = 0.5f)
    {
        var frame = host.Capture();
        var pixel = frame.GetPixel((int)(x * frame.Width), (int)(y * frame.Height));
        return (pixel.Red > 127, pixel.Green > 127, pixel.Blue > 127) switch
        {
            (false, false, false) => "black",
            (true, false, false) => "red",
            (false, true, false) => "green",
            (false, false, true) => "blue",
            (true, true, true) => "white",
            _ => new SKColor(pixel.Red, pixel.Green, pixel.Blue).ToString(),
        };
    }
}
