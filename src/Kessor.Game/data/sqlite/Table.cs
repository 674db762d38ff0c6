using System.Reflection;

namespace Kessor.Domain;

/// <summary>How a row type maps to its table, and the statements that follow from that.</summary>
internal static class Table<T>
    where T : TableRow, new()
{
    /// <summary>The key first, then the other columns.</summary>
    public static TableColumn[] Columns { get; } = Array.ConvertAll(KeyFirst(typeof(T).GetProperties()), TableColumn.Of<T>);

    public static string Name { get; } = TableAttribute.NameOf(typeof(T));

    public static string QuotedName { get; } = Sql.Quote(Name);

    public static string[] ColumnNames => Array.ConvertAll(Columns, static it => it.Name);

    /// <summary>Selects the columns in the order that <see cref="Read"/> expects; a condition may follow.</summary>
    public static string Select { get; } = $"SELECT {string.Join(", ", Columns.Select(static it => Qualify(it.Name)))} FROM {QuotedName}";

    public static string SelectById { get; } = $"{Select} WHERE id = ?";

    public static string InsertOrReplace { get; } =
        $"INSERT OR REPLACE INTO {QuotedName} ({string.Join(", ", Columns.Select(static it => Sql.Quote(it.Name)))}) " +
        $"VALUES ({string.Join(", ", Columns.Select(static _ => "?"))})";

    /// <summary>The table as the game defines it: its columns with their types, and nothing that refuses a write.</summary>
    public static string Create =>
        $"CREATE TABLE {QuotedName} (\"id\" INTEGER PRIMARY KEY AUTOINCREMENT" +
        $"{string.Concat(Columns.Skip(1).Select(static it => $", {it.Definition}"))})";

    /// <remarks>SQLite takes a quoted name that is no column for a text, unless the table's name stands before it.</remarks>
    public static string Qualify(string column) => $"{QuotedName}.{Sql.Quote(column)}";

    // The key comes first, whatever order reflection reports. Sorting for it, the first time in a process, took longer
    // than all the rest of this table.
    private static PropertyInfo[] KeyFirst(PropertyInfo[] properties) =>
        [.. Array.FindAll(properties, static it => it.Name == nameof(TableRow.id)), .. Array.FindAll(properties, static it => it.Name != nameof(TableRow.id))];

    public static T Read(Statement result)
    {
        var row = new T();
        for (var i = 0; i < Columns.Length; i++)
            Columns[i].Read(result, i, row);
        return row;
    }

    /// <summary>The parameters of <see cref="InsertOrReplace"/>, the key first.</summary>
    public static object?[] ValuesOf(T row) => Array.ConvertAll(Columns, column => column.Get(row));

    /// <summary>Copies texts that are not empty, integers other than 0, timestamps that are set, and every boolean.</summary>
    public static void Merge(T main, T overriding)
    {
        foreach (var column in Columns.AsSpan(1))
            column.Merge(main, overriding);
    }
}
