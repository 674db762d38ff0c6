/*
 * Makes labels, buttons and goal pills in the colours, language and number format that the hooks
 * supply. The factory methods return a new part on each call, which belongs to the caller to
 * adjust and add. The palette is read once, at construction, while the culture and translations
 * are asked for each time.
 */
namespace Kessor.BubbleShooter;

/// <summary>The small pieces that the bars and popups are built from. Texts are shown as they are given.</summary>
internal sealed class ShooterParts(IShooterHooks hooks)
{
    public ShooterPalette Palette { get; } = hooks.Palette;

    public string Number(int value) => value.ToString("N0", hooks.Culture);

    /// <summary>
    /// Translates the template first, then fills in the values by position: "{0} of {1}" with 3 and
    /// 5 becomes "3 of 5". It is a plain replacement, so a placeholder with a format, such as
    /// {0:N0}, is left as it is.
    /// </summary>
    public string Translate(string text, params object[] values) =>
        values.Index().Aggregate(hooks.Translate(text), static (filled, value) => filled.Replace($"{{{value.Index}}}", $"{value.Item}"));

    /// <summary>
    /// Unlike Number, this adds no group separators: level 1200 stays 1200.
    /// </summary>
    public string LevelTitle(int number) => $"{hooks.Translate("Level")} {number}";

    public Label Heading(string text, float size = 40) =>
        new(text) { FontSize = size, Weight = FontWeight.Bold, Color = Palette.Text, TextAlign = Align.Center, ShrinksToFit = true };

    public Label Body(string text) => new(text) { Color = Palette.Text, TextAlign = Align.Center };

    public Label Note(string text) => new(text) { FontSize = 26, Color = Palette.MutedText, TextAlign = Align.Center };

    public Button IconButton(string name, Glyph glyph, Action onClick, Key shortcut) => new()
    {
        Name = name,
        Square = 88,
        Radius = Corners.Round,
        OnClick = onClick,
        Shortcut = shortcut,
        Children = { new Icon(glyph, 52) { Color = Palette.Text } },
    };

    /// <summary>The picture of a goal beside its count.</summary>
    public Row GoalPill(Goal goal, Label count, float size) => new()
    {
        Color = Palette.Veil,
        Radius = Corners.Round,
        Padding = new Insets(size / 6, size / 6, size / 2.2f, size / 6),
        Spacing = size / 4,
        Children = { goal.Target is { } target ? new BubbleIcon(target, size) : Cluster(size), count },
    };

    /// <summary>
    /// Stands for a goal without a target bubble: three colours in a triangle, each 55% of the
    /// size, so 25.3 in a pill of 46.
    /// </summary>
    private static SceneObject Cluster(float size) => new()
    {
        Square = size,
        Children =
        {
            new BubbleIcon(Bubble.Red, size * 0.55f) { Anchors = Anchors.At(0.5f, 0.04f) },
            new BubbleIcon(Bubble.Blue, size * 0.55f) { Anchors = Anchors.At(0, 0.9f) },
            new BubbleIcon(Bubble.Yellow, size * 0.55f) { Anchors = Anchors.At(1, 0.9f) },
        },
    };
}
