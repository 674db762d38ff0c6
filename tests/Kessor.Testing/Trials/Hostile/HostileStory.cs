/*
 * Builds the spoiled database that a hostile server hands out. The constructor copies the sample
 * database, and in one transaction replaces its story with three chains of twelve nodes whose
 * payloads are spoiled, then damages the graph and rows of several tables; the result is read into
 * Bytes. Each mutation is listed with the node at which a game comes to it, so that MetAmong can
 * later tell which of them a game has met.
 */
using System.Text.Json.Nodes;

namespace Kessor.Testing.Trials;

/// <summary>The sample's content, with a chain of its nodes of all types for a story, and then spoiled throughout.</summary>
internal sealed class HostileStory
{
    /// <summary>
    /// Three chapters are filled, so the sample needs at least that many.
    /// </summary>
    private const int ChapterLength = 12;
    private const int Length = 3 * ChapterLength;

    private static readonly string[] OptionalKeys =
        ["text", "delay", "senduser", "user_must_click", "filename_preview", "icon", "subject", "avatar"];

    private static readonly string[] Tables =
        ["chat_types", "chapters", "variables", "galleries", "links", "minigames", "Backgroundloads", "texts"];

    /// <summary>
    /// The id is that of the node where the damage shows, and need not be the row that was changed.
    /// </summary>
    private readonly List<(string Kind, int NodeId)> mutations = [];
    private readonly Database content;
    private readonly Mutator mutator;
    private readonly Random random;

    public HostileStory(string path, Random random, Mutator mutator)
    {
        (this.random, this.mutator) = (random, mutator);
        File.Copy(Path.Combine(Installation.SampleSite, "database.sqllite"), path);
        // The helpers below write through this field, so they work only inside this block.
        using (content = Database.OpenReadWrite(path))
        {
            content.InTransaction(() =>
            {
                // Goes first, because it empties both node tables and would wipe out the damage of
                // the other two steps.
                WriteChain();
                // Ids run from 2 to 35, so that the following node, id + 1, is still within the
                // chain.
                for (var i = 0; i < 4; i++)
                    SpoilGraph(random.Next(2, Length));
                for (var i = 0; i < 8; i++)
                    SpoilRow(random.Pick(Tables));
            });
        }

        // Read after the connection has closed, with the transaction complete.
        Bytes = File.ReadAllBytes(path);
    }

    public byte[] Bytes { get; }

    /// <summary>The kind of each mutation that a game met, if it came to these nodes.</summary>
    public IEnumerable<string> MetAmong(IReadOnlySet<int> reachedNodes) =>
        mutations.Where(it => reachedNodes.Contains(it.NodeId)).Select(static it => it.Kind);

    private void WriteChain()
    {
        // Picking a type first and then one of its nodes gives rare types the same chance as
        // common ones. The lists are made before the tables are emptied.
        var types = content.All<Node>().GroupBy(static it => it.node_type_id).Select(static it => it.ToList()).ToList();
        var chapters = content.All<Chapter>().OrderBy(static it => it.sort).ToList();
        content.Execute("DELETE FROM nodes");
        content.Execute("DELETE FROM node_relations");
        for (var id = 1; id <= Length; id++)
        {
            // Node 12 gives 11 / 12 = 0, the first chapter; node 13 gives 12 / 12 = 1 and 13 % 12
            // = 1, so it starts the second.
            var (chapter, isFirst) = (chapters[(id - 1) / ChapterLength], id % ChapterLength == 1);
            var node = random.Pick(random.Pick(types));
            content.Save(node with { id = id, chapter_id = chapter.id, start = isFirst ? 1 : 0, payload = Spoil(node, id) });
            // A chapter's first node has no parent, so no relation leads from node 12 to 13.
            if (!isFirst)
                content.Save(new NodeRelation { parent = id - 1, child_id = id });
        }
    }

    private string Spoil(Node node, int id)
    {
        var payload = JsonNode.Parse(node.payload!)!.AsObject();
        // Points to an earlier node, to itself or to the next one, so the story may run in
        // circles.
        if (payload.ContainsKey("nodeid"))
            payload["nodeid"] = $"{random.Next(1, id + 2)}";
        // TryAdd leaves a member alone that the payload already has.
        if (random.OneIn(4))
            payload.TryAdd(random.Pick(OptionalKeys), random.Pick("ja", "nein"));

        var spoiled = mutator.Member(payload.ToJsonString());
        Note("payload", id, $"type {node.node_type_id} {spoiled}");
        return spoiled;
    }

    private void SpoilGraph(int id)
    {
        // Makes loops, wide forks, links to missing nodes and wrong types. For id 5, the second
        // arm leads to node 3, 4 or 5, and the fourth removes node 6 but leaves the relation to
        // it.
        var statement = random.Next(8) switch
        {
            0 => $"INSERT INTO node_relations (parent, child_id) VALUES ({id}, {random.Next(1, id + 1)})",
            1 => $"UPDATE node_relations SET child_id = {random.Next(id - 2, id + 1)} WHERE parent = {id}",
            2 => $"INSERT INTO node_relations (parent, child_id) SELECT {id}, id FROM nodes WHERE id % {random.Next(1, 9)} = 0",
            3 => $"DELETE FROM nodes WHERE id = {id + 1}",
            4 => $"UPDATE node_relations SET child_id = {Literal()} WHERE parent = {id}",
            5 => $"DELETE FROM chat_types WHERE id = (SELECT chat_type_id FROM nodes WHERE id = {id})",
            6 => $"UPDATE nodes SET node_type_id = {random.Next(30)} WHERE id = {id}",
            _ => $"UPDATE nodes SET {random.Pick(ColumnsOf("nodes"))} = {Literal()} WHERE id = {id}",
        };
        // Noted before it runs, so that a statement that throws has been named.
        Note("graph", id, statement);
        content.Execute(statement);
    }

    // In many rows at once, so that one of them is on a screen. Such a mutation counts as met once the story has begun.
    private void SpoilRow(string table)
    {
        // With 3 and 1, the rows whose id % 7 is 1 or 4 match: 1, 4, 8, 11 and so on.
        var someRows = $"id % 7 % {random.Next(2, 6)} = {random.Next(2)}";
        var statement = $"UPDATE {table} SET {random.Pick(ColumnsOf(table))} = {Literal()} WHERE {someRows}";
        Note("row", 1, statement);
        content.Execute(statement);
    }

    /// <summary>
    /// Names come back quoted, ready for a statement. The id is left out, so that rows can still be
    /// found by it.
    /// </summary>
    private List<string> ColumnsOf(string table) =>
        content.QueryTexts("SELECT '\"' || name || '\"' FROM pragma_table_info(?) WHERE name <> 'id'", table);

    /// <summary>
    /// Quotes are doubled, and a NUL, which would end the statement's text early, is joined in by
    /// char(0): a, NUL, b becomes 'a' || char(0) || 'b'.
    /// </summary>
    private string Literal() => random.Next(8) switch
    {
        0 => random.Pick("NULL", "x'00ff80'", "'9999-12-31 23:59:59'", "'0001-01-01 00:00:00'"),
        < 3 => mutator.Number(),
        var kind => $"'{(kind < 5 ? mutator.Name() : mutator.Text()).Replace("'", "''").Replace("\0", "' || char(0) || '")}'",
    };

    private void Note(string kind, int nodeId, string what)
    {
        mutations.Add((kind, nodeId));
        Round.Note($"{kind} at node {nodeId}: {what}");
    }
}
