/*
 * Narrows a set of offered answers to one group of sibling nodes. The filter reads each node's
 * parents from the story graph and keeps the whole set if one parent is common to all; otherwise
 * it picks the children of the last done parent, or failing that the group of the highest id.
 * Waiting nodes outside the chosen group are then stored as not used, so a call that looks like a
 * query can write to the save.
 */
namespace Kessor.Story;

/// <summary>Makes sure that the player is offered the answers to one message, not what is left of several.</summary>
public static class AnswerGroups
{
    /// <summary>
    /// The nodes that share the parent which was done last, by ascending id. Those of the others that still wait are
    /// stored as not used.
    /// </summary>
    public static List<Node> FilterDecisionNodesToSingleParentGroup(IEnumerable<Node?>? candidates)
    {
        // Null input gives an empty list, and fewer than two nodes return before anything is
        // written.
        var nodes = candidates?.OfType<Node>().DistinctBy(static it => it.id).ToList() ?? [];
        if (nodes.Count < 2)
            return nodes;

        var parents = nodes.ToDictionary(static it => it.id, static it => StoryGraph.ParentIdsOf(it.id));
        // Checking the first node's parents is enough, since a parent common to all must be among
        // them: with {4, 7}, {7} and {7, 9} it is 7.
        var shareOne = parents[nodes[0].id].Exists(parent => parents.Values.All(it => it.Contains(parent)));
        var group = shareOne ? nodes : ChildrenOfLastDoneParent(nodes, parents) ?? GroupWithHighestId(nodes, parents);
        MarkNodesAsNotUsed([.. nodes.Except(group).Where(static it => it.IsWaiting)]);
        return [.. group.OrderBy(static it => it.id)];
    }

    private static List<Node>? ChildrenOfLastDoneParent(List<Node> nodes, Dictionary<int, List<int>> parents)
    {
        var done = nodes.SelectMany(it => parents[it.id]).Distinct().Select(StoryGraph.Find).OfType<Node>().Where(static it => it.IsDone);
        // MaxBy gives null when no parent is done, which sends the caller to the fallback.
        if (done.MaxBy(static it => it.sort) is not { } parent)
            return null;

        var group = nodes.FindAll(it => parents[it.id].Contains(parent.id));
        Log.Warning("[DecisionContainer] Mehrere waiting-Gruppen entdeckt. "
            + $"Nutze Kinder des zuletzt erledigten Parents #{parent.id} und blende {nodes.Count - group.Count} alte waiting-Nodes aus.");
        return group;
    }

    private static List<Node> GroupWithHighestId(List<Node> nodes, Dictionary<int, List<int>> parents)
    {
        // Nodes without parents share -1 and so form a group of their own.
        int FirstParent(Node node) => parents[node.id].FirstOrDefault(-1);

        var parent = FirstParent(nodes.MaxBy(static it => it.id)!);
        var group = nodes.FindAll(it => FirstParent(it) == parent);
        if (group.Count < nodes.Count)
        {
            Log.Warning("[DecisionContainer] Mehrere waiting-Gruppen ohne erledigten Parent. "
                + $"Fallback: Gruppe mit Parent #{parent}, blende alte waiting-Nodes aus.");
        }

        return group;
    }

    private static void MarkNodesAsNotUsed(List<Node> stale)
    {
        // One commit covers all the marks; the caller returns its group even if the write fails.
        if (stale.Count > 0 && StoryTransaction.Commit(() => stale.ForEach(static it => StoryGraph.Mark(it, NodeStatus.NotUsed))))
            stale.ForEach(static it => Log.Info($"[DecisionContainer] Stale waiting node #{it.id} => notused"));
    }
}
