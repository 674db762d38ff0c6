namespace Kessor.Story;

/// <summary>
/// The story's loop: one step at a time, and the send that starts the next. A step writes once. That commit holds the
/// node's statuses together with whatever follows from them, be it the next node's action or a chapter change, so a
/// waiting node is always one whose action has been stored exactly once.
/// </summary>
internal sealed class StoryFlow(NodeController engine)
{
    private const float SendSeconds = 1;
    private const float RetrySeconds = 3;

    private Step? running;
    private Routine? sendWithDelayRoutine;
    private long lastCommitFrame = -1;

    public bool IsStepping => running is not null;

    public bool IsIdle => !IsStepping && sendWithDelayRoutine is null;

    /// <summary>The node that has been shown but is not stored as done yet.</summary>
    public Node? Unsaved => running?.Unsaved;

    public bool IsTyping => running?.IsTyping ?? false;

    public void StartStep(int nodeId)
    {
        var step = running = new Step();
        step.Routine = engine.StartRoutine(RunStep(step, nodeId));
    }

    /// <summary>
    /// Goes on from a film that the story waits for and that has just begun: stores it as sent, so that it does not come
    /// again, then waits out its delay as for any message and sends it, which starts the step that goes on from it. Dropped,
    /// like a raise, while the flow is busy with something else.
    /// </summary>
    public void FilmBegan(int filmId)
    {
        if (StoryGraph.Find(filmId) is not { IsWaiting: true } film
            || RepositoryManager.Instance.chaptersRepo.GetActiveChapter() is not { } chapter
            || chapter.id != film.chapter_id)
        {
            return;
        }

        if (!IsIdle)
        {
            Log.Debug($"[NodeController] Film #{filmId} ignored: routine already running.");
            return;
        }

        StoryGraph.Deliver(film);
        var step = running = new Step();
        step.Routine = engine.StartRoutine(SendBegun(step, new NextMove.Send(film, film.ReadPayload()), chapter));
    }

    public void Cancel()
    {
        if (running is { } step)
        {
            End(step);
            step.Routine?.Stop();
        }

        StopSending();
    }

    private IEnumerable<Wait> RunStep(Step step, int nodeId)
    {
        try
        {
            if (StepGate.Admit(nodeId) is not (var chosen, var chapter))
                yield break;

            step.Unsaved = chosen;
            Log.Debug($"[NodeController] Gewählter Node: {chosen.id}");
            if (chosen.node_type_id != NodeTypes.Condition)
                yield return Wait.Seconds(NodeController.StoryDelay(NodeController.STANDARD_WAITING));
            else if (lastCommitFrame == Run.Clock.Frame)
                yield return Wait.Frame; // Chapters of one condition each would otherwise nest without end.

            NextMove? move;
            while ((move = Commit(chosen)) is null)
                yield return Wait.Seconds(RetrySeconds);

            step.Unsaved = null;
            if (running == step)
                yield return Wait.For(Follow(step, move, chapter));
        }
        finally
        {
            End(step);
        }
    }

    /// <summary>Null when the save could not be written.</summary>
    private NextMove? Commit(Node chosen)
    {
        lastCommitFrame = Run.Clock.Frame;
        NextMove? move = null;
        var isStored = StoryTransaction.Commit(() =>
        {
            StoryTransaction.AfterCommit(engine.SetLastMsgTimeNow);
            var children = StoryGraph.Advance(chosen);
            move = NextMove.Among(children);
            if (children.Count == 0)
            {
                Log.Debug("[NodeController] Keine neuen waiting-Kinder => nächstes Kapitel?");
                ChapterController.Instance.onStartingNextChapter.Raise();
            }
            else if (move is NextMove.Send send)
            {
                NodeActions.Store(send.Node, send.Payload);
            }
        });
        return isStored ? move : null;
    }

    // The step ends before the player gets the turn, so that an answer given at once is not dropped.
    private IEnumerable<Wait> Follow(Step step, NextMove move, Chapter chapter)
    {
        switch (move)
        {
            case NextMove.Offer offer:
                End(step);
                engine.onNextNodesLoaded.Raise(offer.Answers);
                break;
            case NextMove.Send send when NodeActions.HoldsStory(send.Node):
                End(step);
                Stage.Present(send.Node);
                break;
            case NextMove.Send send:
                SessionData.IsWriting = true;
                Guard.Invoke(send.Node, static node => Stage.Present(node));
                yield return Wait.For(WriteAndSend(step, send, chapter));
                break;
        }
    }

    private IEnumerable<Wait> SendBegun(Step step, NextMove.Send film, Chapter chapter)
    {
        try
        {
            SessionData.IsWriting = true;
            yield return Wait.For(WriteAndSend(step, film, chapter));
        }
        finally
        {
            End(step);
        }
    }

    private IEnumerable<Wait> WriteAndSend(Step step, NextMove.Send send, Chapter chapter)
    {
        yield return Wait.For(Write(step, send, chapter));
        Log.Debug("[NodeController] Fertig gewartet, starte SendWithDelay...");
        StopSending();
        sendWithDelayRoutine = engine.StartRoutine(SendWithDelay(send.Node.id, send.Node.chapter_id));
    }

    private IEnumerable<Wait> Write(Step step, NextMove.Send send, Chapter chapter)
    {
        var delay = NodeController.StoryDelay((float)send.Payload.Number("delay"));
        if (delay > 0)
        {
            Log.Debug($"[NodeController] Zusätzlicher Delay={delay:F2} Sek. (aus 'delay')");
            yield return Wait.Seconds(delay);
        }

        var typing = send.Payload.Localized("text") is { Length: > 0 } text ? NodeController.DelayWriting(text) : 0;
        if (typing <= 0)
        {
            Log.Debug("[NodeController] Keine Wartezeit, 'text' leer o. nicht vorhanden => direkt weiter");
            yield break;
        }

        var (sender, open) = (send.Node.chat_type_id, SessionData.CurrentChatType?.id);
        Log.Debug($"[NodeController] Warte {typing:F2} {sender} {open} {sender == open} Sekunden (Text-Länge).");
        step.IsTyping = true;
        if (open == chapter.chat_type_id)
            engine.WritingDelayStart.Raise();
        yield return Wait.Seconds(typing);
        step.IsTyping = false;
        if (SessionData.CurrentChatType?.id == chapter.chat_type_id)
            engine.WritingDelayEnd.Raise();
    }

    private IEnumerable<Wait> SendWithDelay(int nodeId, int chapterId)
    {
        yield return Wait.Seconds(NodeController.StoryDelay(SendSeconds));
        sendWithDelayRoutine = null;
        if (RepositoryManager.Instance.chaptersRepo.GetActiveChapter()?.id == chapterId)
            engine.onSelectedNodeMessages.Raise(nodeId);
    }

    private void StopSending()
    {
        sendWithDelayRoutine?.Stop();
        sendWithDelayRoutine = null;
    }

    // A step that a chapter change cancelled must not end the new chapter's first step.
    private void End(Step step)
    {
        if (running != step)
            return;

        running = null;
        SessionData.IsWriting = false;
    }

    private sealed class Step
    {
        public Routine? Routine { get; set; }

        public Node? Unsaved { get; set; }

        public bool IsTyping { get; set; }
    }
}
