/*
 * Creates the controls first, then the components that work on them, and last the tree that holds
 * both. `Genderchoice` checks and stores the answers and moves the pager on from the name page,
 * while the intro plays in a layer of its own. The whole page disappears when `Genderchoice`
 * destroys its object, either at the end or at once for a player whose stored name is kept.
 */
namespace Kessor.Screens;

/// <summary>Builds what covers the home screen of a new player: the intro, and behind it two pages of questions.</summary>
public static class FirstStartPage
{
    public const string ObjectName = "FirstStart";

    public static SceneObject Build()
    {
        var name = new TextField("Dein Name") { Name = "Username", MaxLength = UsernameRules.MaxLength, Height = 96 };
        // Gets its handler from `Genderchoice`, which runs the same one when the name field is
        // submitted; that is why only the button of the second page has Enter as a shortcut.
        var next = new PillButton("Weiter");
        var done = new PillButton("Los geht's") { Shortcut = Key.Enter };
        var back = new PillButton("Zurück", Palette.Quiet) { Shortcut = Key.Escape };
        // The first pair says who the player is, the second who they are interested in. All four
        // have the same type, so a mix-up when they are handed to `Genderchoice` would compile.
        var (male, female) =
            (new ChoiceTile(MaterialIconKind.FaceMan, "Ein Mann"), new ChoiceTile(MaterialIconKind.FaceWoman, "Eine Frau"));
        var (men, women) = (new ChoiceTile(MaterialIconKind.GenderMale, "Männer"), new ChoiceTile(MaterialIconKind.GenderFemale, "Frauen"));

        var pager = new UIStepSlider();
        var intro = new Mp4ThenWebmUiPlayer
        {
            mp4Clip = "Intro/de/intro",
            mp4ClipEn = "Intro/en/intro",
            mp4ClipPt = "Intro/pt/intro",
            webmClip = "Intro/intro",

            // The second clip starts on the first one's last picture; a cover would flash black in between.
            showTransitionOverlayBetweenMp4AndWebm = false,
        };
        // Gets the pager because moving on depends on the name: `NextPage` is called only after
        // the name was accepted and stored.
        var choice = new Genderchoice(pager)
        {
            Username = name,
            ContinueButton = next,
            GenderMale = male,
            GenderFemale = female,
            OrentierungMale = men,
            OrentierungFemale = women,
            player = intro,
        };
        // Going back needs no check, so the button is tied straight to the pager.
        back.OnClick = pager.PreviousPage;
        // Nothing is left to save at this point: the name was stored by the first page and the
        // other answers with each tap.
        done.OnClick = choice.Destroy;

        var pages = new SceneObject
        {
            Components = { pager },
            Children =
            {
                Step(
                    new Image { Picture = Run.Resources.Picture("UI/logo"), Square = 260, AlignSelf = Align.Center },
                    Title("Willkommen!", "Wie sollen dich die anderen nennen?"),
                    name,
                    next),
                Step(
                    Title("Noch zwei Fragen", "Damit die Geschichte zu dir passt."),
                    Question("Wer bist du?", male, female),
                    Question("Für wen interessierst du dich?", men, women),
                    Dialog.Buttons(back, done)),
            },
        };
        // `choice` has to sit on this outermost box, since its `Destroy` removes the object it
        // belongs to; on `pages` it would leave the background and the video layer behind. The box
        // catches the pointer so that taps don't reach the home screen it covers.
        return new Box
        {
            Name = ObjectName,
            Gradient = new Gradient(Palette.Header, Palette.Background),
            CatchesPointer = true,
            Children = { pages, new Layer { SortOrder = MediaLayers.Video, Components = { intro } } },
            Components = { choice },
        };
    }

    /// <summary>
    /// Adds the whole sequence to one centred column, so the order of the arguments is the order
    /// from top to bottom.
    /// </summary>
    private static SceneObject Step(params IEnumerable<SceneObject> content) => new()
    {
        Padding = 2 * Metrics.Side,
        Children = { new Column { Anchors = Anchors.Middle, Spacing = 40, Children = { content } } },
    };

    private static Column Title(string title, string text) => new()
    {
        Spacing = 12,
        Margin = new Insets(Bottom: 12),
        Children =
        {
            new LocalizedLabel(title, TextRole.Title) { FontSize = 56, TextAlign = Align.Center },
            new LocalizedLabel(text) { Color = Palette.Muted, TextAlign = Align.Center },
        },
    };

    /// <summary>
    /// Two columns put both answers side by side, the first one on the left.
    /// </summary>
    private static Column Question(string key, ChoiceTile left, ChoiceTile right) => new()
    {
        Spacing = 20,
        Children =
        {
            new LocalizedLabel(key, TextRole.Strong),
            new Grid(columns: 2) { Spacing = new Vector2(20), Children = { left, right } },
        },
    };
}
