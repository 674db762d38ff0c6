namespace Kessor.Desktop;

/// <summary>
/// The game that earlier versions kept in the root of the data folder, whatever its server, and its move into the
/// folder of the first server that the game is started with.
/// </summary>
/// <remarks>
/// The files go by renames into a folder beside their new place, which takes that place once all are in. So a kill at
/// any moment leaves each file whole, in the root or in that folder; the next start, with whichever server, finishes the
/// move first. A database goes on its own: SQLite first writes its journal into it (<see cref="SettledDatabase"/>), so
/// that no moment finds it in one place and its journal in the other. It goes last, so that an earlier version started
/// after a kill goes on with the save rather than beginning anew.
/// </remarks>
public static class EarlierGame
{
    private const string Moving = ".moving";
    private const string Content = "database.sqlite";
    private const string Save = "savegame.sqlite";

    // A name that begins like the story's, the save's or the preferences' is one of their journals, temporary files,
    // marks or set-aside copies. Nothing else in the root is taken: it may be a folder of the player's own.
    private static readonly string[] Prefixes = [Content, Save, "preferences.json"];
    private static readonly string[] Names = ["media", "logs", "installation-id"];
    private static readonly string[] Databases = [Content, Save];

    /// <summary>Whether the root holds the story or the save of an earlier version, or a move that was cut off.</summary>
    public static bool IsIn(string root) => Databases.Any(it => File.Exists(Path.Combine(root, it))) || Pending(root).Any();

    /// <summary>Where the files gather on their way into <paramref name="folder"/>.</summary>
    public static string StagingOf(string folder) => folder + Moving;

    /// <summary>Finishes a move that was cut off; then moves the earlier game into <paramref name="folder"/>, unless that exists.</summary>
    public static void Move(string root, string folder)
    {
        foreach (var step in MoveSteps(root, folder))
            step();
    }

    /// <summary>
    /// The move one step at a time, each a single rename, a new folder or a database settled, so that it can be cut off
    /// anywhere. Each step is to be taken before the next is asked for.
    /// </summary>
    public static IEnumerable<Action> MoveSteps(string root, string folder)
    {
        foreach (var pending in Pending(root))
        {
            foreach (var step in Into(root, pending))
                yield return step;
            yield return () => Directory.Move(pending, pending[..^Moving.Length]);
        }

        if (!IsIn(root) || Directory.Exists(folder))
            yield break;

        var staging = StagingOf(folder);
        yield return () => Directory.CreateDirectory(staging);
        foreach (var step in Into(root, staging))
            yield return step;
        yield return () => Directory.Move(staging, folder);
    }

    private static IEnumerable<string> Pending(string root) =>
        Directory.Exists(Path.Combine(root, StoryFolder.Stories))
            ? Directory.GetDirectories(Path.Combine(root, StoryFolder.Stories), "*" + Moving)
            : [];

    // One that is there already was moved before a kill; what bears its name in the root came later and stays.
    private static IEnumerable<Action> Into(string root, string staging)
    {
        var others = Directory.EnumerateFileSystemEntries(root)
            .Select(static path => Path.GetFileName(path))
            .Where(static name => Names.Contains(name) || Prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            .Where(static name => !Databases.Any(database => SettledDatabase.Belongs(name, database)))
            .Where(name => !Path.Exists(Path.Combine(staging, name)))
            .ToList();
        foreach (var name in others)
            yield return () => Rename(Path.Combine(root, name), Path.Combine(staging, name));

        foreach (var database in Databases)
        {
            foreach (var step in SettledDatabase.MoveSteps(Path.Combine(root, database), Path.Combine(staging, database)))
                yield return step;
        }
    }

    private static void Rename(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to);
    }
}
