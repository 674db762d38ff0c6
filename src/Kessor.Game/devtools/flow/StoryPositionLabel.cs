/*
 * Reads the story's position from the repositories and writes it into the given label as text. A
 * timer in OnUpdate and two signals of the NodeController all lead to Refresh, so a change that is
 * signalled shows without waiting for the next poll. Describe builds the chapter line from a
 * cached chapter, and NodeLine reads the nodes afresh each time.
 */
namespace Kessor.DevTools;

/// <summary>Keeps a label saying where the story stands: the active chapter, and the node that waits, runs or came last.</summary>
public sealed class StoryPositionLabel(Label label) : Component
{
    public const string Unknown = "KAPITEL ?\nNODE ?";

    /// <summary>
    /// Longer than the node poll: at 0.4 seconds, one chapter serves the refreshes at 0, 0.4, 0.8
    /// and 1.2, and the one at 1.6 reads it again.
    /// </summary>
    private const double ChapterPollInterval = 1.5;
    private const int LongestName = 40;

    private double nextPoll;
    private double nextChapterPoll;
    private int lastSelectedNodeId = -1;
    private Chapter? cachedChapter;

    /// <summary>In real seconds; at least 0.1 is used.</summary>
    public float pollInterval { get; init; } = 0.4f;

    protected override void OnShown()
    {
        if (NodeController.InstanceOrNull is { } story)
        {
            ListenWhileShown(story.onSelectedNodeMessages, OnSelected);
            ListenWhileShown(story.onNextNodesLoaded, _ => Refresh());
        }

        Refresh();
    }

    protected override void OnUpdate()
    {
        if (Run.Clock.RealTime < nextPoll)
            return;

        // Counted from now and not from the time that was due, so a long frame is not followed by
        // a burst of polls.
        nextPoll = Run.Clock.RealTime + Math.Max(0.1, pollInterval);
        Refresh();
    }

    /// <summary>
    /// The gap before the name is part of the result, so a missing name leaves none. A name of 40
    /// characters stays whole; one of 41 is cut and gets the ellipsis.
    /// </summary>
    private static string NamePart(string? name) => name switch
    {
        null or "" => "",
        { Length: > LongestName } => $"  {name.CutTo(LongestName)}…",
        _ => $"  {name}",
    };

    private void OnSelected(int nodeId)
    {
        lastSelectedNodeId = nodeId;
        Refresh();
    }

    private void Refresh() =>
        label.Text = RepositoryManager.InstanceOrNull is { isReady: true } repositories ? Describe(repositories) : Unknown;

    private string Describe(RepositoryManager repositories)
    {
        // A null chapter is not kept: while none is active, each refresh asks again.
        if (cachedChapter is null || Run.Clock.RealTime >= nextChapterPoll)
            (cachedChapter, nextChapterPoll) = (repositories.chaptersRepo.GetActiveChapter(), Run.Clock.RealTime + ChapterPollInterval);

        return cachedChapter is { } it
            ? $"KAPITEL {it.id}  (sort {it.sort}, day {it.day}){NamePart(it.name)}\n{NodeLine(repositories.nodesRepo, it)}"
            : "KAPITEL: keins aktiv";
    }

    /// <summary>
    /// The order of the arms is the order of precedence: waiting nodes come before a running one,
    /// and that before the last one done. Waiting nodes 12 and 9 give "NODE 9 / 12  (2 Optionen)".
    /// </summary>
    private string NodeLine(MergedNodesRepository nodes, Chapter chapter) => nodes.GetAllWaitingNodesForChapter(chapter.id) switch
    {
        [var only] => $"NODE {only.id}  (Typ {only.node_type_id}, wartet)",
        [_, ..] all => $"NODE {string.Join(" / ", all.Select(static it => it.id).Order())}  ({all.Count} Optionen)",
        _ when NodeController.LoadNextProcess && lastSelectedNodeId > 0 => $"NODE {lastSelectedNodeId}  (läuft)",
        _ when nodes.FindByStatusAndChaptersInSave(NodeStatus.Done, [chapter], limit: 1) is [var last] =>
            $"NODE {last.id}  (Typ {last.node_type_id}, erledigt)",
        _ => lastSelectedNodeId > 0 ? $"NODE {lastSelectedNodeId}  (zuletzt)" : "NODE -",
    };
}
