/*
 * Builds the five overlays of the hub, each a full-screen box that carries a
 * FullscreenContentOverlay and is named with a HubOverlays constant. Other hub code asks for them
 * by that constant through HubOverlays.TryShowOverlay, so name and constant must stay the same.
 * Panel gives them their common layout, and Closing makes the button that hides them. Whether ads
 * are configured is read once, while the overlays are built.
 */
namespace Kessor.Minigames;

/// <summary>Builds the hub's overlays. Several may be open at once, so each covers the screen.</summary>
internal static class HubPanels
{
    public static Color Heart => Color.Hex(0xFB5A6E);

    /// <summary>They get a parent of their own, so that one that comes to the front stays behind the status bar and the popups.</summary>
    public static SceneObject Build(MinigameList hub, Label allStarsReward) => new()
    {
        Children = { Complete(hub), AllStars(allStarsReward), Lives(), NormalWin(), FirstEverWin() },
    };

    // Completing is the only way out, since the skip button is gone by now.
    private static Box Complete(MinigameList hub) => Panel(
        HubOverlays.Complete,
        Emblem(MaterialIconKind.FlagCheckered, Palette.Online),
        "Minigame geschafft!",
        "Die Geschichte geht weiter. Schau gleich in deine Chats!",
        figure: null,
        Closing(new PillButton("Abschließen"), hub.CompleteCurrentMinigame));

    /// <summary>
    /// The reward label is the one that the carousel fills as belohnungTextObject2. ShowFigures
    /// writes it before PayAllStarsReward opens this overlay, so the amount belongs to the minigame
    /// on display.
    /// </summary>
    private static Box AllStars(Label reward) => Panel(
        HubOverlays.AllStars,
        Emblem(MaterialIconKind.Trophy, Palette.Gold),
        "Alle Sterne!",
        "Drei Sterne in jedem Level. Die Belohnung gehört dir.",
        reward,
        Closing(new PillButton("Weiter")));

    private static Box Lives()
    {
        // The label is kept in a variable because it is needed twice: as the panel's figure and as
        // the text that MinigameLivesDisplay keeps up to date.
        var lives = new ThemedLabel();
        return Panel(
            HubOverlays.Lives,
            Emblem(MaterialIconKind.HeartBroken, Heart),
            "Keine Leben mehr",
            "Du brauchst ein Leben, um ein Level zu spielen.",
            lives.With(new MinigameLivesDisplay(lives)),
            Ads.IsConfigured ? new PillButton("Werbung ansehen").With(new LifeForAdButton()) : null,
            new PillButton("Auffüllen für 10 DC") { OnClick = MinigameList.FillLives }.With(new BuyLivesForCoinsButton()),
            Closing(new PillButton("Später", Palette.Quiet)));
    }

    /// <summary>
    /// With ads the player may double the reward, without them there is only a way on. Either
    /// version has one closing button, so Esc works in both. The shown amount and the doubled one
    /// both come from WinRewardAmount.
    /// </summary>
    private static Box NormalWin() => Ads.IsConfigured
        ? NormalWin(
            "Sieh dir eine kurze Werbung an und verdopple deine Belohnung.",
            new PillButton("Verdoppeln").With(new AdsDoubleButton { rewardAmount = MinigameListItem.WinRewardAmount }),
            Closing(new PillButton("Nein, danke", Palette.Quiet)))
        : NormalWin("Für jedes neue Level gibt es eine Belohnung.", Closing(new PillButton("Weiter")));

    private static Box NormalWin(string textKey, params Button[] buttons) => Panel(
        HubOverlays.NormalWin,
        Emblem(MaterialIconKind.Star, Palette.Gold),
        "Level geschafft!",
        textKey,
        new ThemedLabel { Text = $"+{MinigameListItem.WinRewardAmount} DC" },
        buttons);

    private static Box FirstEverWin()
    {
        // Made ahead of the button because it is used in three places: as the button's component,
        // in its click handler and for the amount in the figure.
        var rating = new PraemienController();
        var rate = new PillButton("Jetzt bewerten") { Components = { rating } };
        rate.OnClick = () =>
        {
            rating.OpenBewertenAndReward();
            Hide(rate);
        };
        return Panel(
            HubOverlays.FirstEverWin,
            Emblem(MaterialIconKind.PartyPopper, Palette.AccentText),
            "Dein erster Sieg!",
            "Gefällt dir Kessor?\nFür deine Bewertung bedanken wir uns mit",
            new ThemedLabel { Text = $"+{rating.moneyReward} DC" },
            rate,
            Closing(new PillButton("Später", Palette.Quiet)));
    }

    /// <summary>
    /// The title and text keys are the German texts themselves, so rewording one here also changes
    /// the key it is translated by. A null figure or button stands for one that this overlay does
    /// without.
    /// </summary>
    private static Box Panel(string name, SceneObject emblem, string titleKey, string textKey, Label? figure, params Button?[] buttons)
    {
        // Styles the label that was passed in, not a copy, so whatever the caller set for these
        // four properties is replaced.
        if (figure is not null)
            (figure.FontSize, figure.Weight, figure.Color, figure.TextAlign) = (88, FontWeight.Bold, Palette.Gold, Align.Center);

        return new Box
        {
            Name = name,
            Gradient = Palette.Stage,
            Offset = new Vector2(0, 240),
            Padding = new Insets(Left: 56, Top: Metrics.StatusBar, Right: 56, Bottom: 56),
            Components = { new FullscreenContentOverlay() },
            Children =
            {
                new Column
                {
                    MaxWidth = 688,
                    Spacing = 20,
                    Children =
                    {
                        new Column
                        {
                            // The upper column takes the spare height and centres its content,
                            // which pushes the buttons to the bottom edge.
                            Grow = 1,
                            Justify = Align.Center,
                            Spacing = 28,
                            Children =
                            {
                                emblem,
                                new LocalizedLabel(titleKey, TextRole.Title) { FontSize = 56, TextAlign = Align.Center },
                                new LocalizedLabel(textKey) { Color = Palette.Muted, TextAlign = Align.Center },
                                figure,
                            },
                        },
                        buttons,
                    },
                },
            },
        };
    }

    /// <summary>
    /// Two discs and an icon on top of each other. The padding of 40 on each side leaves 340 - 80 =
    /// 260 for the inner disc, around an icon of 160.
    /// </summary>
    private static Box Emblem(MaterialIconKind icon, Color color) => new()
    {
        Square = 340,
        Radius = Corners.Round,
        Color = color.WithAlpha(0.07f),
        Padding = 40,
        Margin = new Insets(Bottom: 20),
        Children = { new Box { Radius = Corners.Round, Color = color.WithAlpha(0.12f) }, new Icon(icon, 160) { Color = color } },
    };

    /// <summary>Makes a button hide its overlay, as Esc then does too.</summary>
    private static Button Closing(Button button, Action? afterwards = null)
    {
        button.Shortcut = Key.Escape;
        // Hiding comes first, since completing refreshes the hub and may open this same overlay
        // again if the story still waits; hiding afterwards would close it at once. The assignment
        // replaces any earlier click handler.
        button.OnClick = (() => Hide(button)) + afterwards;
        return button;
    }

    /// <summary>
    /// Looks for the overlay at the time of the click, when the button has long been placed in its
    /// panel.
    /// </summary>
    private static void Hide(Button onOverlay) => onOverlay.GetInParents<FullscreenContentOverlay>()?.Hide();
}
