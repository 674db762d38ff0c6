namespace Kessor.Story;

/// <summary>Holds back a change of screen until the last message has been in view for a moment.</summary>
internal sealed class LastMessageClock(Component owner)
{
    private Routine? pending;

    public static int NowMs => (int)Math.Round(Run.Clock.RealTime * 1000);

    /// <summary>
    /// Runs the callback once that much real time has passed since the last message, at once if it has. A callback that
    /// is still pending is dropped.
    /// </summary>
    public void RunAfter(Action? callback, int minDelayMs)
    {
        if (callback is null)
            return;

        pending?.Stop();
        var remainingMs = SessionData.LastMsgTime > 0 && !SessionData.Debug ? (long)SessionData.LastMsgTime - NowMs + minDelayMs : 0;
        if (remainingMs > 0)
            pending = owner.StartRoutine(Delay(callback, remainingMs));
        else
            callback();
    }

    private static IEnumerable<Wait> Delay(Action callback, long milliseconds)
    {
        yield return Wait.RealSeconds(milliseconds / 1000.0);
        callback();
    }
}
