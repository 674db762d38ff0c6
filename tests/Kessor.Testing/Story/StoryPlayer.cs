namespace Kessor.Testing;

/// <summary>Plays a story on <see cref="FakeScreen"/>s, doing whatever it waits for. It starts on <see cref="HomeScene"/>.</summary>
public sealed class StoryPlayer : IEventLog, IDisposable
{
    /// <summary>Stands for every screen but the chat.</summary>
    public const string HomeScene = "Language";

    private readonly ScratchFolder? scratch;
    private readonly string dataFolder;

    public StoryPlayer(StoryScript story)
    {
        scratch = new ScratchFolder();
        dataFolder = scratch.Path;
        ContentDatabase.Install(dataFolder, story.Rows);
        Host = Boot();
    }

    /// <summary>Plays the content and the save that are in the folder, and leaves them there.</summary>
    public StoryPlayer(string dataFolder)
    {
        this.dataFolder = dataFolder;
        Host = Boot();
    }

    /// <summary>Each restart makes a new one.</summary>
    public HeadlessHost Host { get; private set; }

    public TimeSpan FrameTime
    {
        get;
        init => Host.FrameTime = field = value;
    } = TimeSpan.FromSeconds(0.5);

    /// <summary>False spares the wait for the disk, which only a power cut would notice.</summary>
    public bool FlushesToDisk
    {
        get;
        init
        {
            field = value;
            ApplyFlushing();
        }
    } = true;

    public StoryTranscript Transcript { get; } = new();

    /// <summary>The chapters that were reported to the event log.</summary>
    public List<int> StartedChapters { get; } = [];

    public Func<List<Node>, Node> Choose { get; set; } = static answers => answers[0];

    public string TypedAnswer { get; set; } = "Kim";

    public FakeScreen Screen => FakeScreen.Instance;

    /// <summary>Opens the chat of that partner, or else the one in which the story plays.</summary>
    public void OpenChat(int? partnerId = null)
    {
        SessionData.CurrentChatType = RepositoryManager.Instance.chatTypeRepo.GetByIdMerged(partnerId ?? ActivePartnerId());
        Load(StageNames.ChatScene);
    }

    public void LeaveChat() => Load(HomeScene);

    /// <summary>Ends the game where it stands and starts it again.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Boot();
    }

    /// <summary>Makes the move that the story waits for, or lets a frame pass while it is busy.</summary>
    /// <returns>False when there is nothing left to do.</returns>
    public bool Tick()
    {
        if (!NodeController.Instance.IsIdle)
            Host.Step();
        else if (NextMove() is { } move)
            move();
        else
            return false;
        return true;
    }

    /// <summary>Plays until the condition holds or nothing is left to do.</summary>
    /// <returns>The transcript so far.</returns>
    public IReadOnlyList<string> Play(Func<bool>? until = null, int maxTicks = 10_000)
    {
        for (var ticks = 0; until?.Invoke() != true && Tick(); ticks++)
        {
            if (ticks == maxTicks)
                throw new TimeoutException($"The story does not end:\n{string.Join('\n', Transcript.Lines.TakeLast(10))}");
        }

        return Transcript.Lines;
    }

    public void Dispose()
    {
        Host.Dispose();
        scratch?.Dispose();
    }

    void IEventLog.ChapterStarted(int chapterId) => StartedChapters.Add(chapterId);

    private static int ActivePartnerId() => RepositoryManager.Instance.chaptersRepo.GetActiveChapter()?.chat_type_id ?? 0;

    private Action? NextMove()
    {
        var story = NodeController.Instance;
        var isInChat = Run.Scenes.ActiveName == StageNames.ChatScene;
        if (Screen.CloseDialog is { } close)
            return close;
        if (OutgoingCall.Pending() is not null)
            return isInChat ? LeaveChat : () => OutgoingCall.Place(OutgoingCall.ExpectedNumber());
        if (IntegerText.Parse(NodeController.sysMinigame?.value) > 0)
            return isInChat ? LeaveChat : () => MinigameController.Instance.RaiseResolveMinigame("");
        if (!isInChat || SessionData.CurrentChatType?.id != ActivePartnerId())
            return () => OpenChat();
        if (Screen.Question is { } question)
            return () => FreeTextAnswer.Submit(question.id, TypedAnswer);
        if (IntegerText.Parse(NodeController.sysWaitfornode?.value) is { } medium && Screen.Shown.Contains(medium))
            return () => story.onResolveForNode.Raise(medium);
        return Screen.Answers.Count > 0 ? () => Screen.Choose(Choose(Screen.Answers)) : null;
    }

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(dataFolder) { FrameTime = FrameTime };
        host.OpenRepositories();
        ApplyFlushing();
        StoryServices.Start(this);
        host.Run.Scenes.Register(HomeScene, () => FakeScreen.Build(Transcript));
        host.Run.Scenes.Register(StageNames.ChatScene, () => FakeScreen.Build(Transcript));
        host.Run.Scenes.Load(HomeScene);
        host.Step();
        return host;
    }

    private void ApplyFlushing()
    {
        if (!FlushesToDisk)
            RepositoryManager.Instance.SaveConnection.RunScript("PRAGMA synchronous = OFF");
    }

    // No time passes, so the new screen meets the story in the very state in which the old one left it.
    private void Load(string scene)
    {
        Run.Scenes.Load(scene);
        Host.Run.Step(TimeSpan.Zero);
    }
}
