/*
 * Puts a balance card above the offers, where the ad card is null while ads are off. The offers do
 * not notify the balance: it reads BalancePill.CurrentText on each frame, so a changed amount
 * shows without any link between the cards.
 */
namespace Kessor.Screens;

/// <summary>The balance, and the ways to raise it.</summary>
public static class ShopScreen
{
    public static SceneObject Build() => PhoneScreen.App(
        new Header("Shop"),
        new Page(Balance(), ShopOffers.AdForCoins(), ShopOffers.Rating()),
        new ExternLinkMananger().InObject());

    private static Card Balance()
    {
        var amount = new ThemedLabel(TextRole.Title) { Name = "Balance", FontSize = 88, TextAlign = Align.Center, ShrinksToFit = true };
        // Fills the label now, so that it is not empty before the first frame.
        Refresh();
        return new Card
        {
            Padding = (28, 48),
            Spacing = 12,
            Components = { new EachFrame(Refresh) },
            Children =
            {
                new Icon(Icons.Coin, 128) { Color = Palette.Gold },
                amount,
                new LocalizedLabel("Dein Guthaben", TextRole.Secondary) { TextAlign = Align.Center },
            },
        };

        // Captures the label, so it goes on working after Balance has returned.
        void Refresh() => amount.Text = BalancePill.CurrentText;
    }
}
