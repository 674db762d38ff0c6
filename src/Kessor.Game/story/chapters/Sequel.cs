namespace Kessor.Story;

/// <summary>
/// A chapter that a newer content adds after the one in which the player's story ended. The story goes on into it as it
/// would have, had the chapter been there at the end: the step of the last node changes the chapter.
/// </summary>
internal static class Sequel
{
    private static MergedChaptersRepository Chapters => RepositoryManager.Instance.chaptersRepo;

    /// <summary>
    /// The node whose step ends the active chapter and begins the next, when the story stands at the chapter's end, another
    /// chapter follows, and the end screen would not have stopped it; null otherwise.
    /// </summary>
    /// <param name="waiting">The chapter's waiting nodes.</param>
    public static Node? LastStepIn(Chapter chapter, List<Node> waiting)
    {
        var last = waiting switch
        {
            // The end of the chapter found no successor, and the story came to rest after its last node.
            [] => StoryGraph.LastDoneIn(chapter),

            // The end screen kept the story at the episode's last node; the marker has done its part already.
            [{ node_type_id: NodeTypes.EpisodeMarker } marker] => marker,
            _ => null,
        };
        return last is not null
            && StoryGraph.ChildrenOf(last.id).Count == 0
            && Chapters.FindNextChapterBySort(chapter.sort) is not null
            && !Episodes.IsLastCompleted
                ? last
                : null;
    }

    /// <summary>
    /// Takes that step once the player is on the phone, where the banner can tell of the new chapter. Until then nothing
    /// is stored, so a start that ends before goes the same way next time.
    /// </summary>
    public static void GoOnOnThePhone()
    {
        var scenes = Run.Scenes;
        Action<string> onLoaded = null!;
        onLoaded = _ =>
        {
            if (scenes.Find(StageNames.Banner) is null)
                return;

            scenes.Loaded.Remove(onLoaded);
            GoOn();
        };
        scenes.Loaded.Add(onLoaded);
    }

    // Off the chat, the story takes a step only as an exception, lent here for this one step.
    private static void GoOn()
    {
        if (Chapters.GetActiveChapter() is not { } chapter || LastStepIn(chapter, StoryGraph.WaitingIn(chapter.id)) is not { } last)
            return;

        Log.Info($"[ChapterController] Nach dem Ende geht es weiter: Node #{last.id} beendet Kapitel #{chapter.id}.");
        var offScreen = SessionData.ToastAusnahme;
        SessionData.ToastAusnahme = 1;
        try
        {
            NodeController.Instance.LoadNextMessages(last.id);
        }
        finally
        {
            SessionData.ToastAusnahme = offScreen;
        }
    }
}
