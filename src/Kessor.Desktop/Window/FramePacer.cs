namespace Kessor.Desktop;

/// <summary>
/// Says when the next frame is due. Merely waking up sixty times a second costs a core a few percent, so a game that
/// nobody touches and in which nothing moves dozes at a slower beat. Times count from the start of the loop.
/// </summary>
public sealed class FramePacer
{
    /// <summary>After a stall or a suspended machine the game goes on where it was, instead of skipping ahead.</summary>
    private static readonly TimeSpan LongestFrame = TimeSpan.FromMilliseconds(250);

    private static readonly TimeSpan DozeAfter = TimeSpan.FromMilliseconds(250);

    /// <summary>Also how late a wait can end on a still screen.</summary>
    private static readonly TimeSpan DozingInterval = TimeSpan.FromMilliseconds(66);

    private TimeSpan lastFrame;
    private TimeSpan lastActivity;
    private TimeSpan beat;

    public bool IsDozing => lastFrame - lastActivity > DozeAfter;

    public TimeSpan NextFrame => IsDozing && lastFrame + DozingInterval > beat ? lastFrame + DozingInterval : beat;

    /// <returns>How far the game's clock is to advance.</returns>
    public TimeSpan BeginFrame(TimeSpan now, int framesPerSecond)
    {
        var interval = TimeSpan.FromSeconds(1.0 / Math.Clamp(framesPerSecond, 1, 1000));
        var elapsed = now - lastFrame;

        // A frame that is too late for the beat starts a new one, rather than a burst of frames.
        beat = (now - beat < interval ? beat : now) + interval;
        lastFrame = now;
        return elapsed < LongestFrame ? elapsed : LongestFrame;
    }

    /// <summary>Input came, or something was drawn: back to the full frame rate.</summary>
    public void Wake() => lastActivity = lastFrame;
}
