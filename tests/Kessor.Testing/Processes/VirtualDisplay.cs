using System.Buffers.Binary;
using SkiaSharp;

namespace Kessor.Testing;

/// <summary>An X server of a test's own, with a German keyboard and no window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly ScratchFolder frameBuffer = new();
    private readonly RunningProgram server;

    public VirtualDisplay(int width = 1280, int height = 1024)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", frameBuffer.Path,
            "-nolisten", "tcp", "-noreset", "-nocursor"];
        server = new RunningProgram("Xvfb", arguments);

        // It prints its number once it takes connections, perhaps after some warnings.
        int number;
        while (!int.TryParse(server.WaitForLine(""), out number))
            continue;

        Environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = $":{number}",
            ["LC_ALL"] = "C.UTF-8",
            ["WAYLAND_DISPLAY"] = null,
            ["XMODIFIERS"] = null,
            ["SDL_VIDEO_DRIVER"] = null,
            ["SDL_VIDEODRIVER"] = null,
        };
        Run("setxkbmap", "de");
    }

    /// <summary>The variables that send a program to this display, and nowhere else.</summary>
    public IReadOnlyDictionary<string, string?> Environment { get; }

    /// <summary>Runs an X client, such as xdotool, to its end and returns what it printed.</summary>
    public IReadOnlyList<string> Run(string program, params IEnumerable<string> arguments)
    {
        using var client = new RunningProgram(program, arguments, Environment);
        return client.WaitForExit() == 0 ? client.Lines : throw new InvalidOperationException($"{program}: {string.Join('\n', client.Lines)}");
    }

    /// <summary>What a part of the display shows now.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        // The server keeps its pixels in an XWD file: a big-endian header, a colour table, then rows of BGRX.
        var file = File.ReadAllBytes(frameBuffer["Xvfb_screen0"]);
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4 * field));
        var (firstRow, rowBytes) = (Header(0) + 12 * Header(19), Header(12));

        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        for (var y = 0; y < area.Height; y++)
            file.AsSpan(firstRow + (area.Top + y) * rowBytes + 4 * area.Left, picture.RowBytes).CopyTo(pixels[(y * picture.RowBytes)..]);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return picture;
    }

    public void Dispose()
    {
        // Asked politely, it takes its socket and lock file with it.
        server.Terminate();
        server.Dispose();
        frameBuffer.Dispose();
    }
}
