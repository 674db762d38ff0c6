namespace Kessor.Domain;

/// <summary>What makes a SQLite file a content database or a save.</summary>
public static class Schema
{
    private static readonly string[] Tables =
    [
        "Backgroundloads", "chapters", "chat_types", "galleries", "links", "media",
        "minigames", "nodes", "node_relations", "node_types", "texts", "variables",
    ];

    /// <summary>Throws unless the file has the game's tables. Reads no more than the list of tables.</summary>
    public static void RequireTables(Database database)
    {
        var missing = Tables.Except(database.TableNames(), StringComparer.OrdinalIgnoreCase).ToList();
        if (missing.Count > 0)
            throw new InvalidDataException($"no such table: {string.Join(", ", missing)}");
    }

    /// <summary>Throws unless the file has the game's tables and none of its pages is damaged. Reads all of it.</summary>
    public static void RequireSound(Database database)
    {
        RequireTables(database);
        if (database.QueryTexts("PRAGMA integrity_check(1)") is [not "ok" and var damage, ..])
            throw new InvalidDataException(damage);
    }
}
