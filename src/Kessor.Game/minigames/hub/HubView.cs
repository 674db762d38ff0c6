namespace Kessor.Minigames;

/// <summary>The objects of the hub's screen that <see cref="MinigameList"/> fills in.</summary>
public sealed class HubView
{
    /// <summary>Makes a level tile, on an object of its own.</summary>
    public required Func<MinigameListItem> itemTemplate { get; init; }

    public required SceneObject itemsParent { get; init; }

    public required Button previousButtonObject { get; init; }

    public required Button nextButtonObject { get; init; }

    /// <summary>The skip button. Its parent comes and goes with it.</summary>
    public required PillButton completeMinigameButtonObject { get; init; }

    public required ProgressBar progressSlider { get; init; }

    /// <summary>Shown with every minigame but the one that the story waits for.</summary>
    public required SceneObject variableRenderedInactiveObject { get; init; }

    public required InfoLabel calcSkipTextObject { get; init; }

    public required InfoLabel calcToSuccessTextObject { get; init; }

    public required InfoLabel belohnungTextObject { get; init; }

    public required InfoLabel belohnungTextObject2 { get; init; }

    /// <summary>Told the index of the shown minigame and how many there are; -1 and 0 when there is none.</summary>
    public required Action<int, int> showPosition { get; init; }
}
