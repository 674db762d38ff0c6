/*
 * Loads ads through LoadRewarded and keeps at most one show open, held in the show field. TryShow
 * opens it, the reward event marks it and pays out, and EndShow ends it after a close or a failed
 * display, running the skip callback if no reward came. A reward may arrive after the close, so a
 * close only starts a delay before the show ends. Closes and failed displays also ask for the next
 * ad.
 */
namespace Kessor.Services;

/// <summary>Keeps an ad of the unit loaded, and turns whatever the ad service reports into one outcome for each show.</summary>
internal sealed class RewardedAdUnit(IRewardedAd ad) : Component
{
    private Show? show;
    private Routine? closing;

    public bool IsLoading { get; private set; }

    /// <summary>
    /// After a close the next ad may already be loaded while the old show still waits for a late
    /// reward, so a ready ad alone is not enough.
    /// </summary>
    public bool IsReady => show is null && ad.IsReady;

    public AdReward? GetReward(string? placement) => ad.GetReward(placement);

    public void LoadRewarded()
    {
        if (IsLoading || ad.IsReady)
            return;

        // Set before the call, because a service may report the result from inside Load. Set
        // afterwards, the flag would stay true and block later loads.
        IsLoading = true;
        Log.Info("[Ads] Rewarded Ad lädt.");
        ad.Load();
    }

    /// <returns>False, with neither callback run, when no ad can be shown now.</returns>
    public bool TryShow(string? placement, Action<RewardResult>? onRewarded, Action? onUnavailableOrSkipped)
    {
        if (show is not null)
            return false;

        if (Ads.IsPlacementCapped(placement))
        {
            Log.Warning($"[Ads] Rewarded Placement ist gecappt: {placement}");
            return false;
        }

        if (!ad.IsReady)
        {
            LoadRewarded();
            return false;
        }

        // Stored before ad.Show, which may raise DisplayFailed before it returns; EndShow must
        // then find this show to run its callback. TryShow still returns true in that case.
        show = new Show(placement, onRewarded, onUnavailableOrSkipped);
        Log.Info($"[Ads] Rewarded Ad wird gezeigt. Placement: {placement ?? "(kein Placement)"}");
        ad.Show(placement);
        return true;
    }

    protected override void OnCreated()
    {
        Listen(ad.Events.Loaded, OnLoaded);
        Listen(ad.Events.LoadFailed, OnLoadFailed);
        Listen(ad.Events.Displayed, static info => Log.Info($"[Ads] Rewarded Ad angezeigt: {info}"));
        Listen(ad.Events.Clicked, static info => Log.Info($"[Ads] Rewarded Ad geklickt: {info}"));
        Listen(ad.Events.InfoChanged, static info => Log.Info($"[Ads] Rewarded Ad Info geändert: {info}"));
        Listen(ad.Events.Rewarded, (_, reward) => OnRewarded(reward));
        Listen(ad.Events.DisplayFailed, OnDisplayFailed);
        Listen(ad.Events.Closed, OnClosed);
    }

    protected override void OnDestroyed() => ad.Destroy();

    private void OnLoaded(string info)
    {
        IsLoading = false;
        Log.Info($"[Ads] Rewarded Ad geladen: {info}");
    }

    private void OnLoadFailed(string reason)
    {
        IsLoading = false;
        Log.Warning($"[Ads] Rewarded Ad konnte nicht geladen werden: {reason}");
    }

    private void OnRewarded(AdReward? reward)
    {
        // Lets through only the first reward of an open show. A repeated event, or one that comes
        // when no show is open, is dropped.
        if (show is not { IsRewarded: false })
            return;

        show.IsRewarded = true;
        var result = RewardResult.Of(reward, show.Placement);
        Log.Info($"[Ads] Rewarded Ad abgeschlossen. Reward: +{result.Amount} {result.Name}");
        show.OnRewarded?.Invoke(result);
    }

    private void OnDisplayFailed(string info, string reason)
    {
        Log.Warning($"[Ads] Rewarded Ad konnte nicht angezeigt werden. Info: {info}, Error: {reason}");
        EndShow();
        LoadRewarded();
    }

    private void OnClosed(string info)
    {
        Log.Info($"[Ads] Rewarded Ad geschlossen: {info}");
        LoadRewarded();

        // A close that trails a failed show must not end the next one.
        if (show is null)
            return;

        // A repeated close starts the delay again, so the wait counts from the latest one.
        closing?.Stop();
        closing = StartRoutine(WaitForLateReward());
    }

    private IEnumerable<Wait> WaitForLateReward()
    {
        yield return Wait.RealSeconds(Ads.SkipCallbackDelayAfterCloseSeconds);
        // Cleared first, so that EndShow does not try to stop the very routine that is calling it.
        closing = null;
        if (show is { IsRewarded: false })
            Log.Info("[Ads] Rewarded Ad geschlossen ohne Reward. Vermutlich übersprungen oder nicht abgeschlossen.");
        EndShow();
    }

    private void EndShow()
    {
        closing?.Stop();
        // The fields are emptied before the callback runs, so the callback can start a new show
        // and a second end event finds nothing to end.
        var ended = show;
        (show, closing) = (null, null);
        if (ended is { IsRewarded: false })
            Guard.Invoke(ended.OnUnavailableOrSkipped);
    }

    private sealed record Show(string? Placement, Action<RewardResult>? OnRewarded, Action? OnUnavailableOrSkipped)
    {
        public bool IsRewarded { get; set; }
    }
}
