/*
 * Ends the story's wait for a minigame, either because its stars are earned or because the player
 * pays to skip it, and pays the reward for all stars. The carousel calls OfferCompletion and then
 * PayAllStarsReward for the page it shows, while the buttons enter through
 * CompleteCurrentMinigame. Both ways of ending meet in Complete, which writes the save and then
 * refreshes the carousel. The methods need displayedIndex and storyMinigame to be set already,
 * since ActiveMinigame and ShowsStoryMinigame read them.
 */
using Kessor.BubbleShooter;

namespace Kessor.Minigames;

// Ending the story's wait, by stars or by paying, and what else costs or earns "DC" in the hub.
public sealed partial class MinigameList
{
    public const string AllStarsRewardDonePrefsPrefix = "minigame_allstars_reward_done_";
    public const string ResolveValue = "xanz_kfsl_onr_cniqctx";

    private const string CompleteRewardButtonText = "Abschließen und Belohnung einholen";
    private const string SkipButtonFormat = "Überspringen für {0} Taler";
    private const string SkipPopupTitle = "Minigame überspringen";
    private const string SkipPopupMessageFormat = "Möchtest du wirklich für {0} DCs das Minigame überspringen?";

    /// <summary>
    /// Keeps the completion overlay from opening again while the same page is redrawn. It is set
    /// only once the overlay was shown, and ShowMinigameAtIndex clears it when the index changes,
    /// so paging away and back offers completion anew.
    /// </summary>
    private bool hasOfferedCompletion;

    public static void FillLives() => HoldingController.GetOrCreate().RaiseChangeMoney(
        -ShooterConfig.LivesRefillCost, static () => MinigameController.Instance.RaiseChangeLives(ShooterConfig.MaxLives));

    /// <summary>Completes the story's minigame if it has its stars, and otherwise asks whether to skip it.</summary>
    public void CompleteCurrentMinigame()
    {
        if (!ShowsStoryMinigame)
            return;

        var infos = MinigameController.GetLevelInfos(ActiveMinigame);
        var price = Math.Max(0, infos.calcskip);
        if (infos.calcstarstosuccess <= 0)
            Complete();
        else if (Popup.Confirm is { } confirm)
            confirm.Show(SkipPopupTitle, LocalizedText.Format(SkipPopupMessageFormat, price), () => PayAndSkip(price));
        else
            PayAndSkip(price);
    }

    private static bool ShowCompleteOverlay() => HubOverlays.TryShowOverlay(HubOverlays.Complete, lastchild: false);

    private void OfferCompletion(LevelInfos infos)
    {
        var (skip, isComplete) = (view.completeMinigameButtonObject, infos.calcstarstosuccess <= 0);
        skip.Label.Text = LocalizedText.Format(isComplete ? CompleteRewardButtonText : SkipButtonFormat, infos.calcskip);
        skip.Parent!.Active = ShowsStoryMinigame && !isComplete;
        if (ShowsStoryMinigame && isComplete && !hasOfferedCompletion)
            hasOfferedCompletion = ShowCompleteOverlay();
    }

    private void PayAllStarsReward(LevelInfos infos)
    {
        var doneKey = AllStarsRewardDonePrefsPrefix + IntegerText.Of(infos.minigameId);
        // Without the check for maxstars above 0, a minigame with no stars to earn would count as
        // finished, as 0 >= 0.
        var isDue = infos.maxstars > 0 && infos.totalstars >= infos.maxstars && !OneTimeReward.IsPaid(doneKey);
        if (isDue && ActiveMinigame is { } row && OneTimeReward.TryPay(row.belohnung, doneKey))
            HubOverlays.TryShowOverlay(HubOverlays.AllStars);
    }

    /// <summary>
    /// Takes the price that the question named instead of reading it again, so that the player pays
    /// what was agreed to.
    /// </summary>
    private void PayAndSkip(int price)
    {
        var wallet = HoldingController.GetOrCreate();
        wallet.RefreshState();

        // The wallet does not answer a change of nothing.
        if (price == 0)
            Skip();
        else
            wallet.RaiseChangeMoney(-price, Skip);

        void Skip()
        {
            if (Complete())
                ShowCompleteOverlay();
        }
    }

    /// <returns>Whether the story's wait has ended; it goes on when the save cannot be written.</returns>
    private bool Complete()
    {
        if (storyMinigame is not { } row)
            return false;

        // Clearing the row's current flag and resolving the minigame share one commit, so that the
        // save does not hold one without the other. Refresh follows whether or not that worked,
        // and takes the carousel back to its first entry.
        var isStored = StoryTransaction.Commit(() =>
        {
            RepositoryManager.Instance.minigameRepo.InsertOrUpdateInSave(row with { current = false, updated_at = Run.Clock.LocalNow });
            Log.Info($"Resolving minigame {row.id} via sys_minigame");
            MinigameController.Instance.RaiseResolveMinigame(ResolveValue);
        });
        Refresh();
        return isStored;
    }
}
