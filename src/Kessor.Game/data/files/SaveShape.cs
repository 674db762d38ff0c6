using System.Text.RegularExpressions;

namespace Kessor.Domain;

/// <summary>
/// What a save may hold besides its rows: the twelve tables with their columns, nothing that checks or refuses a write,
/// and the save's own indexes. Anything more could make every write of the game fail.
/// </summary>
public static partial class SaveShape
{
    // Words of a table's definition that add a rule to its writes.
    private static readonly string[] Constraints = ["CHECK", "REFERENCES", "UNIQUE", "GENERATED", "STRICT", "WITHOUT"];

    /// <summary>Throws unless the file holds no more than a save may. Reads only its definitions.</summary>
    public static void Require(Database database)
    {
        foreach (var (type, name, sql) in Definitions(database))
        {
            if (type == "table" ? !IsAllowedTable(name, sql) : type != "index" || !SaveFile.IsOwnIndex(name, sql))
                throw new InvalidDataException($"not a save of this game: {type} {name}");
        }

        foreach (var (name, columns) in Schema.Columns)
            RequireColumns(database, name, columns);
    }

    /// <summary>
    /// Turns a copy of the content into the empty tables of a save: it drops other indexes, triggers, views and tables,
    /// and makes each of the twelve tables anew from its columns' names and types alone, so that none of the content's
    /// own rules for its columns comes along. Its rows go with the old tables.
    /// </summary>
    public static void Strip(Database database)
    {
        foreach (var (type, name, sql) in Definitions(database))
        {
            if (type is "index" && sql is not null || type is "trigger" or "view" || type is "table" && !Schema.IsGameTable(name))
                database.Execute($"DROP {type.ToUpperInvariant()} IF EXISTS {Sql.Quote(name)}");
        }

        foreach (var (table, expected) in Schema.Columns)
        {
            var columns = database.Query(
                "SELECT name, type FROM pragma_table_info(?) ORDER BY cid",
                static it => (Name: it.GetText(0) ?? "", Type: it.GetText(1) ?? ""),
                table);
            var kept = columns
                .Where(it => it.Name != nameof(TableRow.id) && expected.Contains(it.Name, StringComparer.OrdinalIgnoreCase))
                .Select(static it => $", {Sql.Quote(it.Name)} {(PlainType().IsMatch(it.Type) ? it.Type : "")}");
            database.RunScript($"""
                DROP TABLE {Sql.Quote(table)};
                CREATE TABLE {Sql.Quote(table)} ("id" INTEGER PRIMARY KEY AUTOINCREMENT{string.Concat(kept)});
                """);
        }
    }

    // SQLite's own tables are left out, but not the indexes that it makes for a constraint.
    private static List<(string Type, string Name, string? Sql)> Definitions(Database database) =>
        database.Query(
            "SELECT type, name, sql FROM sqlite_master WHERE type <> 'table' OR name NOT LIKE 'sqlite\\_%' ESCAPE '\\'",
            static it => (it.GetText(0) ?? "", it.GetText(1) ?? "", it.GetText(2)));

    private static bool IsAllowedTable(string name, string? sql) =>
        Schema.IsGameTable(name) && sql is not null && !Words(sql).Any(word => Constraints.Contains(word, StringComparer.OrdinalIgnoreCase));

    private static void RequireColumns(Database database, string table, string[] expected)
    {
        var columns = database.Query(
            "SELECT name, \"notnull\", pk, hidden FROM pragma_table_xinfo(?)",
            static it => (Name: it.GetText(0) ?? "", NotNull: it.GetInt(1) != 0, Key: it.GetInt(2) != 0, Hidden: it.GetInt(3) != 0),
            table);
        foreach (var column in columns)
        {
            var isKey = column.Name == nameof(TableRow.id);
            if (!expected.Contains(column.Name, StringComparer.OrdinalIgnoreCase) || column.Hidden || column.Key != isKey || column.NotNull && !isKey)
                throw new InvalidDataException($"not a save of this game: column {table}.{column.Name}");
        }
    }

    /// <summary>The words of a definition, leaving out names in quotes, texts and comments.</summary>
    private static IEnumerable<string> Words(string sql)
    {
        for (var i = 0; i < sql.Length;)
        {
            var c = sql[i];
            if (c is '\'' or '"' or '`' or '[')
                i = sql.IndexOf(c == '[' ? ']' : c, i + 1) is var end and >= 0 ? end + 1 : sql.Length;
            else if (c == '-' && i + 1 < sql.Length && sql[i + 1] == '-')
                i = sql.IndexOf('\n', i) is var end and >= 0 ? end + 1 : sql.Length;
            else if (c == '/' && i + 1 < sql.Length && sql[i + 1] == '*')
                i = sql.IndexOf("*/", i + 2, StringComparison.Ordinal) is var end and >= 0 ? end + 2 : sql.Length;
            else if (char.IsAsciiLetter(c) || c == '_')
            {
                var start = i;
                while (i < sql.Length && (char.IsAsciiLetterOrDigit(sql[i]) || sql[i] == '_'))
                    i++;
                yield return sql[start..i];
            }
            else
                i++;
        }
    }

    // A declared type such as "TEXT" or "VARCHAR(255)"; anything else is left out, and the column takes any value.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_ ]*(\([0-9 ,]*\))?$")]
    private static partial Regex PlainType();
}
