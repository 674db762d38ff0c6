namespace Kessor.Story;

/// <summary>Picks the story up where the save, or a step that is still under way, has left it.</summary>
internal sealed class StoryResume(NodeController engine, StoryFlow flow)
{
    private static MergedChaptersRepository Chapters => RepositoryManager.Instance.chaptersRepo;

    /// <summary>
    /// Opens a chapter that was never begun, or the one that a newer content added after the end. On any screen but the
    /// chat, what it raises goes no further.
    /// </summary>
    public void AtStartUp()
    {
        var active = Chapters.GetAllMerged().Where(static it => it.active).ToList();
        if (active.MaxBy(static it => it.sort) is not { } chapter)
        {
            Log.Warning("[NodeController] Kein aktives Kapitel gefunden!");
            return;
        }

        Log.Info($"[NodeController] Aktives Kapitel: {chapter.name}");
        if (active.Count > 1)
        {
            var ids = string.Join(", ", active.Select(static it => it.id));
            Log.Warning($"[NodeController] Mehrere aktive Kapitel gefunden: {ids} - es wird das mit dem höchsten sort verwendet.");
        }

        var waiting = StoryGraph.WaitingIn(chapter.id);
        if (Sequel.LastStepIn(chapter, waiting) is not null)
        {
            Sequel.GoOnOnThePhone();
            return;
        }

        if (waiting.Count == 0)
        {
            if (StoryGraph.LastDoneIn(chapter) is null)
                FromStartNode();
            return;
        }

        Log.Debug($"[NodeController] Bereits waiting-Nodes vorhanden, warte auf UI-Aufruf.{waiting[0].node_type_id}");
        if (waiting is [var only] && NodeController.AutomaticNodeTypes.Contains(only.node_type_id) && !Stage.AwaitsPlayer(only))
            engine.onSelectedNodeMessages.Raise(only.id);
    }

    /// <summary>Makes the active chapter's start node wait, and raises it.</summary>
    public void FromStartNode()
    {
        Log.Debug("[NodeController] StartNodeToWaiting() aufgerufen");
        if (Chapters.GetActiveChapter() is not { } chapter)
        {
            Log.Warning("[NodeController] StartNodeToWaiting: kein aktives Kapitel gefunden.");
            return;
        }

        StoryTransaction.Commit(() =>
        {
            // The chat list and the history know only the chapters in the save.
            if (Chapters.FindBySave("id", chapter.id).Count == 0)
                Chapters.InsertOrUpdateInSave(chapter);
            if (StoryGraph.OpenStartNode(chapter.id) is not { } start)
            {
                Log.Warning("[NodeController] Kein Start-Knoten (start=1) gefunden!");
                return;
            }

            StoryTransaction.AfterCommit(() => engine.onSelectedNodeMessages.Raise(start.id));
            Log.Debug($"[NodeController] Keine waiting-Node. Nehme startNode #{start.id} Chapter ID #{chapter.id}.");
        });
    }

    /// <summary>
    /// Goes on with the story if it plays in the chat that has just opened: sends the waiting message, offers the
    /// waiting answers, or shows again the popup or call that the player has not finished, or the film that has not begun.
    /// Call it once the history is read and the chat's listeners are in place.
    /// </summary>
    public void InOpenChat()
    {
        if (Chapters.GetActiveChapter() is not { } chapter)
            return;

        var group = AnswerGroups.FilterDecisionNodesToSingleParentGroup(StoryGraph.WaitingIn(chapter.id));
        if (SessionData.CurrentChatType?.id != chapter.chat_type_id)
            return;

        if (!flow.IsIdle)
            JoinRunningFlow();
        else if (group.Count > 0)
            TakeUp(group);
        else if (StoryGraph.LastDoneIn(chapter) is not { } last)
            FromStartNode();
        else if (!StoryGraph.ChildrenOf(last.id).Exists(static it => it.IsWaiting) && LeadsOn(last, chapter))
            engine.LoadNextMessages(last.id);
    }

    // Taking the last step again opens what a newer content added after it. Once the story is over it would only store
    // again what is stored, and end a chapter that has no successor.
    private static bool LeadsOn(Node last, Chapter chapter) =>
        StoryGraph.ChildrenOf(last.id).Count > 0 || Chapters.FindNextChapterBySort(chapter.sort) is not null;

    // The flow outlives the chat screen and will deliver what is on its way; the new screen only lacks what it missed.
    private void JoinRunningFlow()
    {
        if (flow.Unsaved is { } shown && StoryGraph.Find(shown.id) is { IsWaiting: true })
            engine.onSelectedNodeMessages.Raise(shown.id);
        else if (flow.IsTyping)
            engine.WritingDelayStart.Raise();
    }

    private void TakeUp(List<Node> group)
    {
        // A chapter opens by raising its start node, which has no action and is no test.
        if (group is [{ start: 1 } start] && NodeController.AutomaticNodeTypes.Contains(start.node_type_id))
        {
            engine.onSelectedNodeMessages.Raise(start.id);
            return;
        }

        // Siblings got their sort in the order of their relations, which decides between conditions that both hold.
        switch (NextMove.Among([.. group.OrderBy(static it => it.sort)]))
        {
            case NextMove.Send send when !Stage.PresentAgain(send.Node):
                engine.onSelectedNodeMessages.Raise(send.Node.id);
                break;
            case NextMove.Offer { Answers: [{ node_type_id: NodeTypes.Picture } picture] }:
                engine.onSelectedNodeMessages.Raise(picture.id);
                break;
            case NextMove.Offer:
                engine.onNextNodesLoaded.Raise(group);
                break;
        }
    }
}
