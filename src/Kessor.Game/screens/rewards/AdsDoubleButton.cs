namespace Kessor.Screens;

/// <summary>Pays "DC" on top of a reward for an ad, and closes its overlay whether the ad paid or not.</summary>
public sealed class AdsDoubleButton : AdButton
{
    public int rewardAmount { get; init; } = 1;

    public string placementName { get; init; } = "";

    /// <summary>By default the one that the button sits on.</summary>
    public FullscreenContentOverlay? overlay { get; init; }

    public void ShowDoubleAd() => ShowAd(placementName, Pay, () => Close(overlay));

    protected override void Press() => ShowDoubleAd();

    private void Pay()
    {
        HoldingController.GetOrCreate().RaiseChangeMoney(rewardAmount);
        Close(overlay);
    }
}
