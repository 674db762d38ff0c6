/*
 * Drives a game through hostile content, one launch at a time. PassStartUp comes first in each
 * launch, and if it succeeds, PlayStory, TourApps or LookIn follows. The visitor outlives the
 * launches: PlayStory fills ReachedNodes, from which the round later works out the mutations that
 * were met. Moves come from the given Random, directly or through the Monkey that shares it, while
 * the story is read and pushed through the game's static instances.
 */
using Kessor.Controller;

namespace Kessor.Testing.Trials;

/// <summary>Takes a game with spoiled content through its screens: by taps where they lead on, and by force where they do not.</summary>
internal sealed class Visitor(Random random)
{
    /// <summary>
    /// Vip stands here three times, so the tour gives it three visits.
    /// </summary>
    private static readonly string[] Apps =
    [
        SceneNames.Homescreen, SceneNames.Chatlist, SceneNames.Chat, SceneNames.Profil, SceneNames.Gallery, SceneNames.Phone,
        SceneNames.Minigamelist, SceneNames.Vip, SceneNames.Vip, SceneNames.Vip, SceneNames.Shop, SceneNames.Themes, SceneNames.Dev,
        SceneNames.MediaCheck, SceneNames.Settings,
    ];

    private readonly Monkey monkey = new(random);

    /// <summary>The nodes that the story has sent or offered.</summary>
    public HashSet<int> ReachedNodes { get; } = [];

    /// <summary>
    /// Asked for anew at each use, as one visitor sees several launches.
    /// </summary>
    private static RepositoryManager Repositories => RepositoryManager.Instance;

    /// <returns>False when the game does not get as far as having a story.</returns>
    public bool PassStartUp(WatchedGame game)
    {
        string[] buttons = ["Language_de", ConsentBanner.DeclineLabel, "Starten"];
        // Known buttons come first. From frame 101 on, random moves may get past a screen that
        // none of them leaves.
        for (var frame = 0; frame < 200 && game.Host.Scene != SceneNames.Homescreen; frame++)
        {
            game.Frame();
            if (buttons.FirstOrDefault(game.Host.CanTap) is { } button)
                game.Host.Tap(button);
            else if (frame > 100)
                monkey.Move(game);
        }

        // The home screen is not required: when the frames run out, ready repositories are enough.
        return RepositoryManager.InstanceOrNull is { isReady: true };
    }

    /// <summary>Follows the story, and pushes it on to the next node that it has not had whenever it rests or goes in circles.</summary>
    public void PlayStory(WatchedGame game)
    {
        var story = NodeController.Instance;
        // Nodes that are sent and answers that are merely offered both count as reached.
        story.onSelectedNodeMessages.Add(Reach);
        story.onNextNodesLoaded.Add(answers => answers.ForEach(it => Reach(it.id)));
        // OrderBy reads all nodes before the first turn, so what PushTo writes to the save does
        // not disturb the loop.
        foreach (var node in Repositories.nodesRepo.GetAllMerged().OrderBy(static it => it.id))
        {
            // A node that came up earlier, say as an offered answer, costs no turns.
            for (var frame = 0; frame < 12 && !ReachedNodes.Contains(node.id); frame++)
                TakeTurn(game);
            // Pushing does not mark the node as reached; it counts once the story sends or offers
            // it, during the turns for later nodes.
            if (!ReachedNodes.Contains(node.id))
                PushTo(game, node);
            if (game.Host.Scene == SceneNames.Chat && game.Host.Bubbles is [.., var bubble])
                Inspect(game, bubble.Owner);
        }

        void Reach(int nodeId)
        {
            // Add is false for a known node, so a circle in the story is noted once.
            if (ReachedNodes.Add(nodeId))
                Round.Note($"reaches node {nodeId}");
        }
    }

    public void TourApps(WatchedGame game)
    {
        ChooseActiveChat();
        foreach (var scene in Apps.Where(game.Host.Run.Scenes.Names.Contains))
        {
            Open(game, scene);
            // Ends early when a move leads to another scene.
            for (var move = 0; move < 6 && game.Host.Scene == scene; move++)
            {
                monkey.Move(game);
                game.Frame();
            }
        }

        Open(game, SceneNames.Settings);
        UseBackup(static it => it.UploadSavegame());
        // The code is the one that HostileServer gives in its sound reply to an upload.
        UseBackup(static it => it.DownloadSavegameByCode("ABCDEFGH"));

        void UseBackup(Action<SavegameController> operation)
        {
            if (SavegameController.InstanceOrNull is { } savegames)
                operation(savegames);
            // Gives the transfer some frames to get on before the next step.
            game.Frames(6);
        }
    }

    /// <summary>
    /// Only opens the screens, without random moves, to see whether they stand what earlier
    /// launches have left behind.
    /// </summary>
    public static void LookIn(WatchedGame game)
    {
        ChooseActiveChat();
        foreach (var scene in new[] { SceneNames.Chatlist, SceneNames.Gallery, SceneNames.Chat })
            Open(game, scene);
    }

    private static void ChooseActiveChat()
    {
        // Spoiled content may lack the chapter or its chat type; then the current chat stays
        // chosen.
        var partner = Repositories.chaptersRepo.GetActiveChapter()?.chat_type_id ?? 0;
        SessionData.CurrentChatType = Repositories.chatTypeRepo.GetByIdMerged(partner) ?? SessionData.CurrentChatType;
    }

    private static void Open(WatchedGame game, string scene)
    {
        Round.Note($"opens {scene}");
        // Loads the scene directly, so it opens even where no tap leads to it.
        game.Host.Run.Scenes.Load(scene);
        game.Frames(3);
    }

    private static void PushTo(WatchedGame game, Node node)
    {
        Round.Note($"pushes the story to node {node.id}");
        // The order matters: the node's chapter becomes active, the pending flow is dropped, and
        // pauses and other waiting nodes are cleared, so that this node is the one left waiting
        // when the chat opens.
        if (Repositories.chaptersRepo.GetActiveChapter()?.id != node.chapter_id)
            ChapterController.Instance.SetActiveChapterById(node.chapter_id);
        NodeController.Instance.CancelPendingFlowAndClearWaitForNode();
        foreach (var pause in new[] { VariableKeys.PhoneNumber, VariableKeys.Minigame, VariableKeys.CompletedEpisode })
            StoryVariables.Set(pause, StoryVariables.Nothing);
        // Otherwise an older waiting node of the chapter would compete with the new one.
        foreach (var waiting in Repositories.nodesRepo.GetAllWaitingNodesForChapter(node.chapter_id))
            Repositories.nodesRepo.InsertOrUpdateInSave(waiting with { status = NodeStatus.NotUsed });
        Repositories.nodesRepo.InsertOrUpdateInSave(node with { status = NodeStatus.Waiting });
        ChooseActiveChat();
        Open(game, SceneNames.Chat);
    }

    /// <summary>
    /// Takes one step: back to the chat, a frame for a busy story, or a tap on an answer. If that
    /// tap fails it tries the Toggler, and then a random move.
    /// </summary>
    private void TakeTurn(WatchedGame game)
    {
        if (game.Host.Scene != SceneNames.Chat)
        {
            ChooseActiveChat();
            Open(game, SceneNames.Chat);
        }
        else if (!NodeController.Instance.IsIdle)
        {
            game.Frame();
        }
        else if (game.Host.Answers is not [_, ..] answers
            || !(game.TryTap(random.Pick(answers).Owner) || game.TryTap(Run.Scenes.Find("Toggler"))))
        {
            monkey.Move(game);
        }
    }

    // Opens the bubble's picture, clip or page, if it has one.
    private void Inspect(WatchedGame game, SceneObject bubble)
    {
        // A bubble with nothing to tap is passed over.
        var buttons = bubble.SelfAndDescendants().Where(static it => it is ITapHandler).ToList();
        if (buttons is [] || !game.TryTap(random.Pick(buttons)))
            return;

        // Lets the content open for four frames before Escape is pressed to leave it.
        game.Frames(4);
        game.Frame(new InputEvent.KeyDown(Key.Escape));
    }
}
