namespace Kessor.Story;

/// <summary>Moves the story from chapter to chapter. A change or a jump is stored whole or not at all.</summary>
public sealed class ChapterController : Singleton<ChapterController>
{
    /// <summary>Raised by the step that reaches a chapter's last node.</summary>
    public readonly StoredSignal onStartingNextChapter;

    /// <summary>Raised after a change or a jump, and when the last chapter has ended.</summary>
    public readonly Signal onStartedNewChapter = new();

    private readonly MergedChaptersRepository chaptersRepo = RepositoryManager.Instance.chaptersRepo;
    private readonly IEventLog eventLog;

    public ChapterController(IEventLog eventLog)
    {
        this.eventLog = eventLog;
        onStartingNextChapter = new(StartNextChapter);
    }

    /// <summary>Ends the active chapter and starts the next by <c>sort</c>. After the last one the story rests.</summary>
    public void StartNextChapter() => StoryTransaction.Commit(() =>
    {
        NodeController.InstanceOrNull?.CancelPendingFlowAndClearWaitForNode();
        Log.Debug("[ChapterController]  StartNextChapter #1");
        if (chaptersRepo.GetActiveChapter() is not { } old)
        {
            Log.Warning("[ChapterController] Kein aktives Kapitel gefunden!");
            StoryTransaction.AfterCommit(onStartedNewChapter.Raise);
        }
        else if (chaptersRepo.FindNextChapterBySort(old.sort) is not { } next)
        {
            Log.Info("[ChapterController] Kein nächstes Kapitel vorhanden (Ende?).");
            StoryTransaction.AfterCommit(onStartedNewChapter.Raise);
        }
        else
        {
            Change(old, next);
        }
    });

    /// <summary>Jumps to the start of any chapter, whatever the story was waiting for.</summary>
    /// <returns>False when there is no such chapter or the save could not be written; nothing has changed then.</returns>
    public bool SetActiveChapterById(int chapterId)
    {
        if (chaptersRepo.FindByMerged("id", chapterId).FirstOrDefault() is { } target)
            return StoryTransaction.Commit(() => JumpTo(target));

        Log.Warning($"[ChapterController] Chapter #{chapterId} nicht gefunden.");
        return false;
    }

    protected override void OnCreated()
    {
        Run.Clock.TargetFrameRate = 60;
        Run.Device.KeepAwake = true;
    }

    private void Change(Chapter old, Chapter next)
    {
        var partners = ChatTypeController.Instance;
        old.name = "OLD";
        SetActive(old, false);
        partners.onChangeOnline.Raise(old.chat_type_id, false);

        SetActive(next, true);
        Log.Debug("START LOGGING");
        StoryTransaction.AfterCommit(() => eventLog.ChapterStarted(next.id));
        partners.onChangeOnline.Raise(next.chat_type_id, true);
        partners.onTouchUpdatedAt.Raise(next.chat_type_id);
        if (next.chat_type_id != 0)
        {
            Log.Debug($"{next.chat_type_id}");
            partners.SetChatTypeActiveAndAvailable(next.chat_type_id);
        }

        StoryTransaction.AfterCommit(() => Log.Info($"[ChapterController] Wechsele Kapitel: {old.name} => {next.name}"));
        Open(next);
    }

    private void JumpTo(Chapter target)
    {
        // A picture or video that waits to be opened is in the chat already, and in the gallery. So is the message whose
        // step has not stored it yet; one that the banner showed is stored as sent already.
        var viewing = StoryPauses.NodeIn(VariableKeys.WaitForNode);
        int[] sent =
        [
            viewing is { node_type_id: NodeTypes.Picture or NodeTypes.Video } ? viewing.id : 0,
            NodeController.InstanceOrNull?.Unsaved?.id ?? 0,
        ];
        NodeController.InstanceOrNull?.CancelPendingFlowAndClearWaitForNode();
        NodeController.InstanceOrNull?.SyncEpisodeStateForJump(target.day);
        StoryPauses.ClearAll();

        // Anything else that the closed chapters still offered or had on its way was never sent: as done, it would stand
        // in their history and their chat's preview as if it had been.
        foreach (var left in chaptersRepo.GetAllMerged().Where(it => it.active && it.id != target.id))
        {
            foreach (var node in StoryGraph.WaitingIn(left.id))
                StoryGraph.Mark(node, sent.Contains(node.id) ? NodeStatus.Done : NodeStatus.NotUsed);
            SetActive(left, false);
        }

        SetActive(target, true);
        if (target.chat_type_id != 0)
        {
            ChatTypeController.Instance.SetChatTypeActiveAndAvailable(target.chat_type_id);
            ChatTypeController.Instance.onChangeOnline.Raise(target.chat_type_id, true);
        }

        StoryTransaction.AfterCommit(() => Log.Info($"[ChapterController] Chapter #{target.id} ist jetzt aktiv."));
        Open(target);
    }

    private void SetActive(Chapter chapter, bool active)
    {
        chapter.active = active;
        chaptersRepo.SaveOrUpdateChapter(chapter);
        StoryTransaction.AfterCommit(Config.InvalidateEpisodeCache);
    }

    private void Open(Chapter chapter)
    {
        if (StoryGraph.OpenStartNode(chapter.id) is not { } start)
        {
            Log.Warning($"[ChapterController] Kein Start-Node für Kapitel #{chapter.id} gefunden. (start=1)");
            return;
        }

        Log.Debug($"[ChapterController] Setze Node #{start.id} auf waiting (start=1, chapter_id={chapter.id}).");
        StoryTransaction.AfterCommit(() =>
        {
            NodeController.InstanceOrNull?.onSelectedNodeMessages.Raise(start.id);
            onStartedNewChapter.Raise();
        });
    }
}
