/*
 * Assembles the foot of the chat and connects its parts, while the behaviour lives in the objects
 * it creates. AnswerPanel slides the drawer open and shut, and DecisionContainer fills it with
 * answers and sets the state of the toggle. A tap on the toggle, or the space key, goes to
 * DecisionContainer.ToggleContainer, which opens or closes the panel.
 */
namespace Kessor.Chat;

/// <summary>Builds the foot of the chat: the free-text field, the bar that opens the answers, and their panel.</summary>
internal static class AnswerBar
{
    /// <summary>
    /// Caps the list of answers, which scrolls once its content is higher than this.
    /// </summary>
    private const float TallestPanel = 620;

    public static SceneObject Build(ScrollRectHelper transcript)
    {
        var field = UserInputField.Build();
        var prompt = new LocalizedLabel("Antwort wählen") { Color = Palette.Muted, ShrinksToFit = true };
        var arrow = new Icon(MaterialIconKind.ChevronUp, 56) { Color = Palette.On(Palette.Accent) };
        var togglerImage = new Box { Square = Metrics.Touch, Radius = Corners.Round, Color = Palette.Accent, Children = { arrow } };
        var toggler = new Button
        {
            Name = "Toggler",
            Radius = Corners.Round,
            Shortcut = Key.Space,
            Children =
            {
                new Row
                {
                    Spacing = 16,
                    Children =
                    {
                        new Box
                        {
                            Grow = 1,
                            Height = Metrics.Touch,
                            Padding = (30, 0),
                            Radius = Corners.Round,
                            Color = Palette.Surface,
                            Children = { prompt },
                        },
                        togglerImage,
                    },
                },
            },
        };

        var items = new Column { Spacing = 14 };
        var list = new ScrollView(items) { Anchors = Anchors.Top, Margin = new Insets(Top: 16), MaxHeight = TallestPanel };
        // Starts at no height and clipped, which matches an AnswerPanel that is not open yet. The
        // list inside keeps its own height, so AnswerPanel.Open can read from it how far to slide.
        var panel = new SceneObject { Name = "Answers", Height = 0, Clip = true, Children = { list } };
        var drawer = new AnswerPanel(panel, list, arrow, transcript);
        var decisions = new DecisionContainer(drawer, toggler, togglerImage, prompt, field.Get<UserInputField>()!);
        // Set only now because DecisionContainer takes the finished toggle in its constructor.
        toggler.OnClick = decisions.ToggleContainer;
        return new Column
        {
            Color = Palette.Header,
            Padding = new Insets(24, 20, 24, 28),
            Children = { field, new Column { Children = { toggler, panel }, Components = { decisions } } },
        };
    }
}
