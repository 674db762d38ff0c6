namespace Kessor.Domain;

/// <summary>
/// A save's tables as the game defines them, and how the rows of another save come into them. Nothing of another file's
/// definitions reaches a save: no declared type, collation, constraint, index, trigger, view, table or column of its own.
/// </summary>
public static class SaveShape
{
    private const string Backup = "backup";

    /// <summary>
    /// Makes the twelve tables in an empty file, in one transaction, with the rows of <paramref name="backupPath"/> when
    /// it is given. Only the game's columns are copied, and the game's tables give each value its type.
    /// </summary>
    /// <param name="backupPath">A save of this or an earlier version, made on any device. It is only read.</param>
    /// <exception cref="InvalidDataException">The backup is no save: a table of the twelve or its key is missing, or it is cut off.</exception>
    public static void Make(Database save, string? backupPath = null)
    {
        var copied = backupPath is null ? [] : ColumnsToCopy(backupPath);
        if (backupPath is not null)
            save.Execute($"ATTACH ? AS {Backup}", Database.ReadOnlyUri(backupPath));

        save.InTransaction(() =>
        {
            foreach (var create in Schema.Definitions)
                save.Execute(create);

            // Rows without a key belong to nothing. Of two with one key, which only a table without a primary key can
            // hold, the later one is the later write.
            foreach (var (table, columns) in copied)
            {
                var names = string.Join(", ", columns.Select(Sql.Quote));
                save.Execute($"""
                    INSERT OR REPLACE INTO main.{Sql.Quote(table)} ({names})
                    SELECT {names} FROM {Backup}.{Sql.Quote(table)} WHERE "id" IS NOT NULL
                    """);
            }
        });
    }

    // The game's columns that the backup stores. One that it computes or hides counts as missing: it stores nothing.
    private static List<(string Table, string[] Columns)> ColumnsToCopy(string backupPath)
    {
        using var backup = Database.OpenReadOnly(backupPath);
        Schema.RequireTables(backup);
        Schema.RequireWhole(backup);
        var copied = new List<(string, string[])>();
        foreach (var (table, known) in Schema.Columns)
        {
            var stored = backup.QueryTexts("SELECT name FROM pragma_table_xinfo(?) WHERE hidden = 0", table);
            var columns = Array.FindAll(known, name => stored.Contains(name, StringComparer.OrdinalIgnoreCase));
            if (!columns.Contains(nameof(TableRow.id)))
                throw new InvalidDataException($"no such column: {table}.{nameof(TableRow.id)}");
            copied.Add((table, columns));
        }

        return copied;
    }
}
