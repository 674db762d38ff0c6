using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Kessor.Desktop;

/// <summary>Runs a game in a window, in real time. One per process, on the main thread.</summary>
public sealed unsafe class WindowHost : IDisposable
{
    /// <summary>After a stall or a suspended machine the game goes on where it was, instead of skipping ahead.</summary>
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(0.25);

    private readonly GameWindow window;
    private readonly SdlDevice device;
    private readonly SdlAudioOutput? audio;

    /// <param name="configure">Changes the platform before the run starts.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public WindowHost(string dataFolder, Logger logger, Func<Platform, Platform>? configure = null)
    {
        var app = AppInfo.OfThisBuild();
        window = new GameWindow(app);
        device = new SdlDevice(window, app, dataFolder);
        audio = SdlAudioOutput.TryOpen();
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
        var watch = Stopwatch.StartNew();
        var (lastFrame, nextFrame) = (TimeSpan.Zero, TimeSpan.Zero);
        for (var isFirst = true; device.Ending is null && !stop.IsCancellationRequested; isFirst = false)
        {
            var now = watch.Elapsed;
            Frame(now - lastFrame < LongestFrame ? now - lastFrame : LongestFrame, input);
            if (isFirst)
                AfterFirstFrame();

            // Frames keep to a fixed beat; one that comes too late for it starts a new beat rather than a burst.
            var interval = TimeSpan.FromSeconds(1.0 / Math.Clamp(Run.Clock.TargetFrameRate, 1, 1000));
            (lastFrame, nextFrame) = (now, (now - nextFrame < interval ? nextFrame : now) + interval);
            TakeEvents(watch, nextFrame, input);
        }

        return stop.IsCancellationRequested ? Ending.Quit : device.Ending ?? Ending.Quit;
    }

    public void Dispose()
    {
        Run.Dispose();
        audio?.Dispose();
        window.Dispose();
    }

    private void Frame(TimeSpan elapsed, WindowInput input)
    {
        window.Fit(Run.Screen);
        Run.Step(elapsed);
        input.Follow(screenChanged: window.Present(Run.Screen));
    }

    private void AfterFirstFrame()
    {
        Log.Info("[Window] First frame shown.");
        if (Run.Resources.Locate("UI/logo", ".png") is { } logo)
            window.SetIcon(logo);
    }

    private void TakeEvents(Stopwatch watch, TimeSpan until, WindowInput input)
    {
        SDL_Event happened;
        while (SDL_WaitEventTimeout(&happened, (int)Math.Max(0, Math.Ceiling((until - watch.Elapsed).TotalMilliseconds))))
        {
            if (happened.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                device.Quit();
            window.Notice(happened.Type);
            input.Take(happened);
        }
    }
}
