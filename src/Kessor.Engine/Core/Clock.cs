namespace Kessor.Engine;

/// <summary>The one source of time. All spans are seconds and stand still within a frame.</summary>
public sealed class Clock(TimeProvider calendar)
{
    /// <summary>Game time since the start; it follows <see cref="TimeScale"/>.</summary>
    public double Time { get; private set; }

    /// <summary>Time since the start, whatever the <see cref="TimeScale"/>.</summary>
    public double RealTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    /// <summary>How fast game time passes: 1 is normal, 0 pauses the game.</summary>
    public float TimeScale { get; set; } = 1;

    public long Frame { get; private set; }

    /// <summary>The frames per second that the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public DateTimeOffset UtcNow => calendar.GetUtcNow();

    public DateTime LocalNow => calendar.GetLocalNow().DateTime;

    public TimeZoneInfo LocalTimeZone => calendar.LocalTimeZone;

    internal void Advance(double seconds)
    {
        Frame++;
        RealDeltaTime = (float)seconds;
        DeltaTime = (float)seconds * TimeScale;
        RealTime += seconds;
        Time += seconds * TimeScale;
    }
}
