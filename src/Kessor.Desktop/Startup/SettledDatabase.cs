using Microsoft.Data.Sqlite;
using Kessor.Domain;
using SQLitePCL;

namespace Kessor.Desktop;

/// <summary>
/// The move of one database of an earlier game with what belongs to it: its journals and the mark of a reset. A database
/// and its journal are never apart: SQLite first writes the journal into the file, which then moves by one rename.
/// </summary>
internal static class SettledDatabase
{
    /// <summary>Set aside beside the database, never deleted: a journal that a move left there and that is not the file's own.</summary>
    public const string NotItsOwn = ".not-its-own";

    // What SQLite needs beside the file to read it as it was left. It makes the "-shm" anew from them.
    private static readonly string[] Journals = ["-wal", "-journal"];

    private static readonly byte[] Header = [.. "SQLite format 3\0"u8];

    /// <summary>Whether an entry of the root is the database or one of its companions.</summary>
    public static bool Belongs(string name, string database) =>
        name == database || SaveFile.Companions.Any(suffix => name == database + suffix);

    /// <summary>
    /// The database first, then what is left of its companions, once the root holds no database of that name: one that
    /// is there came later, and what stands beside it is its own.
    /// </summary>
    /// <param name="from">The database in the root.</param>
    /// <param name="to">Its place in the folder that the files gather in.</param>
    public static IEnumerable<Action> MoveSteps(string from, string to)
    {
        if (File.Exists(from) && !File.Exists(to))
        {
            yield return () => SetAsideOthersJournals(from, to);
            yield return () => Settle(from);
            yield return () => File.Move(from, to);
        }

        if (File.Exists(from) || !File.Exists(to))
            yield break;
        foreach (var suffix in SaveFile.Companions.Where(suffix => File.Exists(from + suffix) && !File.Exists(to + suffix)))
            yield return () => File.Move(from + suffix, to + suffix);
    }

    // The previous release moved file by file, and may have left a journal ahead of its database. It is the file's own
    // only while the file has not been written since: an earlier version may have played on without it.
    private static void SetAsideOthersJournals(string from, string to)
    {
        var isWrittenSince = Journals.Any(suffix => File.Exists(from + suffix));
        foreach (var journal in Journals.Select(suffix => to + suffix).Where(File.Exists))
        {
            if (isWrittenSince || File.GetLastWriteTimeUtc(from) > File.GetLastWriteTimeUtc(journal))
                File.Move(journal, journal + NotItsOwn, overwrite: true);
        }
    }

    /// <summary>Has SQLite write the journal into the file and delete it. A file that is no sound database goes as it is.</summary>
    /// <exception cref="IOException">The journal could not be written into the file; it stays beside it.</exception>
    private static void Settle(string database)
    {
        if (!Journals.Any(suffix => File.Exists(database + suffix)) || !IsSqlite(database))
            return;

        try
        {
            using var settled = Database.OpenReadWrite(database);
            if (settled.QueryTexts("PRAGMA journal_mode = DELETE") is not ["delete"])
                throw new IOException($"{database} keeps its journal.");
        }
        catch (SqliteException error) when ((error.SqliteErrorCode & 0xFF) is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            return;
        }
        catch (SqliteException error)
        {
            throw new IOException($"{database}: {error.Message}", error);
        }

        // On a full disk, closing a database fails silently and leaves it half in its journal.
        if (Journals.FirstOrDefault(suffix => File.Exists(database + suffix)) is { } left)
            throw new IOException($"{database}{left} could not be written into {database}.");
    }

    // SQLite would take the files beside one that it cannot read for journals of its own, and delete them.
    private static bool IsSqlite(string path)
    {
        using var file = File.OpenRead(path);
        var start = new byte[Header.Length];
        return file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length && start.AsSpan().SequenceEqual(Header);
    }
}
