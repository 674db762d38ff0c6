using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kessor.Testing;

/// <summary>The real program in a real window, worked with mouse and keyboard. Positions are pixels of the window.</summary>
public sealed class RealWindow : IDisposable
{
    private readonly bool verbose;
    private string id = "";

    /// <summary>Starts the program and waits for its first frame.</summary>
    /// <param name="environment">Further variables. Sound goes nowhere unless they say otherwise.</param>
    /// <param name="verbose">Lets a test wait for any line of the log. Without it, only the window is waited for.</param>
    public RealWindow(
        VirtualDisplay display,
        string dataDir,
        IEnumerable<string>? options = null,
        string program = "Kessor.Desktop",
        IReadOnlyDictionary<string, string?>? environment = null,
        bool verbose = true)
    {
        (Display, this.verbose) = (display, verbose);
        var variables = new Dictionary<string, string?>(display.Environment) { ["SDL_AUDIO_DRIVER"] = "none" };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            variables[name] = value;

        string[] logging = verbose ? ["--verbose"] : [];
        Process = RunningProgram.Dotnet(program, [.. logging, "--data-dir", dataDir, .. options ?? []], variables);
        try
        {
            WaitForFirstFrame();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public VirtualDisplay Display { get; }

    public RunningProgram Process { get; }

    /// <summary>Where the window lies on the display.</summary>
    public SKRectI Bounds { get; private set; }

    /// <summary>After a relaunch, finds the new window.</summary>
    public void WaitForFirstFrame()
    {
        if (verbose)
            Process.WaitForLine("[Window] First frame shown.");
        id = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Kessor$")[0];
        Xdotool("windowfocus", "--sync", id);
        ReadBounds();
    }

    public void Click(int x, int y) => Xdotool("mousemove", "--window", id, $"{x}", $"{y}", "click", "1");

    public void MoveMouse(int x, int y) => Xdotool("mousemove", "--window", id, $"{x}", $"{y}");

    /// <param name="notches">Positive scrolls down.</param>
    public void Wheel(int x, int y, int notches) =>
        Xdotool("mousemove", "--window", id, $"{x}", $"{y}", "click", "--repeat", $"{Math.Abs(notches)}", notches > 0 ? "5" : "4");

    /// <summary>Types what a German keyboard has keys for.</summary>
    public void Type(string text) => Xdotool("type", "--", text);

    /// <param name="keys">As xdotool names them: "Return", "ctrl+a".</param>
    public void Press(params string[] keys) => Xdotool(["key", .. keys]);

    public void Resize(int width, int height)
    {
        Xdotool("windowmove", id, "0", "0", "windowsize", "--sync", id, $"{width}", $"{height}");
        ReadBounds();
    }

    public SKBitmap Screenshot() => Display.Capture(Bounds);

    /// <summary>Looks at the window until it shows what is expected.</summary>
    public void WaitUntilShown(Func<SKBitmap, bool> expected, [CallerArgumentExpression(nameof(expected))] string what = "") =>
        WaitUntilShown(expected, TimeSpan.Zero, what);

    /// <summary>Looks at the window until it has shown what is expected for a while without a break.</summary>
    /// <param name="holding">
    /// How long. A fade's last frames look like its end, but the game takes taps only from the frame after it; a click
    /// that comes in between is dropped.
    /// </param>
    public void WaitUntilShown(Func<SKBitmap, bool> expected, TimeSpan holding, [CallerArgumentExpression(nameof(expected))] string what = "")
    {
        var since = (TimeSpan?)null;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < RunningProgram.Patience; Thread.Sleep(20))
        {
            using var shown = Screenshot();
            since = expected(shown) ? since ?? waited.Elapsed : null;
            if (waited.Elapsed - since >= holding)
                return;
        }

        // What the window shows instead is the quickest way to see why.
        var kept = Frames.PathOf("never-shown");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        using (var shown = Screenshot())
        using (var file = File.Create(kept))
            shown.Encode(file, SKEncodedImageFormat.Png, 100);

        throw new TimeoutException($"The window never showed: {what}; it shows {kept}\n{string.Join('\n', Process.Lines.TakeLast(15))}");
    }

    public void Dispose() => Process.Dispose();

    private IReadOnlyList<string> Xdotool(params string[] arguments) => Display.Run("xdotool", arguments);

    private void ReadBounds()
    {
        var geometry = Xdotool("getwindowgeometry", "--shell", id).Select(static line => line.Split('='))
            .ToDictionary(static pair => pair[0], static pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        Bounds = SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }
}
