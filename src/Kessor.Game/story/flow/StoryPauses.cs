namespace Kessor.Story;

/// <summary>The stored reasons for which no step runs: a call to place, a tap or a typed answer, a minigame.</summary>
internal static class StoryPauses
{
    /// <summary>The name of the first pause that holds; null when the story may go on.</summary>
    public static string? Current =>
        Holds(NodeController.sysPhonenumber) ? nameof(NodeController.sysPhonenumber)
        : Holds(NodeController.sysWaitfornode) ? nameof(NodeController.sysWaitfornode)
        : Holds(NodeController.sysMinigame) ? nameof(NodeController.sysMinigame)
        : null;

    public static void ClearWaitForNode() => StoryVariables.Set(VariableKeys.WaitForNode, StoryVariables.Nothing);

    public static void ClearAll()
    {
        string[] keys = [VariableKeys.WaitForNode, VariableKeys.PhoneNumber, VariableKeys.Minigame, VariableKeys.MinigameNode];
        foreach (var key in keys)
            StoryVariables.Set(key, StoryVariables.Nothing);
    }

    /// <summary>The node whose id a pause variable holds.</summary>
    public static Node? NodeIn(string key) =>
        IntegerText.Parse(StoryVariables.Find(key)?.value) is > 0 and var id ? StoryGraph.Find(id) : null;

    /// <summary>Lets the story take two steps although the player is on another screen, the first without a banner.</summary>
    public static void ResumeOffScreen(int nodeId)
    {
        SessionData.ToastAusnahme = 2;
        SessionData.ToastInvisible = 1;
        NodeController.Instance.onSelectedNodeMessages.Raise(nodeId);
    }

    private static bool Holds(Variable? pause) => !string.IsNullOrWhiteSpace(pause?.value) && pause.value != StoryVariables.Nothing;
}
