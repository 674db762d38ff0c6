namespace Kessor.Screens;

/// <summary>Shows an ad on a tap, on a <see cref="Button"/> or any other object, and leaves the reward to its listeners.</summary>
public sealed class RewardedAdButton : Component, ITapHandler
{
    private Button? uiButton;

    public string placementName { get; init; } = "";

    public bool disableWhileNotReady { get; init; } = true;

    /// <summary>Raised with the amount and the name of the ad's configured reward.</summary>
    public Signal<int, string> OnRewarded { get; } = new();

    /// <summary>Raised after <see cref="OnRewarded"/>.</summary>
    public Signal OnRewardedSimple { get; } = new();

    public Signal OnUnavailableOrSkipped { get; } = new();

    Cursor IInputHandler.Cursor => Cursor.Hand;

    public void ShowAd() => Ads.ShowRewarded(Announce, OnUnavailableOrSkipped.Raise, placementName);

    // A component gets a tap before its object does, so a button's own click has to be passed on.
    void ITapHandler.OnTap(PointerEvent pointer) => (uiButton?.OnClick ?? ShowAd).Invoke();

    protected override void OnCreated()
    {
        uiButton = Owner.Get<Button>();
        uiButton?.OnClick += ShowAd;
    }

    protected override void OnShown() => Ads.PreloadRewarded();

    protected override void OnUpdate()
    {
        if (disableWhileNotReady)
            uiButton?.Interactable = Ads.IsRewardedReady;
    }

    private void Announce(RewardResult reward)
    {
        OnRewarded.Raise(reward.Amount, reward.Name);
        OnRewardedSimple.Raise();
    }
}
