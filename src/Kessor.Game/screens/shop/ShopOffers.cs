/*
 * Builds the offers on one shared card layout, with a badge, two texts and the reward in a row
 * above a button. The reward logic sits in components attached to the buttons, while the card only
 * displays the amount. The ad button can be had alone or inside its card, and both are null while
 * ads are off.
 */
namespace Kessor.Screens;

/// <summary>The ways to earn "DC", as cards for the shop and for the overlays that offer them.</summary>
public static class ShopOffers
{
    public const string AdButtonName = "AdForCoins";

    /// <summary>
    /// Feeds both the button's component and the figure on the card, so the two agree.
    /// </summary>
    private const int CoinsPerAd = 1;

    /// <summary>Null while ads are off.</summary>
    public static PillButton? AdForCoinsButton()
    {
        if (!Ads.IsConfigured)
            return null;

        // Starts without a caption, because the component below is given the label.
        var button = new PillButton("") { Name = AdButtonName };
        return button.With(new ShopAdForCoinButton { label = button.Label, rewardAmount = CoinsPerAd });
    }

    /// <inheritdoc cref="AdForCoinsButton"/>
    public static Card? AdForCoins() => AdForCoinsButton() is { } button
        ? Offer(MaterialIconKind.MovieOpenPlay, "Werbung ansehen", "Ein kurzer Clip. Jeden Tag gibt es neue.", CoinsPerAd, button)
        : null;

    public static Card Rating()
    {
        // One controller handles the tap, lives on the button as a component and supplies the
        // figure on the card, so it has to exist before the other two.
        var rating = new PraemienController();
        var button = new PillButton("Jetzt bewerten") { OnClick = rating.OpenBewertenAndReward, Components = { rating } };
        return Offer(MaterialIconKind.ThumbUp, "Kessor bewerten", "Sag uns, wie dir das Spiel gefällt.", rating.moneyReward, button);
    }

    /// <summary>
    /// The reward is only written on the card here; a caller has to give the button its handler or
    /// component beforehand.
    /// </summary>
    private static Card Offer(MaterialIconKind icon, string titleKey, string textKey, int reward, Button button) => new()
    {
        Spacing = Metrics.Gap,
        Children =
        {
            new Row
            {
                Spacing = Metrics.Gap,
                Children =
                {
                    Badge(icon),
                    new Column
                    {
                        Grow = 1,
                        Spacing = 6,
                        Children = { new LocalizedLabel(titleKey, TextRole.Strong), new LocalizedLabel(textKey, TextRole.Secondary) },
                    },
                    new Pill(Icons.Coin, Palette.Gold) { Label = { Text = $"+{reward} DC" } },
                },
            },
            button,
        },
    };

    private static Box Badge(MaterialIconKind icon) =>
        new() { Square = 96, Radius = 28, Color = Palette.Surface, Children = { new Icon(icon, 56) { Color = Palette.AccentText } } };
}
