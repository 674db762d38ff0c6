namespace Kessor.Services;

/// <summary>Posts the story's progress to the API server.</summary>
public sealed class ApiEventLog : IEventLog
{
    public void ChapterStarted(int chapterId) => ApiController.GetOrCreate()
        .LogChapterChange("chapter_started", IntegerText.Of(chapterId), MinigameLogger.GetCurrentUserId());
}
