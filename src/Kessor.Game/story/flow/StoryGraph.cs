namespace Kessor.Story;

/// <summary>Walks the nodes and their relations, and keeps the nodes' statuses in the save.</summary>
internal static class StoryGraph
{
    private static MergedNodesRepository Nodes => RepositoryManager.Instance.nodesRepo;

    private static NodeRelationsRepository Relations => RepositoryManager.Instance.nodeRelationsRepo;

    public static Node? Find(int nodeId) => Nodes.GetByIdMerged(nodeId);

    public static List<Node> WaitingIn(int chapterId) => Nodes.GetAllWaitingNodesForChapter(chapterId);

    /// <summary>Passes over nodes that a newer content no longer has.</summary>
    public static Node? LastDoneIn(Chapter chapter)
    {
        return Among(1) ?? Among(int.MaxValue);

        Node? Among(int latest) =>
            Nodes.FindByStatusAndChaptersInSave(NodeStatus.Done, [chapter], latest).FindLast(static it => Find(it.id) is not null);
    }

    /// <summary>In the order of their relations, each once; a missing one is skipped.</summary>
    public static List<Node> ChildrenOf(int nodeId)
    {
        var children = new List<Node>();
        foreach (var id in ChildIdsOf(nodeId))
        {
            if (Find(id) is { } child)
                children.Add(child);
        }

        return children;
    }

    public static List<int> ParentIdsOf(int nodeId) => [.. Relations.FindByChild(nodeId).Select(static it => it.parent)];

    public static void Mark(Node node, string status)
    {
        node.status = status;
        Nodes.InsertOrUpdateInSave(node);
        Log.Debug($"[NodeController] Node #{node.id} => {status}");
    }

    /// <summary>Makes the node done and closes every other branch.</summary>
    public static void Choose(Node chosen)
    {
        var siblingIds = ResolveActiveParentRelation(chosen.id) is { } relation ? ChildIdsOf(relation.parent) : [];
        Mark(chosen, NodeStatus.Done);
        foreach (var sibling in siblingIds.Where(id => id != chosen.id).Select(Find).OfType<Node>())
            Mark(sibling, NodeStatus.NotUsed);
        ClearStrayWaitingNodesInChapter(chosen.chapter_id, keepId: chosen.id);
    }

    /// <summary>
    /// Stores a waiting node of the active chapter that the player has had as done, before its step goes on from it, unless
    /// the story waits for something else. The rest of the step follows when the node is raised.
    /// </summary>
    public static void Deliver(Node node)
    {
        if (node.IsWaiting
            && StoryPauses.Current is null
            && RepositoryManager.Instance.chaptersRepo.GetActiveChapter()?.id == node.chapter_id)
        {
            StoryTransaction.Commit(() => Choose(node));
        }
    }

    /// <summary>Chooses the node and returns its children, which now wait.</summary>
    public static List<Node> Advance(Node chosen)
    {
        Choose(chosen);
        var children = ChildrenOf(chosen.id);
        children.ForEach(Open);
        return children;
    }

    /// <summary>Makes the chapter's start node the only one that waits in it; null when it has none.</summary>
    public static Node? OpenStartNode(int chapterId)
    {
        if (Nodes.FindStartNodeForChapterInMain(chapterId) is not { } start)
            return null;

        ClearStrayWaitingNodesInChapter(chapterId, keepId: start.id);
        Open(start);
        return start;
    }

    /// <summary>The relation by which the story came to the node: of several, the one whose parent was done last.</summary>
    private static NodeRelation? ResolveActiveParentRelation(int childId)
    {
        var relations = Relations.FindByChild(childId);
        if (relations.Count < 2)
            return relations.FirstOrDefault();

        var latest = relations.Select(static it => Find(it.parent)).Where(static it => it is { IsDone: true }).MaxBy(static it => it!.sort);
        if (latest is not null)
            return relations.First(it => it.parent == latest.id);

        Log.Warning($"[NodeController] Node #{childId} hat {relations.Count} Eltern, keiner ist done - nutze erste Relation.");
        return relations[0];
    }

    private static void ClearStrayWaitingNodesInChapter(int chapterId, int keepId)
    {
        foreach (var stray in WaitingIn(chapterId).Where(it => it.id != keepId))
        {
            Mark(stray, NodeStatus.NotUsed);
            Log.Warning($"[NodeController] Stale waiting node #{stray.id} in chapter {chapterId} => notused");
        }
    }

    // The history is ordered by sort, so a node that is reached again (a loop, a replayed chapter) takes a new place at its end.
    private static void Open(Node node)
    {
        node.sort = Math.Max(node.sort, int.CreateSaturating(Nodes.GetMaxSort() + 1L));
        Mark(node, NodeStatus.Waiting);
    }

    private static List<int> ChildIdsOf(int nodeId)
    {
        var ids = new List<int>();
        foreach (var relation in Relations.FindByParent(nodeId))
        {
            if (!ids.Contains(relation.child_id))
                ids.Add(relation.child_id);
        }

        return ids;
    }
}
