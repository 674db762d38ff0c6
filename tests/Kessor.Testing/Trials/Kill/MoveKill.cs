using System.Diagnostics;
using Kessor.Desktop;

namespace Kessor.Testing.Trials;

/// <summary>
/// Lays out a game as an earlier version kept it in the root of the data folder, killed in play, and kills the move of
/// it into the story's folder, which the start of this version makes one step at a time.
/// </summary>
internal sealed class MoveKill(Random random, Fuse fuse)
{
    /// <summary>Comes before what the kill aims at: <see cref="BetweenSteps"/> or <see cref="InTheSettle"/>.</summary>
    internal const string CutLine = "cuts the move: ";

    internal const string BetweenSteps = "between steps";

    /// <summary>While SQLite writes the save's journal into the save, the one step that takes its time.</summary>
    internal const string InTheSettle = "in the settle";

    /// <summary>A folder of the player's own in the root, which the move must leave as it is.</summary>
    internal const string PlayersOwn = "notes";

    internal const string PlayersNote = "notes/shopping.txt";

    internal const string PlayersText = "milk, bread";

    // What the game puts in its temporary folder is not to outlive the run, and the move does not take it.
    private static readonly string Temporary = "tmp" + Path.DirectorySeparatorChar;

    /// <summary>Beside the root: the files that the earlier game had, one relative path a line, without the journals.</summary>
    public static string ListOf(string root) => root + ".files";

    /// <summary>
    /// Copies the files of the running game into the root as a kill leaves them, the save with its unfinished journal,
    /// adds the log that the window kept there, and puts a folder of the player's own beside them.
    /// </summary>
    public static void LayOut(string dataFolder, string root)
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
        Copy(dataFolder, root, static it => !it.StartsWith(Temporary, StringComparison.Ordinal));
        Directory.CreateDirectory(Path.Combine(root, "logs"));
        File.WriteAllText(Path.Combine(root, "logs/kessor.log"), "Info: [RepositoryManager] Repositories fertig initialisiert!\n");
        if (new FileInfo(Path.Combine(root, DatabaseHelper.SaveFileName + "-wal")) is not { Exists: true, Length: > 0 })
            throw new InvalidOperationException("The earlier game has left no journal beside its save.");

        File.WriteAllLines(ListOf(root), Files(root).Where(static it => !IsJournal(it)));
        Directory.CreateDirectory(Path.Combine(root, PlayersOwn));
        File.WriteAllText(Path.Combine(root, PlayersNote), PlayersText);
    }

    /// <summary>The files under a folder, as paths relative to it.</summary>
    public static IEnumerable<string> Files(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(it => Path.GetRelativePath(folder, it)).Order(StringComparer.Ordinal);

    /// <summary>Whether a file is what SQLite keeps beside a database while it is open or was left so.</summary>
    public static bool IsJournal(string file) => SaveFile.Companions.Any(suffix => file.EndsWith(".sqlite" + suffix, StringComparison.Ordinal));

    /// <summary>Moves the earlier game as the start does, and kills the process between two steps or inside the settle.</summary>
    /// <param name="folder">The story's folder that the game moves into.</param>
    public void Cut(string root, string folder)
    {
        var (durations, settle) = Rehearse(root, folder);
        var inSettle = random.OneIn(2);
        var cut = inSettle ? settle : random.Next(durations.Count + 1);
        Console.WriteLine($"{CutLine}{(inSettle ? InTheSettle : BetweenSteps)}");
        var taken = 0;
        foreach (var step in EarlierGame.MoveSteps(root, folder))
        {
            if (taken == cut && inSettle)
                fuse.Burn(durations[taken] * random.NextDouble());
            else if (taken == cut)
                Die();
            step();
            taken++;
        }

        // Also when the settle was quicker than at its rehearsal: the next start finds the move done.
        Die();
    }

    /// <summary>Makes the same move on a copy of the root, and times its steps.</summary>
    /// <returns>How long each step took, and which of them settled the save; the longest when none did.</returns>
    private static (List<TimeSpan> Durations, int Settle) Rehearse(string root, string folder)
    {
        using var scratch = new ScratchFolder();
        var copy = scratch["root"];
        Copy(root, copy);
        var (copied, durations, settle) = (Path.Combine(copy, DatabaseHelper.SaveFileName), new List<TimeSpan>(), -1);
        foreach (var step in EarlierGame.MoveSteps(copy, Path.Combine(copy, Path.GetRelativePath(root, folder))))
        {
            var hadJournal = File.Exists(copied + "-wal");
            var clock = Stopwatch.StartNew();
            step();
            durations.Add(clock.Elapsed);
            if (hadJournal && !File.Exists(copied + "-wal") && File.Exists(copied))
                settle = durations.Count - 1;
        }

        return (durations, settle >= 0 ? settle : durations.IndexOf(durations.Max()));
    }

    private static void Die()
    {
        Process.GetCurrentProcess().Kill();
        throw new InvalidOperationException("The process outlived its kill.");
    }

    private static void Copy(string from, string to, Func<string, bool>? only = null)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Files(from).Where(only ?? (static _ => true)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(to, file))!);
            File.Copy(Path.Combine(from, file), Path.Combine(to, file));
        }
    }
}
