namespace Kessor.Domain;

/// <summary>
/// A save's tables as the game defines them, and the one rule for a save, whether the game opens it or restores it from a
/// backup (<see cref="RequireSound"/>). Of the game's columns, it may not lack the key or one marked
/// <see cref="ProgressAttribute"/>; any other that it lacks it is given, empty or with the column's default.
/// </summary>
public static class SaveShape
{
    private const string Backup = "backup";

    /// <summary>
    /// Makes the twelve tables in an empty file, in one transaction, with the rows of <paramref name="backupPath"/> when
    /// it is given. Nothing of the backup's definitions comes along: no declared type, collation, constraint, index,
    /// trigger, view, table or column of its own. Its values are copied as it stores them, and the game's tables convert
    /// only what their declared types convert, as SQLite does for any write.
    /// </summary>
    /// <param name="backupPath">A save of this or an earlier version, made on any device, in either text encoding. It is only read.</param>
    /// <exception cref="InvalidDataException">The backup fails <see cref="RequireSound"/>.</exception>
    public static void Make(Database save, string? backupPath = null)
    {
        List<(string Table, string[] Columns)> copied = [];
        if (backupPath is not null)
        {
            copied = ColumnsToCopy(backupPath, out var encoding);

            // SQLite attaches only a file of the same encoding, and a new file takes one until its first table.
            save.RunScript($"PRAGMA encoding = {Sql.Literal(encoding)}");
            save.Execute($"ATTACH ? AS {Backup}", Database.ReadOnlyUri(backupPath));
        }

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

    /// <summary>
    /// Throws unless the file is a save from which the player's progress can be read: it passes
    /// <see cref="Schema.RequireContent"/>, each of its tables has the columns that a save may not lack, and no page of it
    /// is damaged. Asked of the save when the game starts, and of a backup before any row of it is copied. Reads all of it.
    /// </summary>
    public static void RequireSound(Database file)
    {
        Schema.RequireContent(file);
        foreach (var (table, columns) in Schema.Columns)
            Stored(file, table, columns);
        Schema.RequireIntact(file);
    }

    /// <summary>Gives an open save the columns that it lacks and may lack, in one transaction.</summary>
    /// <exception cref="InvalidDataException">It lacks one that it may not lack, or one of them is computed; nothing is written then.</exception>
    public static void Complete(Database save) => Complete(save, Schema.Columns);

    /// <inheritdoc cref="Complete(Database)"/>
    /// <remarks>Only the table of <typeparamref name="T"/>, with the columns of that row type.</remarks>
    public static void Complete<T>(Database save)
        where T : TableRow, new() => Complete(save, [(Table<T>.Name, Table<T>.Columns)]);

    // Opening a save is on the way to the first frame: the definitions of all its tables come in one query, and what is
    // read is kept in reference types, whose generic code the runtime has already compiled.
    private static void Complete(Database save, IEnumerable<(string Name, TableColumn[] Columns)> tables)
    {
        var stored = save.Query(
            "SELECT m.name, p.name, p.hidden FROM sqlite_master AS m JOIN pragma_table_xinfo(m.name) AS p "
            + $"WHERE m.type = 'table' AND m.name COLLATE NOCASE IN ({Schema.NameList})",
            static row => new StoredColumn(row.GetText(0)!, row.GetText(1)!, row.GetInt(2) != 0));

        var additions = new List<string>();
        foreach (var (table, columns) in tables)
        {
            var own = stored.FindAll(it => string.Equals(it.Table, table, StringComparison.OrdinalIgnoreCase));
            if (own.Find(static it => it.IsComputed) is { } computed)
                throw new InvalidDataException($"column {table}.{computed.Name} is not stored but computed");

            var present = Present(table, columns, own.ConvertAll(static it => it.Name));
            foreach (var column in columns)
            {
                if (!present.Contains(column.Name))
                    additions.Add($"ALTER TABLE {Sql.Quote(table)} ADD COLUMN {column.Definition}");
            }
        }

        if (additions.Count > 0)
            save.InTransaction(() => additions.ForEach(it => save.Execute(it)));
    }

    /// <returns>The names of the table's columns that the file stores, as the game spells them.</returns>
    private static HashSet<string> Stored(Database file, string table, TableColumn[] columns) =>
        Present(table, columns, file.QueryTexts("SELECT name FROM pragma_table_info(?)", table));

    private static HashSet<string> Present(string table, TableColumn[] columns, List<string> stored)
    {
        var present = columns.Where(it => stored.Contains(it.Name, StringComparer.OrdinalIgnoreCase)).Select(static it => it.Name).ToHashSet();
        if (Array.Find(columns, it => it.IsProgress && !present.Contains(it.Name)) is { } lacking)
            throw new InvalidDataException($"no such column: {table}.{lacking.Name}");
        return present;
    }

    private static List<(string Table, string[] Columns)> ColumnsToCopy(string backupPath, out string encoding)
    {
        using var backup = Database.OpenReadOnly(backupPath);
        RequireSound(backup);
        encoding = backup.QueryTexts("PRAGMA encoding")[0];
        return [.. Schema.Columns.Select(it => (it.Name, Stored(backup, it.Name, it.Columns).ToArray()))];
    }

    private sealed record StoredColumn(string Table, string Name, bool IsComputed);
}
