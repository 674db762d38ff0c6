using System.Collections.Concurrent;

namespace Kessor.Testing.Trials;

/// <summary>An attempt to break the game. It is made of rounds, each of which follows from its seed and has a process of its own.</summary>
/// <param name="Unit">What a round's size counts.</param>
public sealed record Trial(string Name, int Rounds, int RoundSize, string Unit, Action<Round> Play)
{
    internal const string Program = "Kessor.TrialRound";

    public static Trial Kill { get; } = new("kill", Rounds: 10, RoundSize: 20, "kills", KillRound.Play)
    {
        MustReach =
        [
            $"{KillRound.ResetTally} {ResetStage.SaveEmptied}",
            $"{KillRound.MoveTally} {MoveKill.BetweenSteps}",
            $"{KillRound.MoveTally} {MoveKill.InTheSettle}",
        ],
    };

    public static Trial Monkey { get; } = new("monkey", Rounds: 32, RoundSize: 3_125, "moves", MonkeyRound.Play)
    {
        MustReach = [.. typeof(SceneNames).GetFields().Select(static it => $"{MonkeyRound.SceneTally} {it.GetRawConstantValue()}")],
    };

    public static Trial Hostile { get; } = new("hostile", Rounds: 40, RoundSize: 250, "mutations", HostileRound.Play);

    public static IReadOnlyList<Trial> All { get; } = [Kill, Monkey, Hostile];

    /// <summary>The tallies that the whole trial must have counted at least once, or it has proved less than it claims.</summary>
    public IReadOnlyList<string> MustReach { get; init; } = [];

    /// <summary>Plays the rounds with the seeds from <paramref name="firstSeed"/> on.</summary>
    /// <param name="jobs">How many rounds run side by side.</param>
    public Verdict Run(int firstSeed = 1, int jobs = 1, Action<Fault>? onFault = null)
    {
        var verdict = new Verdict(onFault);
        var seeds = Partitioner.Create(Enumerable.Range(firstSeed, Rounds), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed => RunRound(seed, verdict));
        return verdict;
    }

    private void RunRound(int seed, Verdict verdict)
    {
        using var folder = new ScratchFolder();
        var environment = new Dictionary<string, string?>
        {
            ["TMPDIR"] = folder.Path,

            // Whatever address a mutation makes up, the request ends on this machine.
            ["http_proxy"] = StubServer.DeadAddress,
            ["https_proxy"] = StubServer.DeadAddress,
            ["no_proxy"] = "127.0.0.1",
        };
        using var round = RunningProgram.Dotnet(Program, [Name, $"{seed}", $"{RoundSize}"], environment);
        var trail = new Queue<string>();
        try
        {
            while (round.WaitForLine("") is var line and not Round.EndLine)
                Read(line);
            round.WaitForExit();
        }
        catch (TimeoutException silence)
        {
            trail.Clear();
            Report($"The process crashed or hangs: {silence.Message}");
        }

        void Read(string line)
        {
            switch (line.Split('\t'))
            {
                case [Round.TallyLine, var tally]:
                    verdict.Count(tally);
                    break;
                case [Round.FaultLine, .. var description]:
                    Report(string.Join('\n', description));
                    break;
                default:
                    trail.Enqueue(line);
                    if (trail.Count > Fault.TrailLength)
                        trail.Dequeue();
                    break;
            }
        }

        void Report(string what) => verdict.Add(new Fault(what, [.. trail], $"./bench trials {Name} --seed {seed} --rounds 1"));
    }
}
