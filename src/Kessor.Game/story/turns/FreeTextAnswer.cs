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

    /// <summary>
    /// Stores the trimmed text in the node's variable, hides the field and goes on with the story. The typed answer is
    /// chosen like any other, so the answers offered beside it are no longer used.
    /// </summary>
    /// <returns>False, with nothing changed, for a blank text, a node that is not awaited, or a failed write.</returns>
    public static bool Submit(int nodeId, string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || StoryGraph.Find(nodeId) is not { } node || !IsAwaited(node))
            return false;

        return StoryTransaction.Commit(() =>
        {
            StoryPauses.ClearWaitForNode();
            StoryGraph.Choose(node);
            VariableController.Instance.onChangeValue.Raise(node.ReadPayload()["variable-data"], text.Trim(), VariableController.Assign);
            StoryTransaction.AfterCommit(static () => Stage.FreeTextField?.Hide());
            StoryTransaction.AfterCommit(() => NodeController.Instance.onSelectedNodeMessages.Raise(nodeId));
        });
    }

    // The story has asked it, or offers it among other answers; not while a step runs, nor while it waits for anything else.
    private static bool IsAwaited(Node node) =>
        IsUnanswered(node)
        && NodeController.Instance.IsIdle
        && RepositoryManager.Instance.chaptersRepo.GetActiveChapter()?.id == node.chapter_id
        && (StoryPauses.Current is null || IntegerText.Parse(StoryVariables.Find(VariableKeys.WaitForNode)?.value) == node.id);

    private static bool IsUnanswered(Node node) => node is { node_type_id: NodeTypes.FreeText, IsWaiting: true };
}
