namespace Kessor.Story;

/// <summary>What the story needs of the minigames: to wait on one, and to hear when the wait is over.</summary>
public interface IMinigames
{
    /// <summary>Unlocks the minigame with that id, and pauses the story on that node.</summary>
    StoredSignal<string?, int> StartMinigame { get; }

    /// <summary>Ends the story's wait for its minigame. The text means nothing.</summary>
    StoredSignal<string?> ResolveMinigame { get; }
}
