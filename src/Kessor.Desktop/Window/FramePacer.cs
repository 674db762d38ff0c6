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

    /// <summary>Long enough to see whether a change was the beginning of a movement.</summary>
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(20);

    /// <summary>Also how late a wait can end on a still screen.</summary>
    private static readonly TimeSpan DozingInterval = TimeSpan.FromMilliseconds(100);

    private TimeSpan lastFrame;
    private TimeSpan? lastDrawing;
    private TimeSpan awakeUntil = DozeAfter;
    private TimeSpan beat;
    private bool hasDozed;

    public bool IsDozing => lastFrame > awakeUntil;

    public TimeSpan NextFrame => IsDozing && lastFrame + DozingInterval > beat ? lastFrame + DozingInterval : beat;

    /// <returns>
    /// The steps that are due. After a doze they are several of the usual length, so that an animation which starts in
    /// one of them does not skip its beginning.
    /// </returns>
    public (int Count, TimeSpan Length) BeginFrame(TimeSpan now, int framesPerSecond)
    {
        var interval = TimeSpan.FromSeconds(1.0 / Math.Clamp(framesPerSecond, 1, 1000));
        var elapsed = now - lastFrame < LongestFrame ? now - lastFrame : LongestFrame;
        var count = hasDozed || IsDozing ? Math.Max(1, (int)Math.Round(elapsed / interval)) : 1;

        // A frame that is too late for the beat starts a new one, rather than a burst of frames.
        beat = (now - beat < interval ? beat : now) + interval;
        (lastFrame, hasDozed) = (now, false);
        return (count, elapsed / count);
    }

    /// <summary>Input came, or work is under way: back to the full frame rate.</summary>
    public void Wake() => StayAwake(DozeAfter);

    /// <summary>This frame drew something. A movement keeps the full frame rate; a lone change, like the clock's tick, does not.</summary>
    public void NoteDrawing()
    {
        StayAwake(lastFrame - lastDrawing <= DozeAfter ? DozingInterval : Glance);
        lastDrawing = lastFrame;
    }

    private void StayAwake(TimeSpan span)
    {
        hasDozed |= IsDozing;
        if (lastFrame + span > awakeUntil)
            awakeUntil = lastFrame + span;
    }
}
