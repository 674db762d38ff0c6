/*
 * Reads chapters from the content with the player's save laid over them, and writes changes to the
 * save alone. The lookups for the active and the next chapter first work out an id from a few
 * columns of both databases, then fetch the merged chapter by that id. What they need from the
 * content is read at first use and kept, while the save is queried on each call, so a write counts
 * in the next lookup.
 */
namespace Kessor.Domain.Repository;

/// <inheritdoc/>
public sealed class MergedChaptersRepository(string mainDbFileName, string saveDbFileName)
    : MergedRepositoryBase<Chapter>(mainDbFileName, saveDbFileName)
{
    private List<Chapter> Authored => field ??= mainConn.All<Chapter>();

    private List<int> ActiveInContent => field ??= mainConn.QueryInts("SELECT id FROM chapters WHERE active <> 0");

    /// <summary>The active chapter with the highest <c>sort</c>; of equal ones, the first.</summary>
    public Chapter? GetActiveChapter()
    {
        var candidates = saveConn.QueryInts("SELECT id FROM chapters WHERE active <> 0");
        foreach (var id in ActiveInContent)
        {
            // A saved row alone decides whether its chapter is active: if the content has chapter
            // 3 active and the save holds it with 0, 3 is no candidate.
            if (saveConn.QueryInts("SELECT id FROM chapters WHERE id = ?", id).Count == 0)
                candidates.Add(id);
        }

        // With ids ascending, the strict comparison below keeps the lowest id among equal sorts.
        candidates.Sort();
        Chapter? active = null;
        foreach (var id in candidates)
        {
            if (GetByIdMerged(id) is { } chapter && (active is null || chapter.sort > active.sort))
                active = chapter;
        }

        return active;
    }

    /// <summary>The chapter with the smallest greater <c>sort</c>; of equal ones, the first.</summary>
    public Chapter? FindNextChapterBySort(int currentSort)
    {
        // A saved sort of 0 counts as not set, and the authored one stands. With currentSort 10, a
        // chapter authored at 20 but saved at 5 is passed over.
        var saved = saveConn.Query("SELECT id, sort FROM chapters WHERE sort <> 0", static it => (it.GetInt(0), it.GetInt(1)))
            .ToDictionary();
        var next = Authored.Where(it => SortOf(it) > currentSort).MinBy(SortOf);
        return next is null ? null : GetByIdMerged(next.id);

        int SortOf(Chapter chapter) => saved.GetValueOrDefault(chapter.id, chapter.sort);
    }

    /// <summary>The partner's chapters that the player has reached.</summary>
    public List<Chapter> GetChaptersByChatTypeInSaveOnly(int chatTypeId) => FindBySave(nameof(Chapter.chat_type_id), chatTypeId);

    public void SaveOrUpdateChapter(Chapter chap)
    {
        Log.Debug($"[ChaptersRepo] SaveOrUpdateChapter BEFORE: {Describe(chap)}");
        InsertOrUpdateInSave(chap);
        if (saveConn.Find<Chapter>(chap.id) is { } stored)
            Log.Debug($"[ChaptersRepo] SaveOrUpdateChapter AFTER: {Describe(stored)}");
        else
            Log.Warning($"[ChaptersRepo] SaveOrUpdateChapter AFTER: id={chap.id} not found in Save DB!");
    }

    /// <summary>Makes this the only active chapter. Every chapter is written, and so counts as reached.</summary>
    public void SetActiveChapter(int chapterId) => saveConn.InTransaction(() =>
    {
        // An id that matches no chapter leaves every chapter written here inactive.
        foreach (var chapter in GetAllMerged())
            InsertOrUpdateInSave(chapter with { active = chapter.id == chapterId });
    });

    public List<Chapter> GetAllChapters() => GetAllMerged();

    private static string Describe(Chapter it) => $"id={it.id}, active={it.active}, sort={it.sort}, chat_type_id={it.chat_type_id}";
}
