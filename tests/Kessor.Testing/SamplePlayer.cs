using Kessor.Chat;

namespace Kessor.Testing;

/// <summary>
/// Plays a story to its end screen by taps alone, from wherever the game stands once start-up is over. It reads the
/// save only for what a player would have read in the chat: which app the story waits for, and the number to dial.
/// </summary>
public sealed class SamplePlayer(HeadlessHost game)
{
    private const double LongestStory = 2 * 3600;

    // Whatever stands between the player and the story, in the order in which one would deal with it.
    private static readonly string[] Buttons = ["Abschließen", "Nein, danke", "Später", "OK", "Accept"];

    private readonly HashSet<(int Id, int Sort)> opened = [];
    private int nextLevel = 1;

    /// <summary>Picks one of that many answers.</summary>
    public Func<int, int> Choose { get; init; } = static _ => 0;

    /// <summary>Pays to skip the story's minigame instead of winning its levels.</summary>
    public bool SkipsMinigame { get; init; }

    /// <summary>Also opens the voice messages, videos and web pages that the story does not wait for.</summary>
    public bool IsCurious { get; init; }

    /// <summary>Called before each move, to look at the screen.</summary>
    public Action? Watch { get; init; }

    public bool HasFinished => game.Run.Scenes.Find("Endscreen") is not null;

    private static bool WaitsForCall => OutgoingCall.Pending() is not null;

    private static bool WaitsForMinigame => StoryVariables.Find(VariableKeys.Minigame)?.value is not (null or "0");

    /// <exception cref="TimeoutException">The story does not end.</exception>
    public void Finish() => PlayOn(int.MaxValue);

    /// <summary>Plays until about that many nodes more have been sent or offered, or to the end if that comes first.</summary>
    /// <exception cref="TimeoutException">The story does not get there.</exception>
    public void PlayOn(int steps)
    {
        game.Run.MakeCurrent();
        var nodes = RepositoryManager.Instance.nodesRepo;
        var from = nodes.GetMaxSort();
        for (var giveUpAt = game.Run.Clock.RealTime + LongestStory; !HasFinished && nodes.GetMaxSort() - from < steps; Move())
        {
            if (game.Run.Clock.RealTime > giveUpAt)
                throw new TimeoutException(
                    $"The story is stuck in {game.Scene}, showing: {string.Join(" | ", game.VisibleTexts.TakeLast(12))}");
        }
    }

    /// <summary>Does the one thing that the screen asks for, or else lets half a second pass.</summary>
    public void Move()
    {
        game.Advance(0.5);
        Watch?.Invoke();
        if (Buttons.FirstOrDefault(game.CanTap) is { } button)
            game.Tap(button);
        else if (HasFinished || game.Run.Scenes.Find("CallScreen") is not null || game.Run.Scenes.Find("AppCover") is not null)
            return;
        else if (game.Scene == SceneNames.Chat && PlaysHere())
            MoveInChat();
        else
            HeadForTheStory();
    }

    private static bool PlaysHere() =>
        !WaitsForCall && !WaitsForMinigame
        && RepositoryManager.Instance.chaptersRepo.GetActiveChapter()?.chat_type_id == SessionData.CurrentChatType?.id;

    private void HeadForTheStory()
    {
        switch (game.Scene)
        {
            case SceneNames.Homescreen when game.CanTap("Chats"):
                game.OpenApp(WaitsForCall ? "Telefon" : WaitsForMinigame ? "Minigames" : "Chats");
                break;
            case SceneNames.Chatlist when !WaitsForCall && !WaitsForMinigame:
                game.OpenActiveChat();
                break;
            case SceneNames.Phone when WaitsForCall:
                game.Tap("Clear");
                foreach (var digit in OutgoingCall.ExpectedNumber())
                    game.Tap($"{digit}");
                game.Tap("Call");
                break;
            case SceneNames.Minigamelist when WaitsForMinigame && SkipsMinigame && game.CanTap("Skip"):
                game.Tap("Skip");
                break;
            case SceneNames.Minigamelist when WaitsForMinigame && game.CanTap($"MinigameListItem_{nextLevel}"):
                game.Tap($"MinigameListItem_{nextLevel++}");
                game.WinLevel();
                game.WaitForScene(SceneNames.Minigamelist);
                game.Advance(2);
                break;
            default:
                game.Press(Key.Escape);
                game.Advance(1);
                break;
        }
    }

    private void MoveInChat()
    {
        if (game.CanTap("CloseButton") || game.CanTap("CloseWebView") || game.Run.Scenes.FindAny<Lightbox>() is { IsOpen: true })
        {
            game.Advance(1);
            Watch?.Invoke();
            game.Press(Key.Escape);
            game.Advance(1.5);
        }
        else if (game.Bubbles.LastOrDefault(IsWorthOpening) is { } message)
        {
            Open(message);
        }
        else if (game.CanTap("FreeText"))
        {
            game.TypeAnswer("Möwe");
        }
        else if (game.Answers is { Count: > 0 } answers && game.CanTap("Toggler"))
        {
            if (!game.Reaches(answers[0].Owner))
                game.Tap("Toggler");
            game.Advance(0.5);
            Watch?.Invoke();
            game.Tap(answers[Choose(answers.Count)].Owner);
        }
    }

    private bool IsWorthOpening(ChatMessage message) => message.node.node_type_id switch
    {
        NodeTypes.Picture or NodeTypes.Video when StoryVariables.Find(VariableKeys.WaitForNode)?.value == $"{message.node.id}" => true,
        NodeTypes.Video or NodeTypes.Voice or NodeTypes.WebPage =>
            IsCurious && NodeController.Instance.IsIdle && !opened.Contains((message.node.id, message.node.sort)),
        _ => false,
    };

    private void Open(ChatMessage message)
    {
        var button = message.Owner.SelfAndDescendants()
            .First(static it => it.Name is "OpenPicture" or "OpenVideo" or "OpenWebPage" or "PlayVoice");
        if (!game.Reaches(button))
            return;

        opened.Add((message.node.id, message.node.sort));
        game.Tap(button);
    }
}
