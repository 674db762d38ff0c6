namespace Kessor.Story;

/// <summary>The visible side of a node's action, played on whatever the loaded screen offers for it. Nothing here writes.</summary>
internal static class Stage
{
    public static IEndScreen? EndScreen => Find<IEndScreen>(StageNames.EndScreen);

    public static ICallScreen? CallScreen => Find<ICallScreen>(StageNames.CallScreen);

    public static IFreeTextField? FreeTextField => Run.Scenes.Find<IFreeTextField>(StageNames.FreeTextField);

    /// <summary>
    /// Whether the node is a popup or a call, which is raised when the player is through with it, or a film, which is sent
    /// like a message once it has begun. Until then it waits, so that it comes again after a kill.
    /// </summary>
    public static bool AwaitsPlayer(Node node) =>
        node.node_type_id is NodeTypes.Popup or NodeTypes.Notice or NodeTypes.Tip or NodeTypes.Call or NodeTypes.FullscreenVideo;

    /// <returns>False when the node has nothing to show, or the screen nothing to show it on.</returns>
    public static bool Present(Node node) => node.node_type_id switch
    {
        NodeTypes.Effect => On(Run.Scenes.FindAny<IEffectPlayer>(), it => it.PlayEffect(node.ReadPayload().Text("effekt"))),
        NodeTypes.FullscreenVideo =>
            On(Run.Scenes.FindAny<IVideoOverlay>(), it => it.PlayCutscene(node, () => NodeController.Instance.FilmBegan(node.id))),
        NodeTypes.FreeText => On(FreeTextField, it => it.Show(node)),
        NodeTypes.Call when !node.IsOutgoingCall => On(CallScreen, it => it.Show(node, autostart: false, onFinished: null)),
        NodeTypes.Popup or NodeTypes.Notice => On(Find<IPopup>(StageNames.Popup), it => it.Show(node, () => Send(node))),
        NodeTypes.Tip =>
            On(Find<IPopup>(StageNames.TipPopup), it => it.Show("Trinkgeld erhalten", node.ReadPayload().Text("add"), () => Send(node))),
        _ => false,
    };

    /// <summary>
    /// Shows a waiting node's popup, call or film once more, since the story waits until the player is through with it, or
    /// until the film begins. An effect began when its node came and is not shown again.
    /// </summary>
    /// <returns>Whether the story now waits for the player.</returns>
    public static bool PresentAgain(Node node) => AwaitsPlayer(node) && Present(node);

    private static void Send(Node node) => NodeController.Instance.onSelectedNodeMessages.Raise(node.id);

    private static bool On<T>(T? target, Action<T> show)
        where T : class
    {
        if (target is not null)
            show(target);
        return target is not null;
    }

    private static T? Find<T>(string name)
        where T : class
    {
        var found = Run.Scenes.Find<T>(name);
        if (found is null)
            Log.Warning($"[NodeController] Kein Objekt namens '{name}' in der Szene '{Run.Scenes.ActiveName}'.");
        return found;
    }
}
