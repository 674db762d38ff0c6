using System.Collections.Frozen;
using static Kessor.Story.NodeTypes;

namespace Kessor.Story;

/// <summary>
/// The story engine, as the rest of the game meets it. Raising <see cref="onSelectedNodeMessages"/> for a node runs one
/// step of the <see cref="StoryFlow"/>, which either offers answers or sends the next node by raising it again.
/// </summary>
public sealed partial class NodeController : Singleton<NodeController>
{
    /// <summary>Seconds between choosing a node and storing that choice.</summary>
    public const float STANDARD_WAITING = 1.5f;

    /// <summary>A node was chosen or sent. The engine listens first, and drops the call while a step runs.</summary>
    public readonly Signal<int> onSelectedNodeMessages = new();

    /// <summary>The answers that the player may choose from.</summary>
    public readonly Signal<List<Node>> onNextNodesLoaded = new();

    /// <summary>The player has viewed the picture or video of that node.</summary>
    public readonly Signal<int> onResolveForNode = new();

    /// <summary>Gives an earlier message one text for all languages.</summary>
    public readonly StoredSignal<int, string> onChangeNodeText;

    /// <summary>The story edited an earlier message, which now reads like this.</summary>
    public readonly Signal<int, string> onNodeTextDisplayChanged = new();

    /// <summary>Removes an earlier message (true), or replaces its text by a note (false).</summary>
    public readonly StoredSignal<int, bool> onDeleteNode;

    /// <summary>The partner of the open chat begins to type.</summary>
    public readonly Signal WritingDelayStart = new();

    public readonly Signal WritingDelayEnd = new();

    private readonly StoryFlow flow;
    private readonly StoryResume resume;
    private readonly LastMessageClock lastMessage;

    public NodeController(IMinigames minigames)
    {
        Minigames = minigames;
        onChangeNodeText = new(ChangeNodeText);
        onDeleteNode = new(DeleteNode);
        flow = new StoryFlow(this);
        resume = new StoryResume(this, flow);
        lastMessage = new LastMessageClock(this);
    }

    /// <summary>The types that are sent without the player's doing.</summary>
    public static FrozenSet<int> AutomaticNodeTypes { get; } =
    [
        PartnerText, Effect, VariableChange, Condition, Silent, ProfileChange, NodeTypes.Picture, Call, EditMessage, DeleteMessage,
        NodeTypes.Link, NodeTypes.Popup, Notice, StatusLine, Tip, FullscreenVideo, Sticker, Tutorial, WebPage, NodeTypes.Minigame, EpisodeMarker,
    ];

    /// <summary>The types for which that depends on who sends them. A step asks this set first.</summary>
    public static FrozenSet<int> AutomaticDependsNodeTypes { get; } = [NodeTypes.Picture, Video, Voice, FreeText, Contact];

    /// <summary>Whether a step is running.</summary>
    public static bool LoadNextProcess => InstanceOrNull?.flow.IsStepping ?? false;

    /// <summary>Whether the story waits for the player: no step runs and no message is on its way.</summary>
    public bool IsIdle => flow.IsIdle;

    internal IMinigames Minigames { get; }

    /// <inheritdoc cref="StoryFlow.Unsaved"/>
    internal Node? Unsaved => flow.Unsaved;

    /// <inheritdoc cref="TypingSpeed.SecondsFor"/>
    public static float DelayWriting(string text) => StoryDelay(TypingSpeed.SecondsFor(text));

    /// <summary>The seconds, or 0 in debug mode.</summary>
    public static float StoryDelay(float seconds) => SessionData.Debug ? 0 : seconds;

    /// <summary>Starts a step without telling anyone; other code raises <see cref="onSelectedNodeMessages"/>.</summary>
    public void LoadNextMessages(int chosenChildId)
    {
        Log.Debug($"[NodeController] LoadNextMessages({chosenChildId}) called\n{Environment.StackTrace}");
        if (flow.IsStepping)
            Log.Debug("[NodeController] LoadNextMessages ignored: routine already running.");
        else
            flow.StartStep(chosenChildId);
    }

    /// <inheritdoc cref="StoryResume.InOpenChat"/>
    public void ResumeInOpenChat() => resume.InOpenChat();

    /// <inheritdoc cref="StoryResume.FromStartNode"/>
    public void StartNodeToWaiting() => resume.FromStartNode();

    /// <summary>Goes on if the story waits for the player to view that node. A typed answer cannot be skipped this way.</summary>
    public void ResolveForNode(int nodeid)
    {
        if (IntegerText.Parse(sysWaitfornode?.value) != nodeid || StoryGraph.Find(nodeid)?.node_type_id == FreeText)
            return;

        // A node that is still on its way starts its own step when it arrives.
        if (StoryTransaction.Commit(StoryPauses.ClearWaitForNode) && flow.IsIdle)
            flow.StartStep(nodeid);
    }

    /// <inheritdoc cref="StoryFlow.FilmBegan"/>
    internal void FilmBegan(int filmId) => flow.FilmBegan(filmId);

    /// <summary>
    /// The player has had the node: a call that is over, or a message seen in the banner. Stored at once as sent, it stays
    /// so whatever comes before the story goes on from it, be it a kill or a jump.
    /// </summary>
    public void CountAsSent(int nodeId)
    {
        if (StoryGraph.Find(nodeId) is { } node)
            StoryGraph.Deliver(node);
    }

    /// <summary>Stops the running step and the pending send, and stops waiting for a tap or a typed answer.</summary>
    public void CancelPendingFlowAndClearWaitForNode() => StoryTransaction.Commit(() =>
    {
        StoryPauses.ClearWaitForNode();
        StoryTransaction.AfterCommit(() =>
        {
            flow.Cancel();
            Stage.FreeTextField?.Hide();
        });
    });

    /// <summary>Counts the episode before that day as the completed one, but never so that the end screen follows the jump.</summary>
    public void SyncEpisodeStateForJump(int targetChapterDay) => Episodes.SyncForJump(targetChapterDay);

    /// <inheritdoc cref="Conditions.Resolve"/>
    public Node? ResolveCondition(IReadOnlyList<Node> nodesList) => Conditions.Resolve(nodesList);

    /// <inheritdoc cref="MessageEdits.ReplaceText"/>
    public void ChangeNodeText(int nodeid, string text) => MessageEdits.ReplaceText(nodeid, text);

    /// <inheritdoc cref="MessageEdits.CopyTexts"/>
    public void ChangeNodeTextFromPayload(int nodeid, NodePayload? sourcePayload)
    {
        if (sourcePayload is not null && MessageEdits.CopyTexts(nodeid, sourcePayload) is { } edited)
            StoryTransaction.AfterCommit(() => onNodeTextDisplayChanged.Raise(nodeid, edited.Localized("text")));
    }

    public void DeleteNode(int nodeid, bool completeDelete)
    {
        if (completeDelete)
            MessageEdits.Remove(nodeid);
        else
            onChangeNodeText.Raise(nodeid, Config.NODE_DELETED_TEXT_DE);
    }

    /// <summary>Real time since the game started, in milliseconds.</summary>
    public int GetNowMs() => LastMessageClock.NowMs;

    public void SetLastMsgTimeNow() => SessionData.LastMsgTime = GetNowMs();

    /// <inheritdoc cref="LastMessageClock.RunAfter"/>
    public void ExecuteAfterLastMsgDelay(Action? callback, int minDelayMs) => lastMessage.RunAfter(callback, minDelayMs);

    protected override void OnCreated()
    {
        Listen(onSelectedNodeMessages, LoadNextMessages);
        Listen(onResolveForNode, ResolveForNode);
        ListenToMinigames();
    }

    protected override void OnFirstRun()
    {
        SaveRepair.FitToContent();
        resume.AtStartUp();
    }
}
