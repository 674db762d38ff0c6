/*
 * Builds a layer with a dimming box and, over it, a card with title, bullets and one confirm
 * button. UpdateNewsPopup adds the layer to its own object and passes in the action that stores
 * the version and destroys the layer; the card itself neither remembers nor closes anything. Texts
 * are translated once, while the card is built.
 */
namespace Kessor.Screens;

/// <summary>Builds the card that tells what is new, on a layer in front of the whole screen.</summary>
public static class NewsCard
{
    public const string ObjectName = "[UpdateNewsPopup]";

    /// <summary>
    /// The dimming box catches the pointer, so the button, by tap or Enter, is the card's only way
    /// on.
    /// </summary>
    public static Layer Build(UpdateNewsEntry entry, Action onConfirm) => new()
    {
        Name = ObjectName,
        SortOrder = 32_000,
        ReferenceSize = new Vector2(1080, 1920),
        Children =
        {
            new Box { Name = "Dim", Color = Color.Black.WithAlpha(0.8f), CatchesPointer = true },
            new Column
            {
                Name = "Card",
                Anchors = Anchors.Center,
                Width = 920,
                Padding = 55,
                Spacing = 30,
                Radius = 44,
                Color = new Color(0.13f, 0.14f, 0.18f),
                Children =
                {
                    Bold(entry.title, 52),
                    new Label(Bullets(entry)) { FontSize = 32, Color = new Color(0.85f, 0.86f, 0.9f) },
                    new Button
                    {
                        Name = "Button",
                        Height = 100,
                        Radius = Corners.Round,
                        Color = new Color(0.2f, 0.65f, 0.33f),
                        Shortcut = Key.Enter,
                        OnClick = onConfirm,
                        Children = { Bold("Verstanden", 38) },
                    },
                },
            },
        },
    };

    private static Label Bold(string key, float size) =>
        new(LocalizedText.Translate(key)) { Name = "Text", FontSize = size, Weight = FontWeight.Bold, TextAlign = Align.Center };

    /// <summary>
    /// Blank bullets are dropped before translation, so "A", " ", "B" gives two points with an
    /// empty line between them. An entry without bullets gives an empty text.
    /// </summary>
    private static string Bullets(UpdateNewsEntry entry) => string.Join(
        "\n\n",
        entry.bullets.Where(static it => !string.IsNullOrWhiteSpace(it)).Select(static it => "• " + LocalizedText.Translate(it)));
}
