namespace Kessor.Testing.Trials;

/// <summary>One round, seen from inside its process. It prints everything at once, so that a crash loses none of it.</summary>
public sealed class Round(int seed, int size)
{
    internal const string TallyLine = "tally";
    internal const string FaultLine = "fault";
    internal const string EndLine = "end of round";

    private const int LongestNote = 200;

    private readonly HashSet<string> reported = [];

    public Random Random { get; } = new(seed);

    public int Seed => seed;

    public int Size => size;

    public void Play(Trial trial)
    {
        Survive(() => trial.Play(this));
        Console.WriteLine(EndLine);
    }

    /// <summary>Says what is about to be done; the last notes come with each fault.</summary>
    internal static void Note(string what) =>
        Console.WriteLine(string.Concat(what.Take(LongestNote).Select(static it => char.IsControl(it) ? '·' : it)));

    internal static void Count(string group, string what) => Console.WriteLine($"{TallyLine}\t{group} {what}");

    /// <summary>Reports a fault, unless this round has had the very same one.</summary>
    internal void Fail(string what)
    {
        if (reported.Add(what))
            Console.WriteLine($"{FaultLine}\t{what.ReplaceLineEndings("\t")}");
    }

    /// <summary>Takes an exception for a fault.</summary>
    /// <returns>Whether there was none.</returns>
    internal bool Survive(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error)
        {
            Fail(error.ToString());
            return false;
        }
    }
}
