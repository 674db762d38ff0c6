/*
 * Searches a connected graph twice: forward from the first node for what is reached, and backward
 * from the leaves for what can end. Nodes that the first search misses are reported by stretch,
 * and of those reached but unable to end only the last is named. The chapter needs at least one
 * node, and its children must be filled in beforehand.
 */
namespace Kessor.StoryBuilder;

/// <summary>Refuses the nodes of a chapter that nothing reaches, and those from which its end cannot be reached.</summary>
internal static class GraphCheck
{
    public const string EndlessLoop = "Dead end: from here the story goes round in a loop with no way out.";

    public static void Run(Chapter chapter, Report report)
    {
        var nodes = chapter.Nodes;
        var parents = nodes.SelectMany(parent => parent.Children, (parent, child) => (parent, child))
            .ToLookup(edge => edge.child, edge => edge.parent);
        var reached = Flood([nodes[0]], node => node.Children);
        var canEnd = Flood(nodes.Where(node => node.Children.Count == 0), node => parents[node]);

        // Naming the first step of each lost stretch is enough.
        var named = new HashSet<StoryNode>(reached);
        // The filter is evaluated as the loop advances, so nodes added to named below are skipped:
        // of a lost row A, B, C only A is reported.
        foreach (var lost in nodes.Where(node => !named.Contains(node)))
        {
            report.Refuse(lost.Place, "Nothing reaches this step.");
            named.UnionWith(Flood([lost], node => node.Children));
        }

        if (nodes.FindLast(node => reached.Contains(node) && !canEnd.Contains(node)) is { } trapped)
            report.Refuse(trapped.Place, EndlessLoop);
    }

    private static HashSet<StoryNode> Flood(IEnumerable<StoryNode> seeds, Func<StoryNode, IEnumerable<StoryNode>> neighbours)
    {
        // A node is pushed only when it is new to this set, which is what ends the search on a
        // graph with loops.
        var found = seeds.ToHashSet();
        var pending = new Stack<StoryNode>(found);
        while (pending.TryPop(out var node))
        {
            foreach (var neighbour in neighbours(node).Where(found.Add))
                pending.Push(neighbour);
        }
        return found;
    }
}
