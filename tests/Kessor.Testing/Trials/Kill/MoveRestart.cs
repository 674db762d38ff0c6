using Kessor.Desktop;

namespace Kessor.Testing.Trials;

/// <summary>
/// The start after a kill in the move of an earlier game (<see cref="Moment.Move"/>), for the same server. Once it has
/// finished the move, the root holds nothing of the game but the player's own folder, and the story's folder holds every
/// file that the earlier game had, its databases without a journal: each went into its file before the file moved, and
/// nothing has played since. Then the moved game takes the place of the data folder, so that the round goes on with it.
/// </summary>
internal static class MoveRestart
{
    private const string Lock = "kessor.lock";

    public static void Finish(Round round, string folder, string server)
    {
        var (root, data) = (Victim.EarlierRootIn(folder), Victim.DataFolderIn(folder));
        var moved = StoryFolder.Of(root, server);
        if (!round.Survive(() => DataFolder.Claim(root, server).Dispose()))
            return;

        var inRoot = Directory.GetFileSystemEntries(root).Select(static it => Path.GetFileName(it));
        foreach (var left in inRoot.Except([StoryFolder.Stories, Lock, MoveKill.PlayersOwn]))
            round.Fail($"Left in the root after the move: {left}");
        foreach (var other in Directory.GetDirectories(Path.Combine(root, StoryFolder.Stories)).Except([moved]))
            round.Fail($"Beside the story's folder after the move: {other}");
        var note = Path.Combine(root, MoveKill.PlayersNote);
        if (!File.Exists(note) || File.ReadAllText(note) != MoveKill.PlayersText)
            round.Fail("The move has taken the player's own note.");

        var had = File.ReadAllLines(MoveKill.ListOf(root));
        var has = MoveKill.Files(moved).Where(static it => it is not Lock).ToList();
        foreach (var lost in had.Except(has))
            round.Fail($"Lost in the move: {lost}");
        foreach (var journal in has.Where(static it => it.EndsWith("-wal", StringComparison.Ordinal) || it.EndsWith("-journal", StringComparison.Ordinal)))
            round.Fail($"A journal stands beside a moved database, carried apart from it: {journal}");
        foreach (var came in has.Except(had).Where(static it => !MoveKill.IsJournal(it)))
            round.Fail($"Came out of the move, though the earlier game had no such file: {came}");

        Directory.Delete(data, recursive: true);
        File.Delete(Path.Combine(moved, Lock));
        Directory.Move(moved, data);
        Directory.Delete(root, recursive: true);
        File.Delete(MoveKill.ListOf(root));
    }
}
