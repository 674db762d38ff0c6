namespace Kessor.Bench;

/// <summary>How long something took each time, in milliseconds of wall time.</summary>
internal sealed class Timings
{
    private readonly List<double> all = [];

    public double Median => Percentile(50);

    /// <summary>Times the actions in turns, so that whatever else the machine does hits them all alike.</summary>
    public static Timings[] InTurns(int rounds, params Action[] actions)
    {
        var timings = Array.ConvertAll(actions, static _ => new Timings());
        for (var round = 0; round < rounds; round++)
        {
            // Each goes first equally often.
            for (var i = 0; i < actions.Length; i++)
                timings[(round + i) % actions.Length].Time(actions[(round + i) % actions.Length]);
        }

        return timings;
    }

    /// <summary>By the nearest rank.</summary>
    public double Percentile(double percent) => all.Order().ElementAt((int)Math.Ceiling(all.Count * percent / 100) - 1);

    public void Add(TimeSpan time) => all.Add(time.TotalMilliseconds);

    public void Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        Add(Stopwatch.GetElapsedTime(start));
    }

    /// <summary>Steps and draws one frame. One that draws nothing does not count: it would only flatter the figures.</summary>
    public void TimeFrame(HeadlessHost game)
    {
        var start = Stopwatch.GetTimestamp();
        game.Step();
        if (!game.Draw().IsEmpty)
            Add(Stopwatch.GetElapsedTime(start));
    }
}
