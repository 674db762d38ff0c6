namespace Kessor.Screens;

/// <summary>What the buttons share that pay for an ad: put on a <see cref="Button"/>, they show one ad at a time.</summary>
public abstract class AdButton : Component
{
    private bool isShowingAd;

    protected sealed override void OnCreated() => Owner.Get<Button>()?.OnClick += Press;

    protected sealed override void OnDestroyed() => Owner.Get<Button>()?.OnClick -= Press;

    protected override void OnShown()
    {
        isShowingAd = false;
        Ads.PreloadRewarded();
    }

    protected abstract void Press();

    /// <summary>Does nothing while this button's last ad has not ended.</summary>
    protected void ShowAd(string? placementName, Action onRewarded, Action onUnavailableOrSkipped)
    {
        if (isShowingAd)
            return;

        isShowingAd = true;
        Ads.ShowRewarded(() => End(onRewarded), () => End(onUnavailableOrSkipped), placementName);
    }

    /// <summary>Hides the given overlay, or else the one that the button sits on.</summary>
    protected void Close(FullscreenContentOverlay? overlay)
    {
        if (!IsDestroyed)
            (overlay ?? Owner.GetInParents<FullscreenContentOverlay>())?.Hide();
    }

    private void End(Action outcome)
    {
        isShowingAd = false;
        outcome();
    }
}
