/*
 * Builds the hub's object tree and hands its changing parts to MinigameList. The view is made
 * first, its objects are then placed into the page, the footer and the overlays, and the hub
 * component writes to them from then on. An object in the view that is placed nowhere would be
 * updated without being seen. The content and the empty notice take turns, switched by
 * showPosition.
 */
namespace Kessor.Minigames;

/// <summary>The scene "Minigamelist".</summary>
public static class HubScreen
{
    private const string EmptyText = "Noch keine Minigames. Die Geschichte schaltet sie frei.";

    public static SceneObject Build()
    {
        var reward = new Pill(MaterialIconKind.GiftOutline, Palette.Gold);
        var dots = new PageDots { Grow = 1 };
        var (content, empty) = (new Column(), new EmptyState(MaterialIconKind.GamepadVariantOutline, EmptyText));
        var view = new HubView
        {
            itemTemplate = Tile,
            itemsParent = new Grid(columns: 3) { Spacing = new Vector2(20) },
            previousButtonObject = Arrow("PreviousMinigame", MaterialIconKind.ChevronLeft, Key.Left),
            nextButtonObject = Arrow("NextMinigame", MaterialIconKind.ChevronRight, Key.Right),
            completeMinigameButtonObject = new PillButton("") { Name = "Skip" },
            progressSlider = new ProgressBar { Height = 20, FillColor = Palette.Gold, TrackColor = Color.Black.WithAlpha(0.45f) },
            variableRenderedInactiveObject = Note("Freies Spiel: Für alle Sterne gibt es die Belohnung."),
            calcSkipTextObject = new(Note(), "Die Geschichte wartet. Für {0} DC geht sie sofort weiter."),
            calcToSuccessTextObject = new(new ThemedLabel(TextRole.Secondary), MissingStarsFormat),
            belohnungTextObject = new(reward.Label, "{0} DC"),
            belohnungTextObject2 = new(new ThemedLabel(), "+{0} DC"),
            showPosition = (index, count) =>
            {
                (content.Active, empty.Active) = (count > 0, count == 0);
                // Also called for an empty carousel, with index -1 and a count of 0.
                dots.Show(index, count);
            },
        };
        var hub = new MinigameList(view);

        content.Children.Add(new Page(
            Summary(view, reward),
            view.itemsParent,
            new Row { Children = { view.previousButtonObject, dots, view.nextButtonObject } }));
        content.Children.Add(Footer(view));

        return PhoneScreen.App(
            new Header("Minigames") { Children = { LivesPill(), new BalancePill() } },
            new SceneObject { Name = "MinigameList", Components = { hub }, Children = { content, empty } },
            HubPanels.Build(hub, view.belohnungTextObject2.Label),
            new ExternLinkMananger().InObject());
    }

    /// <summary>
    /// InfoLabel asks for the format anew with each number, which lets the wording follow it: 0
    /// gives a text without a number, 1 the singular, and 3 becomes "Noch 3 Sterne bis zum Ziel".
    /// </summary>
    private static string MissingStarsFormat(int missing) => missing switch
    {
        0 => "Ziel erreicht",
        1 => "Noch 1 Stern bis zum Ziel",
        _ => "Noch {0} Sterne bis zum Ziel",
    };

    private static Pill LivesPill()
    {
        var pill = new Pill(MaterialIconKind.Heart, HubPanels.Heart) { Name = "Lives" };
        return pill.With(new MinigameLivesDisplay(pill.Label));
    }

    private static Card Summary(HubView view, Pill reward) => new()
    {
        Children =
        {
            new Row { Children = { new ThemedLabel(TextRole.Heading) { Text = "Bubble Shooter", Grow = 1 }, reward } },
            view.progressSlider,
            view.calcToSuccessTextObject.Label,
        },
    };

    /// <summary>
    /// The skip button and its price note need the inner column, because OfferCompletion switches
    /// the button's parent on and off. Placed directly in the footer, the button would take the
    /// note about free play away with it.
    /// </summary>
    private static Column Footer(HubView view) => new()
    {
        Padding = new Insets(Left: Metrics.Side, Right: Metrics.Side, Bottom: 56),
        Children =
        {
            view.variableRenderedInactiveObject,
            new Column { Spacing = 20, Children = { view.calcSkipTextObject.Label, view.completeMinigameButtonObject } },
        },
    };

    private static ThemedLabel Note(string key = "") =>
        new(TextRole.Secondary) { Text = LocalizedText.Translate(key), TextAlign = Align.Center };

    /// <summary>
    /// The shortcut lets the arrow keys turn the pages through the same buttons.
    /// </summary>
    private static RoundButton Arrow(string name, MaterialIconKind icon, Key key) =>
        new(icon, Palette.Surface) { Name = name, Shortcut = key };

    /// <summary>
    /// Serves as the view's itemTemplate and runs once for each level id, so it has to build new
    /// objects on each call.
    /// </summary>
    private static MinigameListItem Tile()
    {
        var number = new ThemedLabel(TextRole.Title) { FontSize = 64, TextAlign = Align.Center, ShrinksToFit = true, IsRichText = false };
        // The list is needed because the icons are used twice, as children of the row and by the
        // component that colours them. A lazy sequence would create new icons at each pass, and
        // the coloured ones would not be those on screen.
        var stars = Enumerable.Range(0, LevelInfos.StarsPerLevel).Select(static _ => new Icon(MaterialIconKind.Star, 52)).ToList();
        var starRow = new Row { Justify = Align.Center, Children = { stars } };
        var button = new Button
        {
            Color = Palette.BubbleLight,
            Radius = Metrics.Radius,
            Height = 232,
            Padding = 12,
            Children = { new Column { Justify = Align.Center, Spacing = 16, Children = { number, starRow } } },
        };
        // With an empty prefix the tile shows the bare level number instead of "ID: " before it.
        return button.AddComponent(new MinigameListItem(button, number, stars) { idPrefix = "" });
    }
}
