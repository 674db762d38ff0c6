namespace Kessor.Domain;

/// <summary>What makes a SQLite file a content database or a save.</summary>
public static class Schema
{
    private static readonly (string Name, Func<string> Select)[] Tables =
    [
        Of<Backgroundload>(), Of<Chapter>(), Of<ChatType>(), Of<Gallery>(), Of<Link>(), Of<Media>(),
        Of<Minigame>(), Of<Node>(), Of<NodeRelation>(), Of<NodeType>(), Of<TextEntry>(), Of<Variable>(),
    ];

    /// <summary>Throws unless the file has the game's tables. Reads no more than the list of tables.</summary>
    public static void RequireTables(Database database)
    {
        var missing = Tables.Select(static it => it.Name).Except(database.TableNames(), StringComparer.OrdinalIgnoreCase).ToList();
        if (missing.Count > 0)
            throw new InvalidDataException($"no such table: {string.Join(", ", missing)}");
    }

    /// <summary>Throws unless the file has the game's tables and columns, and no page of it is damaged. Reads all of it.</summary>
    public static void RequireSound(Database database)
    {
        RequireTables(database);
        foreach (var table in Tables)
            database.QueryInts($"{table.Select()} LIMIT 0");
        if (database.QueryTexts("PRAGMA integrity_check(1)") is [not "ok" and var damage, ..])
            throw new InvalidDataException(damage);

        // SQLite reads the missing end of a last page as zeros, which can pass for data.
        if (new FileInfo(database.Path).Length % database.QueryInts("PRAGMA page_size")[0] != 0)
            throw new InvalidDataException("the file is cut off");
    }

    private static (string, Func<string>) Of<T>()
        where T : TableRow, new() => (TableAttribute.NameOf(typeof(T)), static () => Table<T>.Select);
}
