namespace Kessor.Engine;

/// <summary>
/// One run of a game, from start to exit. It owns everything run-wide, so disposing it leaves nothing behind and
/// several runs can live in one process.
/// </summary>
public sealed class GameRun : IDisposable
{
    private static readonly AsyncLocal<GameRun?> Ambient = new();

    private readonly Dictionary<Type, object> state = [];
    private readonly List<IDisposable> owned = [];

    public GameRun(Platform platform)
    {
        Platform = platform;
        MakeCurrent();
        Directory.CreateDirectory(platform.DataFolder);
        Directory.CreateDirectory(platform.TempFolder);
        Clock = new Clock(platform.Time);
        Http = new Http(Jobs, Clock);
        Preferences = new Preferences(Path.Combine(platform.DataFolder, "preferences.json"));
        Resources = new Resources(platform.ResourceFolder);
        Audio = platform.Audio ?? new SilentAudioOutput(Clock);
        Input = new InputRouter(Screen, Clock);
    }

    /// <summary>The run that the calling code belongs to; background jobs inherit it.</summary>
    public static GameRun Current => Ambient.Value ?? throw new InvalidOperationException("No game is running here.");

    internal static GameRun? CurrentOrNull => Ambient.Value;

    public Platform Platform { get; }

    public Clock Clock { get; }

    public Jobs Jobs { get; } = new();

    public Http Http { get; }

    public Preferences Preferences { get; }

    public Resources Resources { get; }

    public IAudioOutput Audio { get; }

    public Scenes Scenes { get; } = new();

    public Tweens Tweens { get; } = new();

    public Screen Screen { get; } = new();

    public InputRouter Input { get; }

    public bool IsDisposed { get; private set; }

    internal ComponentLoop Components { get; } = new();

    internal RoutineLoop Routines { get; } = new();

    /// <summary>Makes this the run that <see cref="Run"/> and every static <c>Instance</c> answer for.</summary>
    public void MakeCurrent() => Ambient.Value = this;

    /// <summary>The run's one <typeparamref name="T"/>, made on first use and disposed with the run.</summary>
    public T State<T>()
        where T : class, new()
    {
        if (Find<T>() is { } found)
            return found;

        var made = new T();
        Set(made);
        if (made is IDisposable disposable)
            owned.Add(disposable);
        return made;
    }

    public T? Find<T>()
        where T : class => state.GetValueOrDefault(typeof(T)) as T;

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"This run has no {typeof(T).Name}.");

    /// <summary>Stores the run's <typeparamref name="T"/>, or removes it. The caller keeps ownership.</summary>
    public void Set<T>(T? value)
        where T : class
    {
        if (value is null)
            state.Remove(typeof(T));
        else
            state[typeof(T)] = value;
    }

    /// <summary>Advances the game by one frame. Drawing is up to the host: see <see cref="Screen.Draw"/>.</summary>
    public void Step(TimeSpan elapsed)
    {
        MakeCurrent();
        Clock.Advance(elapsed.TotalSeconds);
        Jobs.Deliver();
        Http.WatchTransfers();
        Input.Dispatch();

        Components.Update();
        Routines.Resume(endOfFrame: false);
        Tweens.Advance(Clock);
        Components.LateUpdate();

        Scenes.ApplyPendingLoad();
        Settle();
        Routines.Resume(endOfFrame: true);
        Settle();
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;

        MakeCurrent();
        Scenes.DestroyEverything();
        Jobs.Dispose();
        for (var i = owned.Count - 1; i >= 0; i--)
            Guard.Invoke(owned[i].Dispose);
        Preferences.Save();
        Http.Dispose();
        Resources.Dispose();
        state.Clear();
        IsDisposed = true;
        Ambient.Value = null;
    }

    // New components get their first run before anything is drawn, so a half-filled screen never shows.
    private void Settle()
    {
        Components.RunFirstRuns();
        Screen.UpdateLayout();
    }
}
