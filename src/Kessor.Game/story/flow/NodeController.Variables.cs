namespace Kessor.Story;

// The variables that steer every step. Their rows are cached; StoryVariables writes them and keeps the cache true.
public sealed partial class NodeController
{
    public static Variable? sysPhonenumber => StoryVariables.Cached(VariableKeys.PhoneNumber);

    public static Variable? sysWaitfornode => StoryVariables.Cached(VariableKeys.WaitForNode);

    public static Variable? sysMinigame => StoryVariables.Cached(VariableKeys.Minigame);

    public static Variable? sysMoney => StoryVariables.Cached(VariableKeys.Money);

    public static Variable? sysCompletedepisode => StoryVariables.Cached(VariableKeys.CompletedEpisode);

    public static Variable? sysMaxepisode => StoryVariables.CachedForLanguage(VariableKeys.MaxEpisode);

    /// <summary>Notes, in memory, that the story waits for that minigame.</summary>
    public void refreshMinigameState(string? minigameId, int nodeId) => sysMinigame?.value = minigameId;

    /// <summary>Notes, in memory, that the story waits for no minigame.</summary>
    public void refreshMinigameState(string? valueToCheck) => sysMinigame?.value = StoryVariables.Nothing;

    private void ListenToMinigames()
    {
        Listen(Minigames.StartMinigame, refreshMinigameState);
        Listen(Minigames.ResolveMinigame, refreshMinigameState);
    }
}
