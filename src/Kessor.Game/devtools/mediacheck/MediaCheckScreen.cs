/*
 * Lays out the media check and ties its buttons to a MediaCheckController. Build first makes the
 * label, the start button and the two report views, because the controller takes them in its
 * constructor, and then places them in the tree with the controller as a component. Header,
 * Section and TextButton make the repeated pieces, and Band gives each part its share of the
 * height.
 */
namespace Kessor.DevTools;

/// <summary>The media check's two lists and their buttons. It is for developers, so it speaks German and has no theme.</summary>
public static class MediaCheckScreen
{
    private static readonly Color Grey = new(0.3f, 0.32f, 0.38f);

    public static SceneObject Build()
    {
        // The heights at the top depend on each other: the header ends at 60 + 90 = 150, this
        // label runs from 160 to 210, and the failures begin at 220.
        var status = new Label("Bereit. „Prüfung starten“ tippen.")
        {
            Name = "Status",
            Anchors = Anchors.Top,
            Margin = new Insets(20, 160, 20),
            Height = 50,
            FontSize = 26,
            TextAlign = Align.Center,
            Color = new Color(0.85f, 0.86f, 0.9f),
            IsRichText = false,
            ShrinksToFit = true,
        };
        var start = TextButton("Prüfung starten", 300, 70, new Color(0.2f, 0.65f, 0.33f));
        // Both views start with the same placeholder; the controller changes that of the failures
        // when a run begins, since an empty list then means no errors.
        var failures = new ReportView(MediaCheckController.NothingYet) { Name = "FailList", Grow = 1 };
        var successes = new ReportView(MediaCheckController.NothingYet) { Name = "OkList", Grow = 1 };
        var check = new MediaCheckController(status, start, failures, successes);
        // Set only now, because button and controller need each other: the controller is built
        // with the button, so the button is first made without an action.
        start.OnClick = check.StartCheck;

        // The bands share their edges at 0.47 and 0.94 of the height; moving one edge means
        // changing both neighbours, or they overlap or leave a gap.
        return PhoneScreen.Build(new Box
        {
            Color = new Color(0.06f, 0.09f, 0.14f),
            Components = { check },
            Children =
            {
                Header(check.GoBack, start),
                status,
                new SceneObject
                {
                    Anchors = Band(0, 0.47f),
                    Margin = new Insets(Top: 220),
                    Children = { Section("Fehler", new Color(1, 0.55f, 0.5f), failures, check.CopyFail) },
                },
                new SceneObject
                {
                    Anchors = Band(0.47f, 0.94f),
                    Children = { Section("OK", new Color(0.55f, 0.95f, 0.65f), successes, check.CopyOk) },
                },
                new Row
                {
                    Anchors = Band(0.94f, 1),
                    Margin = new Insets(20, 10, 20, 20),
                    Justify = Align.Center,
                    Children = { TextButton("Gesamtbericht kopieren", 500, 64, new Color(0.2f, 0.45f, 0.8f), check.CopyAll) },
                },
            },
        });
    }

    /// <summary>
    /// The start button comes from Build, as the controller holds it too; the back button is needed
    /// only here.
    /// </summary>
    private static Row Header(Action goBack, Button start)
    {
        var back = TextButton("Zurück", 180, 70, Grey, goBack);
        back.Shortcut = Key.Escape;
        var title = new Label("Medien-Check") { Grow = 1, FontSize = 40, Weight = FontWeight.Bold, TextAlign = Align.Center };
        // The title gets what the two buttons, 180 and 300 wide, leave of the row, so its text
        // must be able to shrink on a narrow screen.
        title.ShrinksToFit = true;
        return new Row
        {
            Anchors = Anchors.Top,
            Margin = new Insets(20, 60, 20),
            Height = 90,
            Spacing = 16,
            Children = { back, title, start },
        };
    }

    private static Column Section(string caption, Color color, ReportView list, Action copy)
    {
        var title = new Label(caption) { Grow = 1, Weight = FontWeight.Bold, Color = color };
        var button = TextButton("Kopieren", 200, 48, Grey, copy);
        // Replaces the name that TextButton took from the caption, which both sections share: the
        // buttons become "CopyFailList" and "CopyOkList".
        button.Name = $"Copy{list.Name}";
        return new Column { Margin = (20, 10), Spacing = 4, Children = { new Row { Height = 56, Children = { title, button } }, list } };
    }

    /// <summary>
    /// The caption is also the object's name, so callers that use one caption twice have to rename
    /// the button. A null action is for a button whose OnClick is set later.
    /// </summary>
    private static Button TextButton(string text, float width, float height, Color color, Action? onClick = null) => new()
    {
        Name = text,
        Width = width,
        Height = height,
        Radius = 14,
        Color = color,
        OnClick = onClick,
        Children = { new Label(text) { FontSize = 24, Weight = FontWeight.Bold, TextAlign = Align.Center } },
    };

    /// <summary>The whole width between two fractions of the height.</summary>
    private static Anchors Band(float top, float bottom) => new(new Vector2(0, top), new Vector2(1, bottom), new Vector2(0.5f));
}
