namespace Kessor.Engine;

/// <summary>What a routine yields. The routine goes on in the first later frame in which the wait is done.</summary>
public abstract class Wait
{
    /// <summary>Until the next frame.</summary>
    public static Wait Frame { get; } = new Condition(static () => true);

    /// <summary>Until this frame is laid out; from there, until the next one is.</summary>
    public static Wait EndOfFrame { get; } = new Condition(static () => true);

    public abstract bool IsDone { get; }

    /// <summary>Game time, which stands still while the game is paused. Zero waits one frame.</summary>
    public static Wait Seconds(double seconds)
    {
        var clock = Run.Clock;
        var end = clock.Time + seconds;
        return new Condition(() => clock.Time >= end);
    }

    public static Wait RealSeconds(double seconds)
    {
        var clock = Run.Clock;
        var end = clock.RealTime + seconds;
        return new Condition(() => clock.RealTime >= end);
    }

    /// <summary>Asks once per frame, beginning with the next.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    /// <summary>Runs other steps as a part of this routine: they start at once, and no frame is lost when they end.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new Nested(steps);

    /// <summary>Called when the routine is stopped during this wait.</summary>
    protected internal virtual void Abandon()
    {
    }

    internal sealed class Nested(IEnumerable<Wait> steps) : Wait
    {
        public IEnumerable<Wait> Steps => steps;

        public override bool IsDone => true;
    }

    private sealed class Condition(Func<bool> condition) : Wait
    {
        public override bool IsDone => condition();
    }
}
