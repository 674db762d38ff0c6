using System.Collections.Concurrent;

namespace Kessor.Testing.Trials;

/// <summary>What the rounds of a trial did, and what they found.</summary>
public sealed class Verdict(Action<Fault>? onFault)
{
    private readonly ConcurrentDictionary<string, int> tallies = new();
    private readonly ConcurrentQueue<Fault> faults = new();

    /// <summary>How often each thing happened. The first word of a tally names its group, as in "kills play".</summary>
    public IReadOnlyDictionary<string, int> Tallies => tallies;

    public IReadOnlyCollection<Fault> Faults => faults;

    public int Total(string group) =>
        tallies.Where(it => it.Key.StartsWith(group + " ", StringComparison.Ordinal)).Sum(static it => it.Value);

    internal void Count(string tally) => tallies.AddOrUpdate(tally, 1, static (_, count) => count + 1);

    internal void Add(Fault fault)
    {
        faults.Enqueue(fault);
        onFault?.Invoke(fault);
    }
}
