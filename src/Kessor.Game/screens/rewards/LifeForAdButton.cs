/*
 * Trades a watched ad for minigame lives. A press runs ShowLifeAd, which starts nothing without a
 * minigame controller, closes the overlay at full lives, and otherwise gives GiveLives and
 * ReportSkipped to the base class's ShowAd as the two outcomes.
 */
namespace Kessor.Screens;

/// <summary>Gives minigame lives for an ad. With full lives it only closes its overlay.</summary>
public sealed class LifeForAdButton : AdButton
{
    public int livesAmount { get; init; } = 1;

    public string placementName { get; init; } = "";

    /// <summary>By default the one that the button sits on.</summary>
    public FullscreenContentOverlay? overlay { get; init; }

    public void ShowLifeAd()
    {
        if (MinigameController.InstanceOrNull is null)
            Log.Warning("[LifeForAdButton] MinigameController.Instance ist null – keine Werbung gestartet.");
        else if (MinigameController.GetCurrentLives() >= MinigameController.GetMaxHealth())
            Close(overlay);
        else
            ShowAd(placementName, GiveLives, ReportSkipped);
    }

    protected override void Press() => ShowLifeAd();

    /// <summary>
    /// Leaves the overlay open, so the player can press again.
    /// </summary>
    private static void ReportSkipped() => Log.Info("[LifeForAdButton] Rewarded Ad nicht abgeschlossen – kein Leben vergeben.");

    private void GiveLives()
    {
        // Looked up again, because the controller may have gone while the ad ran.
        if (MinigameController.InstanceOrNull is not { } minigames)
            Log.Warning("[LifeForAdButton] MinigameController.Instance ist null – Leben konnten nicht gutgeschrieben werden.");
        else if (livesAmount != 0)
            minigames.RaiseChangeLives(livesAmount);
        Close(overlay);
    }
}
