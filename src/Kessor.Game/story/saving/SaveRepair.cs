namespace Kessor.Story;

/// <summary>
/// Frees a save that waits for something which a newer content no longer has. The story then goes on from the last
/// message that still exists. A save that fits its content is not written to.
/// </summary>
internal static class SaveRepair
{
    private static MergedChaptersRepository Chapters => RepositoryManager.Instance.chaptersRepo;

    public static void FitToContent()
    {
        if (Chapters.GetActiveChapter() is { } chapter)
            DropMissingNodes(chapter);
        else if (Chapters.FindBySave(nameof(Chapter.active), true) is [var missing, ..])
            MoveOnFrom(missing);
    }

    private static void DropMissingNodes(Chapter chapter)
    {
        var missing = StoryGraph.WaitingIn(chapter.id).FindAll(static it => StoryGraph.Find(it.id) is null);
        if (missing.Count == 0)
            return;

        Log.Warning($"[SaveRepair] The content no longer has the waiting nodes {string.Join(", ", missing.Select(static it => it.id))}.");
        StoryTransaction.Commit(() =>
        {
            missing.ForEach(static it => StoryGraph.Mark(it, NodeStatus.NotUsed));

            // Only a node that waits alone can pause the story, so any pause was the missing one's.
            StoryPauses.ClearAll();
        });
    }

    private static void MoveOnFrom(Chapter missing)
    {
        if (Chapters.FindNextChapterBySort(missing.sort - 1) is not { } successor)
            return;

        Log.Warning($"[SaveRepair] The content no longer has chapter #{missing.id}; #{successor.id} takes its place.");
        StoryTransaction.Commit(() =>
        {
            Chapters.InsertOrUpdateInSave(missing with { active = false });
            ChapterController.Instance.SetActiveChapterById(successor.id);
        });
    }
}
