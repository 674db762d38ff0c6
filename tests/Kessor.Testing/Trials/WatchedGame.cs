using System.Runtime.InteropServices;

namespace Kessor.Testing.Trials;

/// <summary>One launch of the game, whose frames are drawn. A logged exception is a fault, and so is a frame that hangs.</summary>
internal sealed class WatchedGame
{
    /// <summary>In seconds of the main thread's own processor time, which a busy machine does not stretch.</summary>
    private const double LongestFrame = 2;

    private const int ThreadClock = 3;

    private readonly Round round;

    public WatchedGame(Round round, HeadlessHost host)
    {
        (this.round, Host) = (round, host);
        host.Run.Platform.Logger.Written += entry =>
        {
            if (entry.Exception is not null)
                round.Fail($"Logged in {host.Scene}: {entry.Exception}");
        };
    }

    public HeadlessHost Host { get; }

    /// <summary>Delivers the events in one frame.</summary>
    public void Frame(params InputEvent[] events)
    {
        var start = ProcessorTime();
        Host.Send(events);
        Host.Draw();
        if (ProcessorTime() - start is > LongestFrame and var seconds)
            round.Fail($"A frame in {Host.Scene} took {seconds:F0} s.");
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    public void TapAt(Vector2 pixel) => Frame(new InputEvent.PointerDown(pixel), new InputEvent.PointerUp(pixel));

    /// <summary>Taps the object if it is in reach right now.</summary>
    public bool TryTap(SceneObject? target)
    {
        if (target is null || !Host.Reaches(target))
            return false;

        TapAt(target.ScreenRect.Center);
        return true;
    }

    private static double ProcessorTime() =>
        OperatingSystem.IsLinux() && ReadClock(ThreadClock, out var time) == 0
            ? time.Seconds + time.Nanoseconds / 1e9
            : Environment.CpuUsage.TotalTime.TotalSeconds;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out ClockReading time);

    private readonly record struct ClockReading(long Seconds, long Nanoseconds);
}
