namespace Kessor.Minigames;

/// <summary>Put on the buy button of a lives overlay. The lives are always full, so it only closes the overlay.</summary>
public sealed class BuyLivesForCoinsButton : Component
{
    /// <summary>By default the one that the button sits on.</summary>
    public FullscreenContentOverlay? overlay { get; init; }

    public void OnBuyClicked() => (overlay ?? Owner.GetInParents<FullscreenContentOverlay>())?.Hide();

    protected override void OnCreated() => Owner.Get<Button>()?.OnClick += OnBuyClicked;
}
