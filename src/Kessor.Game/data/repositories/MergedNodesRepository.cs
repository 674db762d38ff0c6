namespace Kessor.Domain.Repository;

/// <summary>The story's nodes. A saved node is always a complete row, so most queries need only the save.</summary>
public sealed class MergedNodesRepository : MergedRepositoryBase<Node>
{
    // The newest n nodes lie in the n chapters that were written to last, and none is older than the n-th newest of any one chapter.
    // So the other chapters cost one index lookup each, and the length of a chapter does not matter.
    private const string HistoryWindow = """
        WHERE id IN (
            WITH latest (chapter) AS MATERIALIZED (
                SELECT wanted.value FROM json_each(?2) AS wanted
                ORDER BY (SELECT MAX(sort) FROM nodes WHERE status = ?1 AND chapter_id = wanted.value) DESC LIMIT ?3)
            SELECT id FROM nodes
            WHERE status = ?1 AND chapter_id IN latest AND sort >= (
                SELECT COALESCE(MAX((
                    SELECT sort FROM nodes WHERE status = ?1 AND chapter_id = chapter ORDER BY sort DESC LIMIT 1 OFFSET ?3 - 1)), -1 << 63)
                FROM latest)
            ORDER BY +sort DESC, id DESC LIMIT ?3)
        ORDER BY +sort, id
        """;

    private readonly ContentIndex startNodes;

    public MergedNodesRepository(string mainDbFileName, string saveDbFileName)
        : base(mainDbFileName, saveDbFileName) =>
        startNodes = new ContentIndex(mainConn, "nodes", "chapter_id", "start = 1");

    /// <summary>Stores the node. One without a <c>sort</c> is first given the place after everything saved so far.</summary>
    public override void InsertOrUpdateInSave(Node row)
    {
        if (row.sort == 0)
            row.sort = GetMaxSort() + 1;
        base.InsertOrUpdateInSave(row);
    }

    public List<Node> AnyWaitingNodesForChapter(int chapterId) => GetAllWaitingNodesForChapter(chapterId);

    public List<Node> GetAllWaitingNodesForChapter(int chapterId) => FindSaved("waiting", chapterId);

    /// <summary>As the authors wrote it, without its override.</summary>
    public Node? FindStartNodeForChapterInMain(int chapterId) => FindStartNodes(chapterId).FirstOrDefault();

    /// <summary>Whether the player has got anywhere in the story; reads no node.</summary>
    public bool HasDoneNodes() => saveConn.QueryInts("SELECT id FROM nodes WHERE status = 'done' LIMIT 1").Count > 0;

    public int GetMaxSort() => saveConn.QueryInts("SELECT COALESCE(MAX(sort), 0) FROM nodes")[0];

    public int GetMaxSortForChatType(int chatTypeId) =>
        saveConn.QueryInts("SELECT COALESCE(MAX(sort), 0) FROM nodes WHERE chat_type_id = ?", chatTypeId)[0];

    /// <summary>The last <paramref name="limit"/> nodes of that status in those chapters, oldest first.</summary>
    public List<Node> FindByStatusAndChaptersInSave(string status, IEnumerable<Chapter>? chapters, int limit)
    {
        var ids = new HashSet<int>();
        foreach (var chapter in chapters ?? [])
            ids.Add(chapter.id);
        return saveConn.Select<Node>(HistoryWindow, status, $"[{string.Join(',', ids)}]", limit);
    }

    /// <summary>The last <paramref name="limit"/> nodes of that status in that chat, oldest first.</summary>
    public List<Node> FindByChatTypeAndState(string status, int chatType, int limit)
    {
        var nodes = saveConn.Select<Node>("WHERE status = ? AND chat_type_id = ? ORDER BY sort DESC LIMIT ?", status, chatType, limit);
        nodes.Reverse();
        return nodes;
    }

    /// <summary>The chapter's saved nodes of that status or, when there are none, its start nodes.</summary>
    public List<Node> FindByStatusAndChapterOnlySaveOrMainStart(string status, int chapterId) =>
        FindSaved(status, chapterId) is { Count: > 0 } saved ? saved : FindStartNodes(chapterId);

    public List<Node> GetDoneNodesForChat(int chatTypeId) =>
        saveConn.Select<Node>("WHERE status = 'done' AND chat_type_id = ? ORDER BY id", chatTypeId);

    private List<Node> FindSaved(string status, int chapterId) =>
        saveConn.Select<Node>("WHERE status = ? AND chapter_id = ? ORDER BY +id", status, chapterId);

    private List<Node> FindStartNodes(int chapterId) => startNodes.IdsOf(chapterId).ConvertAll(id => mainConn.Find<Node>(id)!);
}
