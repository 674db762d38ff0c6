namespace Kessor.Screens;

/// <summary>Shows an ad and only logs how it ended. The screen binds its button to <see cref="OnRewardButtonClicked"/>.</summary>
public sealed class AdsDemo : Component
{
    private const int FallbackCoins = 100;

    public void OnRewardButtonClicked() => Ads.ShowRewarded(
        static reward => Log.Info($"Belohnung erhalten: +{(reward.Amount > 0 ? reward.Amount : FallbackCoins)} Coins"),
        static () => Log.Info("Ad nicht bereit, fehlgeschlagen oder übersprungen."));
}
