namespace Kessor.Chat;

/// <summary>Fills its object with bubbles: first the history, then each message that the story releases. No node shows twice.</summary>
public sealed class ChatContainer(ScrollRectHelper scroller, SceneObject webView) : Component
{
    public const int HistoryLength = 20;

    // The bubble of each node that is shown; null while it is still on its way.
    private readonly Dictionary<int, SceneObject?> reservedOrRendered = [];

    /// <summary>The screen's in-app web view, for the web bubbles.</summary>
    public SceneObject WebView => webView;

    private static MergedNodesRepository Nodes => RepositoryManager.Instance.nodesRepo;

    public static bool CanEverRenderNode(Node? node) =>
        node is not null && Chats.BelongsToCurrentChat(node) && BubbleTemplates.For(node) is not null;

    public static List<Node> DistinctNodesByIdPreserveOrder(IEnumerable<Node?> nodes) =>
        [.. nodes.OfType<Node>().DistinctBy(static it => it.id)];

    /// <summary>False for a node that has no bubble here, or already has one.</summary>
    public bool TryReserveNode(Node node) => CanEverRenderNode(node) && reservedOrRendered.TryAdd(node.id, null);

    public void ReleaseReservedNode(Node node) => reservedOrRendered.Remove(node.id);

    public void ClearChildrenImmediate() => Owner.DestroyChildren();

    public void ResetRenderState() => reservedOrRendered.Clear();

    protected override void OnShown() => ListenWhileShown(NodeController.Instance.onSelectedNodeMessages, OnMessage);

    protected override void OnFirstRun()
    {
        foreach (var node in History().Select(Reread).Where(TryReserveNode))
            Render(node);
    }

    private static Node Reread(Node node) => Nodes.GetByIdMerged(node.id) ?? node;

    private static List<Node> History()
    {
        if (SessionData.CurrentChatType is not { } partner)
        {
            Log.Warning("[ChatContainer] Kein CurrentChatType in SessionData!");
            return [];
        }

        var chapters = RepositoryManager.Instance.chaptersRepo.GetChaptersByChatTypeInSaveOnly(partner.id);
        var nodes = DistinctNodesByIdPreserveOrder(Nodes.FindByStatusAndChaptersInSave(NodeStatus.Done, chapters, HistoryLength));
        if (chapters.Count == 0)
            Log.Debug($"[ChatContainer] Keine Chapters in Save mit chat_type_id={partner.id}");
        else if (nodes.Count == 0)
            Log.Debug($"[ChatContainer] Keine fertigen (done) Nodes für ChatType={partner.id}");
        else
            Log.Debug($"[ChatContainer] {nodes.Count} DONE Nodes gefunden für ChatType {partner.id}");
        return nodes;
    }

    private void OnMessage(int nodeId)
    {
        if (Nodes.GetByIdMerged(nodeId) is not { } node || !CanEverRenderNode(node))
            return;

        // A loop or a replayed chapter sends a message again, with a new sort. It moves down, as it does in the history.
        if (reservedOrRendered.GetValueOrDefault(nodeId) is { } earlier && earlier.Get<ChatMessage>()!.node.sort != node.sort)
        {
            earlier.Destroy();
            ReleaseReservedNode(node);
        }

        if (TryReserveNode(node))
            StartRoutine(RenderLive(node));
        else
            Log.Debug($"[ChatContainer] Skip duplicate render for node #{nodeId}");
    }

    private IEnumerable<Wait> RenderLive(Node reserved)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        var node = Reread(reserved);
        if (!CanEverRenderNode(node))
        {
            ReleaseReservedNode(node);
            yield break;
        }

        Render(node);
        SoundController.Instance.PlayNodeUser();
        scroller.ScrollToBottomAnimated(delay: 0.2f);
    }

    private void Render(Node node)
    {
        if (Owner.Children is [.., var last] && last.Get<ChatMessage>() is { } previous && previous.node.chapter_id != node.chapter_id)
            Owner.Add(BubbleTemplates.ChapterSeparator());

        var bubble = reservedOrRendered[node.id] = Owner.Add(BubbleTemplates.For(node)!());
        Log.Debug($"[ChatContainer] Instanziert {bubble.Name} für Node #{node.id} (type_id={node.node_type_id})");
    }
}
