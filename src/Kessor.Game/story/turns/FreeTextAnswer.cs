namespace Kessor.Story;

/// <summary>The answer that the player types.</summary>
public static class FreeTextAnswer
{
    /// <summary>The free-text node that the story waits for in the open chat; null when there is none.</summary>
    public static Node? Pending() =>
        StoryPauses.NodeIn(VariableKeys.WaitForNode) is { } node
        && IsUnanswered(node)
        && RepositoryManager.Instance.chaptersRepo.GetActiveChapter() is { } chapter
        && chapter.id == node.chapter_id
        && chapter.chat_type_id == SessionData.CurrentChatType?.id
            ? node
            : null;

    /// <summary>Stores the trimmed text in the node's variable, hides the field and goes on with the story.</summary>
    /// <returns>False, with nothing changed, for a blank text, a node that is not awaited, or a failed write.</returns>
    public static bool Submit(int nodeId, string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || StoryGraph.Find(nodeId) is not { } node || !IsUnanswered(node))
            return false;

        return StoryTransaction.Commit(() =>
        {
            StoryPauses.ClearWaitForNode();
            StoryGraph.Mark(node, NodeStatus.Done);
            VariableController.Instance.onChangeValue.Raise(node.ReadPayload()["variable-data"], text.Trim(), VariableController.Assign);
            StoryTransaction.AfterCommit(static () => Stage.FreeTextField?.Hide());
            StoryTransaction.AfterCommit(() => NodeController.Instance.onSelectedNodeMessages.Raise(nodeId));
        });
    }

    private static bool IsUnanswered(Node node) => node is { node_type_id: NodeTypes.FreeText, IsWaiting: true };
}
