using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kessor.Engine;

/// <summary>Runs a game without a window, on a clock that is stepped by hand.</summary>
public sealed class HeadlessHost : IDisposable
{
    private static readonly TimeSpan JobPatience = TimeSpan.FromSeconds(90);

    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly bool ownsDataFolder;
    private SKBitmap? frame;

    /// <param name="dataFolder">Null makes a temporary one, which goes with the host.</param>
    /// <param name="configure">Changes the platform before the run starts.</param>
    public HeadlessHost(string? dataFolder = null, Func<Platform, Platform>? configure = null)
    {
        ownsDataFolder = dataFolder is null;
        dataFolder ??= Directory.CreateTempSubdirectory("kessor-headless-").FullName;
        var platform = new Platform
        {
            DataFolder = dataFolder,
            TempFolder = Path.Combine(dataFolder, "tmp"),
            Device = Device,
            Logger = new Logger(),
            Time = new ManualTime(),
            Random = new Random(1),
        };
        platform = configure?.Invoke(platform) ?? platform;
        platform.Logger.Written += log.Enqueue;
        Run = new GameRun(platform);
    }

    public GameRun Run { get; }

    public HeadlessDevice Device { get; } = new();

    /// <summary>How long a frame is. Longer frames get through a story's waits in fewer steps.</summary>
    public TimeSpan FrameTime { get; set; } = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>
    /// Whether each frame first lets all background work finish, the video decoder's and the browser's too, which
    /// makes a run repeatable. Switch it off to see the game while a transfer hangs.
    /// </summary>
    public bool AwaitsJobs { get; set; } = true;

    public IReadOnlyCollection<LogEntry> Log => log;

    public IEnumerable<LogEntry> Errors => log.Where(static entry => entry.Level == LogLevel.Error);

    /// <summary>Puts objects on a layer of the loaded scene and steps one frame.</summary>
    public Layer Show(params IEnumerable<SceneObject> objects)
    {
        Run.MakeCurrent();
        var layer = Run.Scenes.Add(new Layer { Children = { objects } });
        Step();
        return layer;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Run.MakeCurrent();
            if (AwaitsJobs)
                Run.Jobs.AboutToBlock.Raise();
            if (!Run.Jobs.BlockUntilFinished(cancelledOnly: !AwaitsJobs, JobPatience))
                throw new TimeoutException("A background job hangs.");

            if (Run.Platform.Time is ManualTime time)
                time.Now += FrameTime;
            Run.Screen.Skip();
            Run.Step(FrameTime);
        }
    }

    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));

    /// <summary>Steps until the condition holds, and throws when it still does not after that much time on the game's clock.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 120, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Run.MakeCurrent();
        for (var end = Run.Clock.RealTime + seconds; !condition(); Step())
        {
            if (Run.Clock.RealTime <= end)
                continue;

            var lastLines = string.Join('\n', log.TakeLast(15));
            throw new TimeoutException($"Still not true after {seconds} s in '{Run.Scenes.ActiveName}': {what}\n{lastLines}");
        }
    }

    /// <summary>Draws what changed since the last call, as a window would; returns the pixels that were drawn.</summary>
    public Rect Draw()
    {
        Run.MakeCurrent();
        var (width, height) = ((int)Run.Screen.Size.X, (int)Run.Screen.Size.Y);
        if (frame is null || frame.Width != width || frame.Height != height)
        {
            frame?.Dispose();
            frame = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            Run.Screen.RepaintAll();
        }

        Run.Screen.UpdateLayout();
        using var canvas = new SKCanvas(frame);
        return Run.Screen.Draw(canvas);
    }

    /// <summary>The screen as it looks now. The bitmap belongs to the host and is drawn into again.</summary>
    public SKBitmap Capture()
    {
        Draw();
        return frame!;
    }

    public void SaveFrame(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = Capture().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        if (Run.IsDisposed)
            return;

        Run.Dispose();
        frame?.Dispose();
        if (ownsDataFolder)
            Directory.Delete(Run.Platform.DataFolder, recursive: true);
    }
}
