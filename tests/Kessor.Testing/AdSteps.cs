namespace Kessor.Testing;

/// <summary>What a player does with the house ad.</summary>
public static class AdSteps
{
    extension(HeadlessHost game)
    {
        /// <summary>Taps the button that shows an ad, watches it to the end, and closes it.</summary>
        public void WatchAd(string button)
        {
            game.OpenAd(button);
            game.StepUntil(() => game.Sees(LocalizedText.Translate("Belohnung erhalten")), 15);
            game.CloseAd();
        }

        public void OpenAd(string button)
        {
            game.StepUntil(static () => Ads.IsRewardedReady, 5);
            game.Tap(button);
        }

        /// <summary>Also waits until a late reward can no longer come.</summary>
        public void CloseAd()
        {
            game.Tap(HouseAdView.CloseName);
            game.Advance(Ads.SkipCallbackDelayAfterCloseSeconds + 0.1);
        }
    }
}
