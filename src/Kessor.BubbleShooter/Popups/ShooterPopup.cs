/*
 * Gives the popups their common frame and buttons. The popup itself is the dark layer that catches
 * the pointer; the card in its centre holds Content, which starts with the title and which derived
 * constructors fill. Those run after this constructor, so Screen, Parts and Content are ready for
 * them. Appear animates the card, and Close destroys the popup with all it holds.
 */
namespace Kessor.BubbleShooter;

/// <summary>A card with a title over the dimmed puzzle. It is named after its class, and gone once it is closed.</summary>
internal abstract class ShooterPopup : Box
{
    private readonly Box card;

    protected ShooterPopup(GameScreen screen, string title)
    {
        (Screen, Name, CatchesPointer, Color) = (screen, GetType().Name, true, Color.Black.WithAlpha(0.66f));
        // Parts reads Screen, so the assignment above has to come first.
        var heading = Parts.Heading(title, 36);
        (heading.Margin, heading.Weight) = ((60, 0), FontWeight.SemiBold);
        Content = new Column { Padding = 40, Spacing = 24, Children = { heading } };
        card = Add(new Box
        {
            Anchors = Anchors.Center,
            Width = 660,
            Color = Parts.Palette.Card,
            BorderColor = Color.White.WithAlpha(0.09f),
            BorderWidth = 2,
            Radius = 40,
            Children = { Content },
        });
    }

    protected GameScreen Screen { get; }

    protected ShooterParts Parts => Screen.Parts;

    protected Column Content { get; }

    public virtual void Appear()
    {
        // Only the card grows, from 0.85 to full size with a slight overshoot; scaling the popup
        // itself would shrink the dark layer too.
        card.Scale = 0.85f;
        card.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    protected void Close() => Destroy();

    /// <summary>The cross in the corner, which Esc presses too.</summary>
    protected void AddCloseButton(Action? instead = null)
    {
        // The cross is a child of the card, not of Content, so it can sit in the corner outside
        // the column. An action given as instead replaces Close altogether and must close the
        // popup itself if that is wanted.
        var button = card.Add(Parts.IconButton("Close", Glyph.Close, Clicked(instead ?? Close), Key.Escape));
        (button.Anchors, button.Margin) = (Anchors.TopRight, 20);
    }

    /// <summary>The accent-coloured button that Enter presses too.</summary>
    protected Button MainButton(string name, string text, Action onClick, Glyph? glyph = null)
    {
        var button = Button(name, text, onClick, glyph, Parts.Palette.Accent, Parts.Palette.OnAccent);
        // Enter belongs to this button, so a popup should have just one of them.
        button.Shortcut = Key.Enter;
        return button;
    }

    /// <summary>
    /// Sets no shortcut; a caller can add one to the returned button, as ConfirmationPopup does
    /// with Escape.
    /// </summary>
    protected Button OtherButton(string name, string text, Action onClick, Glyph? glyph = null) =>
        Button(name, text, onClick, glyph, Parts.Palette.Veil, Parts.Palette.Text);

    protected string PriceText(int price) => Parts.Translate("Für {0} DC kaufen", price);

    protected static Row SideBySide(params Button[] buttons)
    {
        // Changes the buttons passed in: equal Grow values let them share the spare width evenly.
        Array.ForEach(buttons, static button => button.Grow = 1);
        return new Row { Spacing = 20, Children = { buttons } };
    }

    /// <summary>A picture on a disc.</summary>
    protected Box Emblem(SceneObject picture) =>
        new() { Square = 184, Radius = Corners.Round, Color = Parts.Palette.Water, Children = { picture } };

    /// <summary>What is left of each goal on a board.</summary>
    protected Row Goals(Level level, Board board) => new()
    {
        Spacing = 20,
        Justify = Align.Center,
        Children =
        {
            level.Goals.Where(goal => goal.RemainingOn(board) > 0)
                .Select(goal => Parts.GoalPill(goal, Parts.Heading(Parts.Number(goal.RemainingOn(board))), 76)),
        },
    };

    private Button Button(string name, string text, Action onClick, Glyph? glyph, Color fill, Color ink) => new()
    {
        Name = name,
        Height = 96,
        Radius = Corners.Round,
        Color = fill,
        OnClick = Clicked(onClick),
        Children =
        {
            new Row
            {
                Justify = Align.Center,
                Spacing = 14,
                Padding = (24, 0),
                Children =
                {
                    glyph is { } icon ? new Icon(icon, 40) { Color = ink } : null,
                    new Label(text) { Weight = FontWeight.SemiBold, Color = ink, ShrinksToFit = true },
                },
            },
        },
    };

    /// <summary>
    /// Wraps an action instead of running it. The sound comes first because the action may destroy
    /// the popup or leave the screen; for the accepting button of ConfirmationPopup the order is
    /// sound, Close, onAccept.
    /// </summary>
    private Action Clicked(Action action) => () =>
    {
        Screen.Sounds.Play(ShooterSound.Button);
        action();
    };
}
