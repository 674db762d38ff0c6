namespace Kessor.Engine;

/// <summary>A running animation or delayed call. It ends with its owner, and is its own handle for cancelling.</summary>
public sealed class Tween : Wait
{
    private readonly float duration;
    private readonly Action<float>? apply;
    private Easing easing = Ease.Linear;
    private Action? completed;
    private float elapsed;
    private int legs = 1;
    private bool goesBack;
    private bool usesRealTime;

    internal Tween(SceneObject owner, float duration, Action<float>? apply) =>
        (Owner, this.duration, this.apply) = (owner, duration, apply);

    public bool IsRunning { get; private set; } = true;

    public override bool IsDone => !IsRunning;

    internal SceneObject Owner { get; }

    public Tween Eased(Easing curve) => Changed(() => easing = curve);

    public Tween Delayed(float seconds) => Changed(() => elapsed = -seconds);

    /// <summary>Keeps running while the game is paused.</summary>
    public Tween InRealTime(bool real = true) => Changed(() => usesRealTime = real);

    /// <summary>Goes there and back again, <paramref name="times"/> times or, for null, until cancelled.</summary>
    public Tween PingPong(int? times = 1) => Changed(() => (legs, goesBack) = (times * 2 ?? int.MaxValue, true));

    /// <summary>Starts over each time it ends, until cancelled.</summary>
    public Tween Looping() => Changed(() => legs = int.MaxValue);

    /// <summary>Runs when the tween has ended by itself; never when it is cancelled.</summary>
    public Tween Then(Action action) => Changed(() => completed += action);

    /// <summary>Stops where it is.</summary>
    public void Cancel() => IsRunning = false;

    internal void Advance(Clock clock)
    {
        IsRunning &= !Owner.IsDestroyed;
        elapsed += usesRealTime ? clock.RealDeltaTime : clock.DeltaTime;
        if (!IsRunning || elapsed < 0)
            return;

        var progress = duration > 0 ? elapsed / duration : float.PositiveInfinity;
        var ended = progress >= legs;
        var time = ended ? (goesBack ? 0 : 1) : goesBack ? 1 - Math.Abs(progress % 2 - 1) : progress % 1;
        try
        {
            apply?.Invoke(easing(time));
            if (!ended || !IsRunning)
                return;

            IsRunning = false;
            completed?.Invoke();
        }
        catch (Exception error)
        {
            IsRunning = false;
            Log.Exception(error);
        }
    }

    private Tween Changed(Action change)
    {
        change();
        return this;
    }
}
