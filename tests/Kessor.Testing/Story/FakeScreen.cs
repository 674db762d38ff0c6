namespace Kessor.Testing;

/// <summary>A scene that offers the story all it asks of a screen, and draws nothing. As "Chat" it behaves like the chat.</summary>
public sealed class FakeScreen(StoryTranscript transcript) : Singleton<FakeScreen>, IEffectPlayer, IVideoOverlay
{
    private const int HistoryLength = 20;

    /// <summary>The ids of the nodes in the chat's history, and of those raised since it opened.</summary>
    public HashSet<int> Shown { get; } = [];

    /// <summary>Like the answer panel, it keeps the answers until one is chosen, new ones come or the chapter ends.</summary>
    public List<Node> Answers { get; private set; } = [];

    /// <summary>Ends the popup or the call that is on screen.</summary>
    public Action? CloseDialog { get; private set; }

    /// <summary>The node that the free-text field is open for.</summary>
    public Node? Question { get; private set; }

    public bool IsTyping { get; private set; }

    private static bool IsChat => Run.Scenes.ActiveName == StageNames.ChatScene;

    private StoryTranscript Transcript => transcript;

    /// <summary>The last messages of the open chat that the save holds, oldest first.</summary>
    public static List<Node> History()
    {
        var repositories = RepositoryManager.Instance;
        var chapters = repositories.chaptersRepo.GetChaptersByChatTypeInSaveOnly(SessionData.CurrentChatType?.id ?? 0);
        return repositories.nodesRepo.FindByStatusAndChaptersInSave(NodeStatus.Done, chapters, HistoryLength);
    }

    public static SceneObject Build(StoryTranscript transcript)
    {
        var screen = new FakeScreen(transcript);
        string[] names = [StageNames.Popup, StageNames.TipPopup, StageNames.EndScreen, StageNames.CallScreen, StageNames.FreeTextField];
        return new SceneObject
        {
            Components = { screen },
            Children = { names.Select(name => new SceneObject { Name = name, Components = { new Dialog(screen) } }) },
        };
    }

    public void PlayEffect(string name) => transcript.Event($"effect {name}");

    public void PlayCutscene(Node node, Action onStarted)
    {
        transcript.Event($"video {node.ReadPayload()["filename"]}");
        onStarted();
    }

    protected override void OnCreated()
    {
        var story = NodeController.Instance;
        Listen(story.onSelectedNodeMessages, OnMessage);
        Listen(story.onNextNodesLoaded, Offer);
        Listen(ChapterController.Instance.onStartingNextChapter, () => Answers = []);
        Listen(story.WritingDelayStart, () => IsTyping = true);
        Listen(story.WritingDelayEnd, () => IsTyping = false);
    }

    protected override void OnFirstRun()
    {
        if (!IsChat)
            return;

        Shown.UnionWith(History().Select(static it => it.id));
        Question = FreeTextAnswer.Pending();
        NodeController.Instance.ResumeInOpenChat();
    }

    /// <summary>Hands the answer to the story, as a tap on it would.</summary>
    public void Choose(Node answer)
    {
        (Answers, Question) = ([], null);
        NodeController.Instance.onSelectedNodeMessages.Raise(answer.id);
    }

    // The engine hears of a node first, so answers that its step offers at once come before the node itself.
    private void OnMessage(int nodeId)
    {
        Shown.Add(nodeId);
        if (RepositoryManager.Instance.nodesRepo.GetByIdMerged(nodeId) is { } node)
            transcript.Message(node);
    }

    private void Offer(List<Node> answers)
    {
        Answers = answers;
        if (answers.Find(static it => it.node_type_id == NodeTypes.FreeText) is { } question)
            Question = question;
    }

    private void Open(string what, Action? onClosed)
    {
        transcript.Event(what);
        CloseDialog = () =>
        {
            CloseDialog = null;
            onClosed?.Invoke();
        };
    }

    private sealed class Dialog(FakeScreen screen) : Component, IPopup, IEndScreen, ICallScreen, IFreeTextField
    {
        void IPopup.Show(Node node, Action? cb) => screen.Open($"popup {node.ReadPayload().Localized("text")}", cb);

        void IPopup.Show(string subjectContent, string textContent, Action? cb) => screen.Open($"{subjectContent} {textContent}", cb);

        void IEndScreen.Show(string tag) => screen.Transcript.Event($"end {tag}");

        void ICallScreen.Show(Node node, bool autostart, Action? onFinished) =>
            screen.Open($"{(autostart ? "outgoing" : "incoming")} {node.ReadPayload()["calleraudio"]}", () =>
            {
                onFinished?.Invoke();
                NodeController.Instance.onSelectedNodeMessages.Raise(node.id);
            });

        void IFreeTextField.Show(Node node) => screen.Question = node;

        void IFreeTextField.Hide() => screen.Question = null;
    }
}
