using System.Globalization;

namespace Kessor.Testing.Trials;

/// <summary>
/// Kills one <see cref="Victim"/> after the other on the same installation, and lets the last finish the story. After each
/// kill a copy of the save must be sound, hold all that was saved, and lead to the end of an undisturbed game. Only the
/// balance may differ, by what a reset kept: a reset keeps it, and the story then pays the same again.
/// </summary>
internal sealed class KillRound(Round round, string folder, SaveCopy undisturbed)
{
    private const int Killed = 128 + 9;

    // A new installation is killed in its first downloads; after that the order is the seed's.
    private static readonly Moment[] Mixture =
    [
        Moment.ContentDownload, Moment.MediaDownload, Moment.Move, Moment.PlayWrite, Moment.Backup, Moment.HalfReset, Moment.Restore,
        Moment.Play, Moment.Play, Moment.PlayWrite, Moment.Backup, Moment.Restore, Moment.Reset,
    ];

    public const string ResetTally = "resets";

    public const string MoveTally = "moves";

    private const string Balance = "sys_money = ";

    private readonly List<string> ending = undisturbed.Ending;
    private readonly int startingBalance = undisturbed.StartingBalance;

    // What the story pays from its start to its end.
    private readonly int earned = undisturbed.Balance - undisturbed.StartingBalance;

    // The balance that the story on the installation began with: the starting one, or what the last reset kept.
    private int begunWith = undisturbed.StartingBalance;

    private string DataFolder => Victim.DataFolderIn(folder);

    public static void Play(Round round)
    {
        using var folder = new ScratchFolder();
        using var undisturbed = new SaveCopy(folder.Path).PlayedToTheEnd();
        var kills = new KillRound(round, folder.Path, undisturbed);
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
        using var victim = RunningProgram.Dotnet(Trial.Program, [Victim.Command, folder, $"{moment}", $"{round.Random.Next()}"]);
        var exitCode = victim.WaitForExit();
        var lines = victim.Lines.ToLookup(static it =>
            Said(it, Victim.SavedLine) ?? Said(it, Victim.KeptLine) ?? Said(it, Victim.MovesForLine) ?? Said(it, MoveKill.CutLine) ?? "");
        if (exitCode is not (0 or Killed) || lines[""].Any())
            throw new InvalidOperationException($"The game ended with {exitCode}, and said:\n{string.Join('\n', lines[""])}");
        if (moment is Moment.Move && exitCode == Killed)
        {
            Round.Count(MoveTally, lines[MoveKill.CutLine].Single()[MoveKill.CutLine.Length..]);
            MoveRestart.Finish(round, folder, lines[Victim.MovesForLine].Single()[Victim.MovesForLine.Length..]);
        }

        using var save = new SaveCopy(DataFolder);
        foreach (var damage in save.Damage.Concat(DamagedMedia()))
            round.Fail($"Damaged: {damage}");
        if (lines[Victim.SavedLine].LastOrDefault() is { } promise && save.Nodes < Number(promise, Victim.SavedLine))
            round.Fail($"Progress is lost: the save holds {save.Nodes} nodes after '{promise}'.");

        begunWith = lines[Victim.KeptLine].Select(static it => Number(it, Victim.KeptLine)).LastOrDefault(begunWith);
        if (exitCode == Killed)
        {
            Round.Count("kills", $"{moment}");
            var begun = moment is Moment.Reset or Moment.HalfReset ? CutReset(save) : begunWith;
            Compare(save.PlayedToTheEnd().Ending, begun);
            return true;
        }

        Round.Count("endings", "reached by taps");
        Compare(save.Ending, begunWith);
        Directory.Delete(DataFolder, recursive: true);
        begunWith = startingBalance;
        return false;
    }

    /// <summary>Counts how far the reset had come. Once its mark is down, the next start finishes it.</summary>
    /// <returns>The balance that the story in the save began with.</returns>
    private int CutReset(SaveCopy save)
    {
        var stage = ResetStages.Of(DataFolder, save.Nodes);
        Round.Count(ResetTally, $"{stage}");
        var old = begunWith;
        if (stage is not ResetStage.NotBegun)
            begunWith = save.Balance;
        return stage is ResetStage.NotBegun or ResetStage.Marked ? old : begunWith;
    }

    /// <param name="begun">The balance that the story began with.</param>
    private void Compare(List<string> reached, int begun)
    {
        var expected = ending.ConvertAll(it => IsBalance(it) ? $"{Balance}{begun + earned}" : it);
        var differences = expected.Except(reached).Take(5).Select(static it => $"lacks {it}")
            .Concat(reached.Except(expected).Take(5).Select(static it => $"has {it}"))
            .DefaultIfEmpty("in another order");
        if (!reached.SequenceEqual(expected))
            round.Fail($"The story ends differently:\n{string.Join('\n', differences)}");
    }

    private static bool IsBalance(string line) => line.StartsWith(Balance, StringComparison.Ordinal);

    private static string? Said(string line, string start) => line.StartsWith(start, StringComparison.Ordinal) ? start : null;

    private static int Number(string line, string start) => int.Parse(line[start.Length..], CultureInfo.InvariantCulture);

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
