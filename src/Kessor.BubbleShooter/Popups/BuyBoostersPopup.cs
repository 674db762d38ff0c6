/*
 * Offers one pack of boosters; the main button runs Buy, which closes the popup and leaves the
 * purchase to the BuyBooster hook.
 */
namespace Kessor.BubbleShooter;

internal sealed class BuyBoostersPopup : ShooterPopup
{
    public BuyBoostersPopup(GameScreen screen, BoosterOffer offer)
        : base(screen, screen.Parts.Translate(offer.Name))
    {
        Content.Children.Add(
        [
            Emblem(BoosterBar.Picture(offer.Type, 128)),
            Parts.Heading(Parts.Translate("x{0}", offer.Amount)),
            Parts.Body(Parts.Translate(offer.Description)),
            MainButton("BuyBooster", PriceText(offer.Price), () => Buy(offer)),
        ]);
        AddCloseButton();
    }

    private void Buy(BoosterOffer offer)
    {
        Close();
        // On false the method ends here, with no coin sound and no refresh of the booster bar.
        if (!Screen.Hooks.BuyBooster(offer))
            return;

        Screen.Sounds.Play(ShooterSound.CoinsPopButton);
        Screen.Boosters.Show(Screen.Logic.Round);
    }
}
