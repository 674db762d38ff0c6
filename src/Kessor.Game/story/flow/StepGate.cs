namespace Kessor.Story;

/// <summary>Decides whether a raised node gets its step. One that does not stays as it is, for the chat to take up later.</summary>
internal static class StepGate
{
    public static (Node Node, Chapter Chapter)? Admit(int nodeId)
    {
        if (StoryGraph.Find(nodeId) is not { } node)
            return Refuse($"Node #{nodeId} nicht gefunden.");
        if (RepositoryManager.Instance.chaptersRepo.GetActiveChapter() is not { } chapter)
            return Refuse("Kein aktives Kapitel vorhanden.");
        if (node.chapter_id != chapter.id)
            return Ignore(node, $"weil chapter_id={node.chapter_id} nicht zum aktiven Kapitel {chapter.id} passt.");
        if (IsLeftBehind(node))
            return Ignore(node, "die Geschichte ist schon weiter.");

        // Whether or not the step may run now, a popup that was read, a call that is over or a film that began must not come
        // again.
        if (Stage.AwaitsPlayer(node))
            StoryGraph.Deliver(node);

        if (SessionData.CurrentChatType is { } open && open.id != chapter.chat_type_id)
            return Ignore(node, "ChatType aus Session ist nicht gleich.");
        return MayRunNow() ? (node, chapter) : null;
    }

    private static bool MayRunNow()
    {
        if (Run.Scenes.ActiveName != StageNames.ChatScene && SessionData.ToastAusnahme < 1)
            return false;

        if (Episodes.IsLastCompleted)
        {
            Stage.EndScreen?.Show("1");
            return false;
        }

        if (SessionData.ToastAusnahme > 0)
            SessionData.ToastAusnahme--;
        if (StoryPauses.Current is not { } pause)
            return true;

        Log.Debug($"BREAK BREAK {pause}");
        return false;
    }

    // A late raise, from a second tap or a dialog that outlived a jump, would wind the story back. A node that was
    // passed over never comes back; the last one done may be taken up again while nothing else waits.
    private static bool IsLeftBehind(Node node) =>
        !node.IsWaiting && !string.IsNullOrEmpty(node.status) && (!node.IsDone || StoryGraph.WaitingIn(node.chapter_id).Count > 0);

    private static (Node, Chapter)? Ignore(Node node, string reason) => Refuse($"Ignoriere stale Node #{node.id}, {reason}");

    private static (Node, Chapter)? Refuse(string reason)
    {
        Log.Warning($"[NodeController] {reason}");
        return null;
    }
}
