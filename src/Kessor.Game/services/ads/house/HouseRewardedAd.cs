/*
 * Load starts Probe, which finds the clip, has the video backend measure it and keeps file and
 * length in loaded. Show uses that entry up, opens the view and turns the player's signals into ad
 * events. Closing, a playback failure and the end of the component all pass through TakeDown,
 * which removes the view and gives the game clock its speed back.
 */
namespace Kessor.Services;

/// <summary>Plays the packaged clip over everything else, and rewards it when it has run to its end.</summary>
internal sealed class HouseRewardedAd(HouseAdSdk sdk, string unitId) : Component, IRewardedAd
{
    private static readonly AdReward Reward = new("DC", 1);

    private (string File, double Seconds)? loaded;
    private Routine? loading;
    private Layer? view;
    private string? placement;
    private float? pausedTimeScale;

    public RewardedAdEvents Events { get; } = new();

    /// <summary>
    /// A clip loaded while the view is open counts as ready only once that view is gone.
    /// </summary>
    public bool IsReady => loaded is not null && view is null;

    private string Info => placement is null ? $"HouseAd {unitId}" : $"HouseAd {unitId} ({placement})";

    public AdReward? GetReward(string? placement) => Reward;

    public void Load()
    {
        // While a probe is running, another call starts nothing; the running probe's event answers
        // both.
        if (loading is null or { IsDone: true })
            loading = StartRoutine(Probe());
    }

    public void Show(string? placement)
    {
        if (view is not null || loaded is not var (file, seconds))
        {
            Events.DisplayFailed.Raise(Info, "Es ist keine Werbung geladen.");
            return;
        }

        if (placement != this.placement)
        {
            this.placement = placement;
            Events.InfoChanged.Raise(Info);
        }

        // The right side is read first, so the old speed is kept before the clock stops: at speed
        // 1, pausedTimeScale becomes 1 and the clock 0.
        if (sdk.PausesGame)
            (pausedTimeScale, Run.Clock.TimeScale) = (Run.Clock.TimeScale, 0);

        // Uses up the load, so the next show needs a new call to Load.
        loaded = null;
        var player = new VideoPlayer { Source = file, Volume = SoundController.SoundEnabled ? 1 : 0 };
        player.Started.Add(() => Events.Displayed.Raise(Info));
        player.Finished.Add(() => Events.Rewarded.Raise(Info, Reward));
        player.Failed.Add(Fail);

        // Below this persistent object the ad outlasts a change of screen, so its show always comes to an end.
        view = Owner.Add(HouseAdView.Build(player, seconds, onClick: () => Events.Clicked.Raise(Info), onClose: Close));
        // Comes after view is set, since a failure raised during this call must find the view, or
        // TakeDown would leave it open.
        player.Play();
    }

    void IRewardedAd.Destroy() => Owner.Destroy();

    protected override void OnDestroyed() => TakeDown();

    private IEnumerable<Wait> Probe()
    {
        if (Run.Resources.Locate(HouseAdSdk.ClipPath) is not { } file || GameRun.Current.Platform.Video is not { } backend)
        {
            Events.LoadFailed.Raise($"{HouseAdSdk.ClipPath} oder der Video-Decoder fehlt.");
            yield break;
        }

        var probe = Run.Jobs.StartAsync(token => backend.ProbeAsync(FileAddress.Of(file), token));
        yield return probe;
        if (probe.Error is { } error)
        {
            Events.LoadFailed.Raise(error.Message);
            yield break;
        }

        loaded = (file, probe.Result!.Length);
        if (sdk.AdaptersDebug)
            Log.Info($"[HouseAd] Adapter: {file}, {probe.Result.Length:0.0} s");
        Events.Loaded.Raise(Info);
    }

    private void Close()
    {
        // Runs before the event, so that listeners find the view gone and the clock restored.
        TakeDown();
        Events.Closed.Raise(Info);
    }

    private void Fail(string reason)
    {
        TakeDown();
        Events.DisplayFailed.Raise(Info, reason);
    }

    private void TakeDown()
    {
        view?.Destroy();
        // Goes by the stored speed and not by PausesGame, so changing that setting during an ad
        // cannot leave the clock at 0. Clearing the value keeps a second call from setting the
        // speed again.
        if (pausedTimeScale is { } scale)
            Run.Clock.TimeScale = scale;
        (view, pausedTimeScale) = (null, null);
    }
}
