/*
 * Writes the story's nodes to the log and lets a developer steer from there. An instance
 * subscribes to the NodeController once, in OnCreated; if there is none at that moment, it warns
 * and logs no batches. The static methods need no instance, for they look up the controller or the
 * repositories at each call.
 */
namespace Kessor.DevTools;

/// <summary>Logs each batch of answers that the story offers, and lets a developer list the waiting nodes and choose one.</summary>
public sealed class NodeFlowDebugger : Component
{
    /// <summary>Steps the story on from a node as if the player had chosen it.</summary>
    public static void DebugFakeChoice(int chosenChildId)
    {
        if (NodeController.InstanceOrNull is not { } story)
        {
            Log.Warning("[NodeFlowDebugger] Kein NodeController vorhanden.");
            return;
        }

        Log.Info($"[NodeFlowDebugger] FakeChoice -> Wähle childId={chosenChildId}");
        // The id goes on as given; PrintWaitingNodes lists the ids that are waiting.
        story.LoadNextMessages(chosenChildId);
    }

    public static void PrintWaitingNodes()
    {
        var repositories = RepositoryManager.Instance;
        // Find takes the first active chapter in the merged order; if several are active, the
        // nodes of the others are not listed.
        if (repositories.chaptersRepo.GetAllMerged().Find(static it => it.active) is not { } chapter)
        {
            Log.Warning("[DebugWaitingNodes] Kein aktives Kapitel gefunden.");
            return;
        }

        var waiting = repositories.nodesRepo.GetAllWaitingNodesForChapter(chapter.id);
        if (waiting.Count == 0)
        {
            Log.Info("[DebugWaitingNodes] Keine wartenden Nodes vorhanden.");
            return;
        }

        Log.Info($"[DebugWaitingNodes] {waiting.Count} waiting Nodes:");
        foreach (var node in waiting)
            Log.Info($"   -> Node #{node.id} | status={node.status} | chapter_id={node.chapter_id}");
        // The wrapper makes the JSON an object with a "nodes" list instead of a bare array.
        Log.Info($"[DebugWaitingNodes] JSON:\n{DebugJson.Pretty(new NodeListWrapper(waiting))}");
    }

    public void onNextNodesLoaded(List<Node> childNodes)
    {
        Log.Info($"[NodeFlowDebugger] onNextNodesLoaded => {childNodes.Count} neue waiting-ChildNodes:");
        foreach (var node in childNodes)
            Log.Info($"   -> Node id={node.id}, status={node.status}, chapter_id={node.chapter_id}");
    }

    protected override void OnCreated()
    {
        if (NodeController.InstanceOrNull is { } story)
            Listen(story.onNextNodesLoaded, onNextNodesLoaded);
        else
            Log.Warning("[NodeFlowDebugger] Kein NodeController in der Szene?");
    }
}
