using System.Diagnostics;

namespace Kessor.Testing.Trials;

/// <summary>Sends SIGKILL to its own process, from another thread, at a random point of some work.</summary>
internal sealed class Fuse(Random random)
{
    private readonly Process self = Process.GetCurrentProcess();
    private readonly Lock gate = new();

    // Half of the fuses let the work pass once to time it; the others guess, so that a first time is hit too.
    private TimeSpan expected = random.OneIn(2) ? TimeSpan.FromDays(1) : TimeSpan.FromSeconds(0.4);
    private Stopwatch? burning;

    public bool IsLit => burning is not null;

    /// <summary>Does the work under the fuse. If the process outlives it, the next fuse is cut to the time that it took.</summary>
    public void During(Action work)
    {
        Light(expected);
        work();
        lock (gate)
            (expected, burning) = (burning!.Elapsed, null);
    }

    public void Light(TimeSpan longest) => Burn(longest * random.NextDouble());

    /// <summary>Kills the process once <paramref name="length"/> has passed, unless the work under the fuse has ended first.</summary>
    public void Burn(TimeSpan length)
    {
        var clock = burning = Stopwatch.StartNew();
        new Thread(() =>
        {
            // A sleep is only as exact as a millisecond.
            Thread.Sleep((int)length.TotalMilliseconds);
            while (clock.Elapsed < length)
                Thread.SpinWait(10);
            lock (gate)
            {
                if (burning == clock)
                    self.Kill();
            }
        })
        { IsBackground = true }.Start();
    }
}
