using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Kessor.Desktop;

/// <summary>Runs a game in a window, in real time. One per process, on the main thread.</summary>
public sealed unsafe class WindowHost : IDisposable
{
    private readonly FramePacer pacer = new();
    private readonly Stopwatch watch = new();
    private readonly GameWindow window;
    private readonly SdlDevice device;
    private readonly SdlAudioOutput? audio;

    /// <param name="configure">Changes the platform before the run starts.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public WindowHost(string dataFolder, Logger logger, Func<Platform, Platform>? configure = null)
    {
        var app = AppInfo.OfThisBuild();
        var warmingUp = Task.WhenAll(Task.Run(WarmUpText), Task.Run(static () => RichText.Strip("<b>Kessor</b>")));
        try
        {
            window = new GameWindow(app);
            audio = SdlAudioOutput.TryOpen();
        }
        finally
        {
            // Also without a display: a process that ends while a native library loads can crash.
            Task.WaitAny(warmingUp);
        }

        device = new SdlDevice(window, app, dataFolder);
        var platform = new Platform
        {
            DataFolder = dataFolder,
            TempFolder = Path.Combine(dataFolder, "tmp"),
            Device = device,
            Logger = logger,
            Audio = audio,
        };
        Run = new GameRun(configure?.Invoke(platform) ?? platform);
        window.Fit(Run.Screen);
        if (audio is null)
            Log.Info("[Audio] No sound card: the game runs silent.");
    }

    public GameRun Run { get; }

    /// <summary>Plays frames until the window is closed, the game quits or <paramref name="stop"/> is cancelled.</summary>
    public Ending RunUntilEnd(CancellationToken stop = default)
    {
        using var input = new WindowInput(window, Run.Input);
        watch.Start();
        Frame(input);
        Log.Info("[Window] First frame shown.");
        _ = Task.Run(Icon.WarmUp, CancellationToken.None);
        if (Run.Resources.Locate("UI/logo", ".png") is { } logo)
            window.SetIcon(logo);

        while (true)
        {
            TakeEventsUntilNextFrame(input);
            if (stop.IsCancellationRequested)
                return Ending.Quit;
            if (device.Ending is { } ending)
                return ending;

            Frame(input);
        }
    }

    public void Dispose()
    {
        Run.Dispose();
        audio?.Dispose();
        window.Dispose();
    }

    // Loading the drawing library, the shaper and the fonts takes about as long as opening the window, so they go side by side.
    private static ShapedText WarmUpText() => new([("Kessor", new TextStyle(30, Color.White))]);

    private void Frame(WindowInput input)
    {
        window.Fit(Run.Screen);
        var (steps, length) = pacer.BeginFrame(watch.Elapsed, Run.Clock.TargetFrameRate);
        var hasDrawn = false;
        for (var i = 0; i < steps && !hasDrawn && device.Ending is null; i++)
        {
            Run.Step(length);
            hasDrawn = window.Present(Run.Screen);
        }

        input.Follow(hasDrawn);
        if (hasDrawn)
            pacer.NoteDrawing();
        if (!Run.Jobs.IsIdle)
            pacer.Wake();
        else if (pacer.IsDozing)
            audio?.RestIfUnused();
    }

    private void TakeEventsUntilNextFrame(WindowInput input)
    {
        SDL_Event happened;
        while (SDL_WaitEventTimeout(&happened, (int)Math.Max(0, Math.Ceiling((pacer.NextFrame - watch.Elapsed).TotalMilliseconds))))
        {
            if (happened.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                device.Quit();
            window.Notice(happened.Type);
            input.Take(happened);
            pacer.Wake();
        }
    }
}
