/*
 * Parses the arguments of the trials command, runs the chosen trials one after another and turns
 * their verdicts into an exit code. Run builds the options and hands each trial, resized if asked,
 * to Passes, which plays it and prints its tallies. Only the jobs within a trial run side by side.
 */
using System.CommandLine;
using Kessor.Testing.Trials;

namespace Kessor.Bench;

/// <summary>"./bench trials": plays the trials at their full size, and prints what each did and found.</summary>
internal static class TrialsCommand
{
    public const string Name = "trials";

    /// <returns>1 on a fault.</returns>
    public static int Run(string[] arguments)
    {
        var names = new Argument<string[]>("trial") { Description = "Only these." }
            .AcceptOnlyFromAmong([.. Trial.All.Select(static it => it.Name)]);
        var seed = new Option<int>("--seed") { Description = "The seed of the first round.", DefaultValueFactory = static _ => 1 };
        var rounds = new Option<int?>("--rounds") { Description = "How many rounds, in place of the trial's own number." };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many rounds run side by side.",
            DefaultValueFactory = static _ => Environment.ProcessorCount,
        };
        var command = new RootCommand("Tries to break the game.") { names, seed, rounds, jobs };
        command.SetAction(given =>
        {
            // With no names given the list pattern fails, so every trial is chosen.
            var chosen = Trial.All.Where(it => given.GetValue(names) is not [_, ..] only || only.Contains(it.Name));
            // A changed round count also empties MustReach, so a short run isn't failed for
            // outcomes it had too few rounds to meet.
            var sized = chosen.Select(it => given.GetValue(rounds) is { } count ? it with { Rounds = count, MustReach = [] } : it);
            // Max visits every trial, so one failure doesn't stop the later ones; a single 1
            // decides the result.
            return sized.Max(trial => Passes(trial, given.GetValue(seed), given.GetValue(jobs)) ? 0 : 1);
        });
        return command.Parse(arguments).Invoke();
    }

    private static bool Passes(Trial trial, int seed, int jobs)
    {
        Console.WriteLine($"{trial.Name}: {trial.Rounds} rounds of {trial.RoundSize} {trial.Unit}, seeds from {seed}");
        var clock = Stopwatch.StartNew();
        var verdict = trial.Run(seed, jobs, Console.WriteLine);
        // Keys group by their first word, so "won early" and "won late" share the line "won". A
        // key needs a space, or the slice below throws. Sorting first puts larger tallies ahead.
        foreach (var group in verdict.Tallies.OrderByDescending(static it => it.Value).GroupBy(static it => it.Key.Split(' ')[0]))
        {
            var parts = group.Select(it => $"{it.Key[(group.Key.Length + 1)..]} {it.Value}");
            Console.WriteLine($"  {verdict.Total(group.Key)} {group.Key}: {string.Join(", ", parts)}");
        }

        // A required key that was never tallied counts as a fault, even if no round failed.
        var missed = trial.MustReach.Except(verdict.Tallies.Keys).ToList();
        missed.ForEach(static it => Console.WriteLine($"FAULT The trial had no {it}."));
        var faults = verdict.Faults.Count + missed.Count;
        Console.WriteLine($"  {(faults == 0 ? "passed" : $"FAILED with {faults} faults")} in {clock.Elapsed.TotalSeconds:F0} s\n");
        return faults == 0;
    }
}
