using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kessor.Domain;

public sealed partial class Database
{
    public bool HasLeftFile => raw.sqlite3_db_filename(connection, "main").utf8_to_string() is null or "";

    /// <summary>
    /// Closes the file, complete and without a journal, and goes on with a copy of it in memory: users of this connection
    /// notice nothing, but what they write no longer reaches the file.
    /// </summary>
    public void LeaveFile()
    {
        var copy = Connect(":memory:", raw.SQLITE_OPEN_READWRITE);
        try
        {
            using (var backup = raw.sqlite3_backup_init(copy, "main", connection, "main"))
                raw.sqlite3_backup_step(backup, -1);
            SqliteException.ThrowExceptionForRC(raw.sqlite3_errcode(copy), copy);

            if (QueryInts("PRAGMA wal_checkpoint(TRUNCATE)") is not [0])
                throw new IOException($"{Path} is in use by another program.");
        }
        catch
        {
            copy.Dispose();
            throw;
        }

        SwitchTo(copy);
    }

    /// <summary>Undoes <see cref="LeaveFile"/>; the copy in memory is dropped.</summary>
    public void ReturnToFile() => SwitchTo(Connect(Path, raw.SQLITE_OPEN_READWRITE));

    private void SwitchTo(sqlite3 other)
    {
        Dispose();
        connection = other;
    }
}
