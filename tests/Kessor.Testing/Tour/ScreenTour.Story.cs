/*
 * Plays the sample story to its end and photographs what turns up on the way, then visits the
 * profiles, the gallery and the keypad. SamplePlayer drives the story and calls StopIfNew as it
 * goes; StoryMoment and ChatMoment turn the present screen into a stop name, or null when there is
 * nothing to keep. Names already in Camera.Stops are skipped, so each kind of moment is taken
 * once. Afterwards the names in StoryStops that never came up become findings.
 */
using Kessor.Chat;

namespace Kessor.Testing;

public sealed partial class ScreenTour
{
    /// <summary>
    /// The second half of a stop name, after "chat-" or "group-": a picture as the last bubble of a
    /// group chat gives "group-picture". Types not listed here give no stop.
    /// </summary>
    private static readonly Dictionary<int, string> BubbleStops = new()
    {
        [NodeTypes.Picture] = "picture",
        [NodeTypes.Video] = "video",
        [NodeTypes.Voice] = "voice",
        [NodeTypes.Link] = "link",
        [NodeTypes.Contact] = "contact",
        [NodeTypes.Sticker] = "sticker",
        [NodeTypes.WebPage] = "page",
    };

    // These come as the story goes, and a tour that missed them would pass unnoticed.
    private static readonly string[] StoryStops =
    [
        "banner", "call-incoming", "call-in-Phone", "chat-picture-answers", "chat-free-text", "chat-Hint_phone", "group-picture",
        "home-Hint_minigame", "hub-story", "lightbox", "popup-in-Chat", "popup-tip", "video", "web",
    ];

    private void Story()
    {
        StoryVariables.Set(VariableKeys.Speed, "fastest");
        // Long frames hurry the story along. Camera.Stop switches to its own frame time for each
        // picture and puts this one back.
        game.FrameTime = TimeSpan.FromMilliseconds(500);
        new SamplePlayer(game) { Watch = StopIfNew, SkipsMinigame = true }.Finish();
        game.FrameTime = TourCamera.Frame;
        Camera.Findings.UnionWith(StoryStops.Except(Camera.Stops).Select(static stop => $"The story never showed {stop}"));
        Camera.Stop("end");
        game.Tap("Chat nachlesen");
        Visit(SceneNames.Chatlist, "chatlist");
    }

    private void StopIfNew()
    {
        // The player would leave for the other app before the chat has had its say.
        if (game.Scene == SceneNames.Chat && OutgoingCall.Pending() is not null)
            game.WaitForTurn();
        // Camera.Stop would pass by a known name anyway, but the check here also keeps OpenPage
        // from running again for it.
        if (StoryMoment() is not { } moment || Camera.Stops.Contains(moment))
            return;

        Camera.Stop(moment);
        if (moment is "chat-page" or "group-page")
            OpenPage();
    }

    private void OpenPage()
    {
        game.WaitForTurn();
        game.Tap(game.Bubbles.Last(static it => it.node.node_type_id == NodeTypes.WebPage).Owner.FindDescendant("OpenWebPage")!);
        WaitForPage();
        Camera.Stop("web");
    }

    /// <summary>
    /// The order of the arms matters: calls, popups, videos and banners lie over a scene, so they
    /// are tested before the scene itself. A call already accepted while the keypad is open gives
    /// "call-in-Phone".
    /// </summary>
    private string? StoryMoment() => game.Scene switch
    {
        _ when Shows("CallScreen") => game.CanTap("Accept") ? "call-incoming" : $"call-in-{game.Scene}",
        _ when game.CanTap("OK") => game.Find(StageNames.TipPopup).Children[0].IsShown ? "popup-tip" : $"popup-in-{game.Scene}",
        _ when game.CanTap("CloseButton") => "video",
        _ when game.Run.Scenes.FindAny<Lightbox>() is { IsOpen: true } => "lightbox",
        _ when Shows("Banner") => "banner",
        SceneNames.Chat => ChatMoment(),
        SceneNames.Homescreen => Hint() is { } hint ? $"home-{hint}" : null,
        SceneNames.Minigamelist => "hub-story",
        _ => null,
    };

    private string? ChatMoment()
    {
        var kind = SessionData.CurrentChatType!.is_groupchat ? "group" : "chat";
        if (Hint() is { } hint)
            return $"chat-{hint}";
        if (game.CanTap("FreeText"))
            return "chat-free-text";
        // Takes two answers or more, the first of them within reach; a single answer falls through
        // to the last bubble. A picture among the last three bubbles gives the stop its own name,
        // such as "chat-picture-answers".
        if (game.Answers is [var first, _, ..] && game.Reaches(first.Owner))
            return game.Bubbles.TakeLast(3)
                .Any(static it => it.node.node_type_id == NodeTypes.Picture) ? $"{kind}-picture-answers" : $"{kind}-answers";

        return game.Bubbles is [.., var last]
            && BubbleStops.TryGetValue(last.node.node_type_id, out var bubble) ? $"{kind}-{bubble}" : null;
    }

    /// <summary>
    /// Full opacity leaves out a hint that is still fading. The name goes into the stop as it is,
    /// as in "home-Hint_minigame".
    /// </summary>
    private string? Hint() =>
        game.Run.Scenes.All().FirstOrDefault(static it => it.Opacity == 1 && it.Name.StartsWith("Hint_", StringComparison.Ordinal))?.Name;

    private void Profiles()
    {
        foreach (var (id, stop) in new[] { (6, "profile-group"), (5, "profile-bare"), (2, "profile") })
        {
            // The profile screen is loaded by name alone, so the partner to show has to be set
            // first.
            SessionData.CurrentChatType = Chats.Partner(id);
            Visit(SceneNames.Profil, stop);
        }
    }

    private void Gallery()
    {
        Visit(SceneNames.Gallery, "gallery-pictures");
        TapAndStop("Audios", "gallery-voices");
        TapAndStop("Videos", "gallery-videos");
        game.Tap(game.Find("Tiles").Children[0]);
        Camera.Stop("gallery-player", 1.5);
        game.Load(SceneNames.Phone);
        foreach (var digit in "0471123")
            game.Tap($"{digit}");
        Camera.Stop("keypad");
    }

    private void WaitForPage() =>
        game.StepUntil(() => game.Run.Scenes.All().OfType<WebView>().Any(static it => it.State == WebViewState.Loaded), 10);
}
