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

    /// <summary>Marks a save whose reset is under way.</summary>
    public const string ResetMarkSuffix = ".reset";

    /// <summary>What belongs to a save besides itself, by the suffix of its name: the journals, and the mark of a reset.</summary>
    public static readonly string[] Companions = ["-wal", "-shm", "-journal", ResetMarkSuffix];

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
        var draft = savePath + ".new";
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

    /// <summary>Makes the connection durable and quick. A file that is no save is refused before anything is written to it.</summary>
    public static void Prepare(Database save)
    {
        Schema.RequireTables(save);
        save.RunScript(SetUp);
    }

    public static void ClearAllTables(Database database)
    {
        foreach (var table in database.TableNames())
            database.Execute($"DELETE FROM {Sql.Quote(table)}");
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
