/*
 * Builds the puzzle, the intro dialog and the shop overlay as siblings and ties them together. The
 * puzzle reaches the game through its hooks, and the hooks open the shop through the overlay
 * component that sits on the shop dialog.
 */
using Kessor.BubbleShooter;

namespace Kessor.Minigames;

/// <summary>The scene "GameScreen": the puzzle, with its intro pages and the way to more money in front of it.</summary>
public static class ShooterScreen
{
    private static string HowToEarn =>
        Ads.IsConfigured ? "Gewinne Level oder sieh dir eine Werbung an, um DC zu verdienen." : "Gewinne Level, um DC zu verdienen.";

    public static SceneObject Build()
    {
        // The three need each other, so the order matters: the hooks take the overlay, the puzzle
        // takes the hooks, and the overlay gets the puzzle last, through a property. The hooks are
        // also a component of the puzzle, so they are told when it is destroyed.
        var shop = new FullscreenContentOverlay();
        var hooks = new ShooterHooks(shop);
        var puzzle = new GameScreen(hooks) { TopInset = Metrics.StatusBar, Components = { hooks } };
        shop.gameScreen = puzzle;

        // The overlay brings itself to the front of its siblings, which must not include the status bar.
        return PhoneScreen.Build(new SceneObject { Children = { puzzle, Intro(puzzle), ShopOverlay(shop) } });
    }

    private static Dialog Intro(GameScreen puzzle)
    {
        // Text and picture start empty; `MinigameLocalizedContent` is given the label and the
        // pages.
        var text = new ThemedLabel { TextAlign = Align.Center };
        var picture = new Image { AspectRatio = Illustration.AspectRatio };
        var intro = new Dialog(
            new LocalizedLabel("So geht's", TextRole.Heading) { TextAlign = Align.Center },
            new Box { Color = Palette.Background, Radius = Metrics.Gap, Padding = 12, Children = { picture } },
            text,
            new PillButton("Weiter") { Name = "NextPage", Shortcut = Key.Enter })
        {
            Name = "Intro",
        };
        // The dialog has to exist first because it owns the painted pictures. The level is read
        // once, while the scene is being built.
        var lessons = ShooterLessons.For(MinigameController.LastSelectedLevel, intro);
        return intro.With(new MinigameLocalizedContent(puzzle) { targetText = text, languages = lessons });
    }

    /// <summary>
    /// The overlay is a component of the dialog it controls, so its `Hide` serves the button and
    /// the Escape key alike.
    /// </summary>
    private static Dialog ShopOverlay(FullscreenContentOverlay overlay) => new(
        new LocalizedLabel("Nicht genug DC", TextRole.Heading) { TextAlign = Align.Center },
        new BalancePill(opensShop: false) { AlignSelf = Align.Center },
        new LocalizedLabel(HowToEarn) { TextAlign = Align.Center },
        ShopOffers.AdForCoinsButton(),
        new PillButton("Zurück zum Spiel", Palette.Quiet) { OnClick = overlay.Hide, Shortcut = Key.Escape })
    {
        Name = "ShopOverlay",
        Components = { overlay },
    };
}
