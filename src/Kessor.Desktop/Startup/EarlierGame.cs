namespace Kessor.Desktop;

/// <summary>
/// The game that earlier versions kept in the root of the data folder, whatever its server, and its move into the
/// folder of the first server that the game is started with.
/// </summary>
/// <remarks>
/// The files go by renames into a folder beside their new place, which takes that place once all are in. So a kill at
/// any moment leaves each file whole, in the root or in that folder, and no game opens a save without its journal; the
/// next start, with whichever server, finishes the move first.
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

    /// <summary>Whether the root holds the story or the save of an earlier version, or a move that was cut off.</summary>
    public static bool IsIn(string root) =>
        File.Exists(Path.Combine(root, Content)) || File.Exists(Path.Combine(root, Save)) || Pending(root).Any();

    /// <summary>Finishes a move that was cut off; then moves the earlier game into <paramref name="folder"/>, unless that exists.</summary>
    public static void Move(string root, string folder)
    {
        foreach (var step in MoveSteps(root, folder))
            step();
    }

    /// <summary>The move one step at a time, each a single rename or a new folder, so that it can be cut off anywhere.</summary>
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

        var staging = folder + Moving;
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
    private static IEnumerable<Action> Into(string root, string staging) =>
        Directory.EnumerateFileSystemEntries(root)
            .Select(static path => Path.GetFileName(path))
            .Where(static name => Names.Contains(name) || Prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            .Where(name => !Path.Exists(Path.Combine(staging, name)))
            .ToList()
            .Select(name => (Action)(() => Rename(Path.Combine(root, name), Path.Combine(staging, name))));

    private static void Rename(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to);
    }
}
