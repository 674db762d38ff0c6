/*
 * Asks for consent in a layer of its own and hands the choice to a callback. Show builds the layer
 * with the banner as one of its components, so Owner in Choose is that layer. Both choice buttons
 * lead to Choose, while the privacy button only opens a page and leaves the question standing.
 */
namespace Kessor.Services;

/// <summary>The consent question, over everything else. It closes only by a choice, or with its screen.</summary>
public sealed class ConsentBanner : Component
{
    public const string TitleText = "Datenschutz & Werbung";

    public const string BodyText1 =
        "Diese App finanziert sich über Werbung. Mit deiner Zustimmung dürfen wir und unsere Werbepartner Gerätedaten "
        + "(z. B. die Werbe-ID) verarbeiten, um dir personalisierte Werbung anzuzeigen und die Reichweite zu messen.";

    public const string BodyText2 =
        "Du kannst dem zustimmen oder nur notwendige, nicht-personalisierte Werbung erlauben. "
        + "Deine Auswahl kannst du jederzeit in den Einstellungen ändern.";

    public const string AcceptLabel = "Weiter";
    public const string DeclineLabel = "Nur notwendige";
    public const string PrivacyLabel = "Datenschutzerklärung";

    /// <summary>
    /// Null once a choice is made, so a second press reports nothing.
    /// </summary>
    private Action<bool>? callback;

    /// <summary>
    /// The callback runs only from Choose. If the layer goes away with its screen, no answer
    /// arrives, so a caller must not rely on getting one.
    /// </summary>
    private ConsentBanner(Action<bool> onChoice) => callback = onChoice;

    /// <param name="onChoice">Gets true for personalised advertising.</param>
    public static void Show(Action<bool> onChoice) => Run.Scenes.Add(new ConsentBanner(onChoice).Build());

    /// <summary>
    /// The key is both the element's name and the text to be translated, so changing a label
    /// constant also changes the name by which the button can be found.
    /// </summary>
    private static Button Button(string key, Color ground, Action onClick, float height = 100, float fontSize = 38, Color? text = null) => new()
    {
        Name = key,
        Color = ground,
        Height = height,
        Radius = Corners.Round,
        OnClick = onClick,
        Children =
        {
            new LocalizedLabel(key) { FontSize = fontSize, Weight = FontWeight.Bold, Color = text ?? Color.White, TextAlign = Align.Center },
        },
    };

    private static void OpenPrivacy() => Run.Device.OpenUrl(ConsentManager.PrivacyPolicyUrl);

    /// <summary>
    /// The Dim box catches the pointer, so presses beside the card do not reach the game behind it.
    /// The two body texts are translated one by one, as each is a key of its own, and then joined
    /// by a blank line. With an empty privacy address the list gets null in place of the third
    /// button.
    /// </summary>
    private Layer Build() => new()
    {
        Name = "[ConsentBanner]",
        SortOrder = short.MaxValue,
        ReferenceSize = new Vector2(1080, 1920),
        Components = { this },
        Children =
        {
            new Box { Name = "Dim", Color = Color.Black.WithAlpha(0.8f), CatchesPointer = true },
            new Column
            {
                Name = "Card",
                Anchors = Anchors.Center,
                Width = 900,
                Color = new Color(0.13f, 0.14f, 0.18f),
                Radius = 48,
                Padding = 55,
                Spacing = 28,
                Children =
                {
                    new LocalizedLabel(TitleText) { FontSize = 54, Weight = FontWeight.Bold, Color = Color.White, TextAlign = Align.Center },
                    new Label($"{LocalizedText.Translate(BodyText1)}\n\n{LocalizedText.Translate(BodyText2)}")
                    {
                        FontSize = 32,
                        Color = new Color(0.85f, 0.86f, 0.9f),
                    },
                    Button(AcceptLabel, new Color(0.2f, 0.65f, 0.33f), () => Choose(true)),
                    Button(DeclineLabel, new Color(0.3f, 0.32f, 0.38f), () => Choose(false)),
                    ConsentManager.PrivacyPolicyUrl.Length > 0
                        ? Button(PrivacyLabel, Color.Clear, OpenPrivacy, height: 64, fontSize: 30, text: new Color(0.55f, 0.74f, 1))
                        : null,
                },
            },
        },
    };

    private void Choose(bool granted)
    {
        // The callback is taken out and cleared before anything else happens, so that a choice
        // made again during the steps below finds none.
        var chosen = callback;
        callback = null;
        Owner.Destroy();
        // Comes after the layer is destroyed, so what follows the choice, even a new banner, does
        // not depend on this one.
        chosen?.Invoke(granted);
    }
}
