namespace Kessor.Story;

/// <summary>Where the story reports its progress. It does not wait for the outcome.</summary>
public interface IEventLog
{
    void ChapterStarted(int chapterId);
}
