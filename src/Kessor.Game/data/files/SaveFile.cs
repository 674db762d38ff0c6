namespace Kessor.Domain;

/// <summary>The save as a file: how it is made, opened and replaced.</summary>
public static class SaveFile
{
    // The indexes keep a step and a chat's history equally cheap however long the game has been played.
    private const string SetUp = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        BEGIN;
        CREATE INDEX IF NOT EXISTS save_nodes_by_chapter ON nodes (chapter_id, status, sort);
        CREATE INDEX IF NOT EXISTS save_nodes_by_sort ON nodes (sort);
        CREATE INDEX IF NOT EXISTS save_chapters_active ON chapters (id) WHERE active <> 0;
        CREATE INDEX IF NOT EXISTS save_variables_by_key ON variables ("key");
        COMMIT;
        """;

    private const string ResetMarkSuffix = ".reset";

    /// <summary>What belongs to a save besides itself, by the suffix of its name: the journals, and the mark of a reset.</summary>
    public static readonly string[] Companions = ["-wal", "-shm", "-journal", ResetMarkSuffix];

    /// <summary>Marks a save whose reset is under way.</summary>
    public static string ResetMarkOf(string savePath) => savePath + ResetMarkSuffix;

    /// <summary>Where the mark of a reset is written before it takes its name; one reset runs at a time.</summary>
    public static string ResetMarkDraftOf(string savePath) => ResetMarkOf(savePath) + ".tmp";

    /// <summary>Where a backup is unpacked before its rows become a save.</summary>
    public static string UnpackedOf(string savePath) => savePath + ".tmp";

    private static string DraftOf(string savePath) => savePath + ".new";

    /// <summary>Makes a new, empty save. It appears under its name only once it is complete.</summary>
    public static void Create(string savePath)
    {
        var draft = Draft(savePath);
        try
        {
            Replace(savePath, draft);
        }
        finally
        {
            Delete(draft);
        }
    }

    /// <summary>Makes a complete save beside <paramref name="savePath"/>, ready for <see cref="Replace"/>.</summary>
    /// <param name="backupPath">A save whose rows the new one takes; see <see cref="SaveShape.Make"/>.</param>
    /// <returns>Where it is.</returns>
    public static string Draft(string savePath, string? backupPath = null)
    {
        var draft = DraftOf(savePath);
        try
        {
            Delete(draft);
            using var save = Database.OpenReadWrite(draft, create: true);

            // Until the draft is complete it is nothing, so a kill may leave it half written.
            save.RunScript("PRAGMA journal_mode = MEMORY; PRAGMA synchronous = OFF");
            SaveShape.Make(save, backupPath);
            Prepare(save);
            return draft;
        }
        catch
        {
            Delete(draft);
            throw;
        }
    }

    /// <summary>
    /// Gives the save the columns that it may lack (<see cref="SaveShape"/>), and makes the connection durable and quick.
    /// A file that is no save, or one with a computed column, is refused before anything is written to it.
    /// </summary>
    public static void Prepare(Database save)
    {
        Schema.RequireTables(save);
        SaveShape.Complete(save);
        save.RunScript(SetUp);
    }

    /// <summary>Puts a finished file in the place of a save that is closed or missing, by one rename.</summary>
    /// <exception cref="IOException">The save is as it was.</exception>
    public static void Replace(string savePath, string replacement)
    {
        // On a full disk, closing a database fails silently and leaves it half in its journal.
        if (new FileInfo(replacement + "-wal") is { Exists: true, Length: > 0 })
            throw new IOException($"{replacement} could not be written completely.");

        using (var file = File.Open(replacement, FileMode.Open))
            file.Flush(flushToDisk: true);

        // SQLite would apply another file's journal to the new one, and a reset would empty it.
        DeleteCompanions(savePath);
        File.Move(replacement, savePath, overwrite: true);
    }

    /// <summary>
    /// Deletes what a kill may have left of the files that lead to a save: its draft, an unpacked backup (up to the
    /// largest that a restore takes), and the draft of a reset's mark. Nothing may be using them.
    /// </summary>
    public static void DeleteLeftovers(string savePath)
    {
        Delete(DraftOf(savePath));
        Delete(UnpackedOf(savePath));
        File.Delete(ResetMarkDraftOf(savePath));

        // Earlier versions gave each draft of the mark a name of its own.
        var (folder, mark) = (Path.GetDirectoryName(Path.GetFullPath(savePath))!, Path.GetFileName(ResetMarkOf(savePath)));
        if (!Directory.Exists(folder))
            return;
        foreach (var draft in Directory.EnumerateFiles(folder, $"{mark}.*.tmp"))
        {
            if (Path.GetFileName(draft)[(mark.Length + 1)..^4] is { Length: 32 } id && id.All(char.IsAsciiHexDigitLower))
                File.Delete(draft);
        }
    }

    /// <summary>Deletes a database together with what belongs to it.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        DeleteCompanions(path);
    }

    private static void DeleteCompanions(string path)
    {
        foreach (var suffix in Companions)
            File.Delete(path + suffix);
    }
}
