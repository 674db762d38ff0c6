namespace Kessor.Domain;

/// <summary>What makes a SQLite file a content database or a save.</summary>
public static class Schema
{
    private static readonly TableOfRows[] Tables =
    [
        Of<Backgroundload>(), Of<Chapter>(), Of<ChatType>(), Of<Gallery>(), Of<Link>(), Of<Media>(),
        Of<Minigame>(), Of<Node>(), Of<NodeRelation>(), Of<NodeType>(), Of<TextEntry>(), Of<Variable>(),
    ];

    private static readonly string[] Names = Array.ConvertAll(Tables, static it => it.Name);

    /// <summary>The names of the twelve tables as SQL literals, separated by commas.</summary>
    internal static string NameList { get; } = string.Join(", ", Array.ConvertAll(Names, static it => Sql.Literal(it)));

    /// <summary>The statements that make the twelve tables as the game defines them.</summary>
    public static IEnumerable<string> Definitions => Tables.Select(static it => it.Create());

    /// <summary>The twelve tables, each with its columns.</summary>
    internal static IEnumerable<(string Name, TableColumn[] Columns)> Columns => Tables.Select(static it => (it.Name, it.Columns()));

    /// <summary>Throws unless the file has the game's tables. Reads no more than the list of tables.</summary>
    public static void RequireTables(Database database)
    {
        var present = database.TableNames();
        var missing = Array.FindAll(Names, name => !present.Exists(it => string.Equals(it, name, StringComparison.OrdinalIgnoreCase)));
        if (missing.Length > 0)
            throw new InvalidDataException($"no such table: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// Throws unless the file has the game's tables and each of their columns holds what was stored in it: a column that
    /// SQLite computes at each read, or one of a virtual table, can cost any time and memory, to any read and to the
    /// integrity check alike. Asked of every file that the game reads: the content, the save and a backup. Reads only
    /// definitions.
    /// </summary>
    public static void RequireContent(Database database)
    {
        RequireTables(database);
        foreach (var name in Names)
        {
            if (database.QueryTexts("SELECT name FROM pragma_table_xinfo(?) WHERE hidden <> 0", name) is [var computed, ..])
                throw new InvalidDataException($"column {name}.{computed} is not stored but computed");
        }
    }

    /// <summary>Throws unless the file passes <see cref="RequireContent"/>, has the game's columns, and <see cref="RequireIntact"/>. Reads all of it.</summary>
    public static void RequireSound(Database database)
    {
        RequireContent(database);
        foreach (var table in Tables)
            database.QueryInts($"{table.Select()} LIMIT 0");
        RequireIntact(database);
    }

    /// <summary>Throws when a page of the file is damaged, or the file ends within one. Reads all of it.</summary>
    public static void RequireIntact(Database database)
    {
        if (database.QueryTexts("PRAGMA integrity_check(1)") is [not "ok" and var damage, ..])
            throw new InvalidDataException(damage);

        // SQLite reads the missing end of a last page as zeros, which can pass for data.
        if (new FileInfo(database.Path).Length % database.QueryInts("PRAGMA page_size")[0] != 0)
            throw new InvalidDataException("the file is cut off");
    }

    private static TableOfRows Of<T>()
        where T : TableRow, new() =>
        new(TableAttribute.NameOf(typeof(T)), static () => Table<T>.Select, static () => Table<T>.Columns, static () => Table<T>.Create);

    private sealed record TableOfRows(string Name, Func<string> Select, Func<TableColumn[]> Columns, Func<string> Create);
}
