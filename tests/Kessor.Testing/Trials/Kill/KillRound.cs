using System.Globalization;

namespace Kessor.Testing.Trials;

/// <summary>
/// Kills one <see cref="Victim"/> after the other on the same installation, and lets the last finish the story. After each
/// kill a copy of the save must be sound, hold all that was saved, and lead to the end of an undisturbed game.
/// </summary>
internal sealed class KillRound(Round round, string folder, List<string> ending)
{
    private const int Killed = 128 + 9;

    // A new installation is killed in its first downloads; after that the order is the seed's.
    private static readonly Moment[] Mixture =
    [
        Moment.ContentDownload, Moment.MediaDownload, Moment.PlayWrite, Moment.Backup, Moment.Restore,
        Moment.Play, Moment.Play, Moment.PlayWrite, Moment.Backup, Moment.Restore, Moment.Reset,
    ];

    // A reset keeps the balance, which an undisturbed game has not earned twice.
    private const string Balance = "sys_money = ";

    private bool hasReset;

    private string DataFolder => Victim.DataFolderIn(folder);

    public static void Play(Round round)
    {
        using var folder = new ScratchFolder();
        using var undisturbed = new SaveCopy(folder.Path);
        var kills = new KillRound(round, folder.Path, undisturbed.PlayedToTheEnd().Ending);
        var moments = Enumerable.Range(0, round.Size).Select(static it => Mixture[it % Mixture.Length]).ToArray();
        round.Random.Shuffle(moments.AsSpan(Math.Min(2, moments.Length)));
        foreach (var moment in moments)
        {
            while (!kills.Kills(moment))
                Round.Note("begins a new installation");
        }

        kills.Kills(Moment.Never);
    }

    /// <returns>False when the victim has finished the story first.</returns>
    private bool Kills(Moment moment)
    {
        Round.Note($"kills at: {moment}");
        hasReset |= moment == Moment.Reset;
        using var victim = RunningProgram.Dotnet(Trial.Program, [Victim.Command, folder, $"{moment}", $"{round.Random.Next()}"]);
        var exitCode = victim.WaitForExit();
        var lines = victim.Lines.ToLookup(static it => it.StartsWith(Victim.SavedLine, StringComparison.Ordinal));
        if (exitCode is not (0 or Killed) || lines[false].Any())
            throw new InvalidOperationException($"The game ended with {exitCode}, and said:\n{string.Join('\n', lines[false])}");

        using var save = new SaveCopy(DataFolder);
        foreach (var damage in save.Damage.Concat(DamagedMedia()))
            round.Fail($"Damaged: {damage}");
        if (lines[true].LastOrDefault() is { } promise
            && save.Nodes < int.Parse(promise[Victim.SavedLine.Length..], CultureInfo.InvariantCulture))
            round.Fail($"Progress is lost: the save holds {save.Nodes} nodes after '{promise}'.");

        if (exitCode == Killed)
        {
            Round.Count("kills", $"{moment}");
            Compare(save.PlayedToTheEnd().Ending);
            return true;
        }

        Round.Count("endings", "reached by taps");
        Compare(save.Ending);
        Directory.Delete(DataFolder, recursive: true);
        hasReset = false;
        return false;
    }

    private void Compare(List<string> reached)
    {
        var expected = hasReset ? ending.FindAll(static it => !IsBalance(it)) : ending;
        reached = hasReset ? reached.FindAll(static it => !IsBalance(it)) : reached;
        var differences = expected.Except(reached).Take(5).Select(static it => $"lacks {it}")
            .Concat(reached.Except(expected).Take(5).Select(static it => $"has {it}"))
            .DefaultIfEmpty("in another order");
        if (!reached.SequenceEqual(expected))
            round.Fail($"The story ends differently:\n{string.Join('\n', differences)}");
    }

    private static bool IsBalance(string line) => line.StartsWith(Balance, StringComparison.Ordinal);

    // A file is in the cache whole or not at all.
    private IEnumerable<string> DamagedMedia()
    {
        var cache = new DirectoryInfo(Path.Combine(DataFolder, "media"));
        var originals = new DirectoryInfo(Installation.SampleSite).GetFiles("*", SearchOption.AllDirectories)
            .ToLookup(static it => it.Name, static it => it.Length);
        return (cache.Exists ? cache.GetFiles() : [])
            .Where(it => originals.Contains(it.Name) && !originals[it.Name].Contains(it.Length))
            .Select(static it => it.Name);
    }
}
