using Kessor.Testing.Trials;

namespace Kessor.Tests;

/// <summary>One small round of each trial; "./bench trials" plays them in full. Each has a class, so that they run side by side.</summary>
public abstract class ShortTrialTests(Trial trial, int size)
{
    [Fact]
    public void The_game_withstands_a_round()
    {
        var verdict = (trial with { Rounds = 1, RoundSize = size }).Run(firstSeed: 3);

        Assert.True(verdict.Faults.Count == 0, string.Join("\n\n", verdict.Faults));
        Assert.InRange(verdict.Total(trial.Unit), size, int.MaxValue);
    }

    public sealed class Kill() : ShortTrialTests(Trial.Kill, size: 5);

    public sealed class Monkey() : ShortTrialTests(Trial.Monkey, size: 400);

    public sealed class Hostile() : ShortTrialTests(Trial.Hostile, size: 100);
}
