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

    private const string OwnIndex = "CREATE INDEX ";

    /// <summary>Whether an index is one that <see cref="Prepare"/> makes, as SQLite keeps its definition.</summary>
    public static bool IsOwnIndex(string name, string? sql) =>
        sql?.StartsWith($"{OwnIndex}{name} ON ", StringComparison.Ordinal) == true
        && SetUp.Contains($"\n{OwnIndex}IF NOT EXISTS {sql[OwnIndex.Length..]};\n", StringComparison.Ordinal);

    /// <summary>
    /// Makes a save as an emptied copy of the content, without what a save may not hold. It appears under its name only
    /// once it is complete.
    /// </summary>
    public static void Create(string contentPath, string savePath)
    {
        var draft = savePath + ".new";
        try
        {
            Delete(draft);
            File.Copy(contentPath, draft);
            using (var database = Database.OpenReadWrite(draft))
            {
                Schema.RequireTables(database);
                database.RunScript("PRAGMA journal_mode = OFF; PRAGMA secure_delete = OFF");
                SaveShape.Strip(database);
                SaveShape.Require(database);
                ClearAllTables(database);
                database.RunScript("VACUUM");
            }

            Replace(savePath, draft);
        }
        finally
        {
            Delete(draft);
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

        // SQLite would apply another file's journal to the new one.
        DeleteJournals(savePath);
        File.Move(replacement, savePath, overwrite: true);
    }

    /// <summary>Deletes a database together with its journals.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        DeleteJournals(path);
    }

    private static void DeleteJournals(string path)
    {
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            File.Delete(path + suffix);
    }
}
