/*
 * Shows the lives left and sells a refill for coins, or closes and leads to the shop when the
 * stored coins fall short of the price.
 */
namespace Kessor.BubbleShooter;

internal sealed class BuyLivesPopup : ShooterPopup
{
    private readonly Button refill;
    private readonly Icon heart = new(Glyph.Heart, 132) { Color = ShooterPalette.Heart };

    public BuyLivesPopup(GameScreen screen)
        : base(screen, screen.Parts.Translate("Keine Leben mehr"))
    {
        heart.Add(Parts.Heading(Parts.Number(screen.Hooks.Lives), 48));
        refill = MainButton("Refill", PriceText(ShooterConfig.LivesRefillCost), Refill);
        // At MaxLives the button starts disabled.
        refill.Interactable = screen.Hooks.Lives < ShooterConfig.MaxLives;
        Content.Children.Add([Emblem(heart), Parts.Body(Parts.Translate("Fülle deine Leben auf, um weiterzuspielen.")), refill]);
        AddCloseButton();
    }

    private void Refill()
    {
        if (Run.Preferences.GetInt(ShooterPreferences.Coins, ShooterConfig.StartingCoins) < ShooterConfig.LivesRefillCost)
        {
            Close();
            Screen.Hooks.ShowShop();
            return;
        }

        Screen.Hooks.RefillLives();
        Screen.Sounds.Play(ShooterSound.CoinsPopButton);
        // The popup stays open until the heart's animation ends, so the button is disabled to keep
        // a second press from refilling again.
        refill.Interactable = false;
        heart.ScaleTo(1.3f, 0.2f).Eased(Ease.OutQuad).PingPong().Then(Close);
    }
}
