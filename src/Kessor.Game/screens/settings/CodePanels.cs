/*
 * Assembles three settings panels: one redeems a chapter code, one backs up the save and one
 * restores it. The chapter panel makes its own field and handlers, while the other two drive the
 * SavegameController they are given. Where a code is typed, submitting the field and pressing the
 * button run the same method.
 */
namespace Kessor.Screens;

/// <summary>The panels of the settings that take or give a code.</summary>
internal static class CodePanels
{
    public static SettingsPanel ChapterCode()
    {
        var input = new TextField("Code eingeben") { Name = "ChapterIdInput" };
        // Handler and router must share one field: the router reads it to look the code up, and
        // the handler then reads it again to redeem it.
        var handler = new Codehandler(input);
        var router = new CodeRedeemRouter(handler, input);
        input.OnSubmit = router.OnRedeemClicked;
        return new SettingsPanel(
            "Kapitel-Code",
            Intro(MaterialIconKind.KeyVariant, "Mit einem Kapitel-Code springst du an den Anfang des Kapitels, zu dem er gehört."),
            input,
            new PillButton("Code einlösen") { OnClick = router.OnRedeemClicked, Components = { handler, router } })
        {
            FirstField = input,
        };
    }

    /// <summary>
    /// The status's test is constantly true, so while this panel is shown it also reports an
    /// operation that was begun elsewhere, such as a restore.
    /// </summary>
    public static SettingsPanel Backup(SavegameController savegames) => new(
        "Spielstand sichern",
        Intro(MaterialIconKind.CloudUploadOutline, "Du bekommst einen Code, mit dem du diesen Spielstand später wieder laden kannst."),
        LastCode(savegames),
        new PillButton("Jetzt sichern") { OnClick = savegames.UploadSavegame },
        SavegameStatus.Build(savegames, static () => true));

    /// <param name="input">The field that <paramref name="savegames"/> reads the code from.</param>
    public static SettingsPanel Restore(SavegameController savegames, InputField input)
    {
        input.OnSubmit = savegames.DownloadSavegameFromInput;
        return new SettingsPanel(
            "Spielstand laden",
            Intro(MaterialIconKind.CloudDownloadOutline, "Gib den Code deiner Sicherung ein. Sie ersetzt deinen jetzigen Spielstand."),
            input,
            new PillButton("Jetzt laden") { OnClick = savegames.DownloadSavegameFromInput },
            SavegameStatus.Build(savegames, static () => true))
        {
            FirstField = input,
        };
    }

    private static Column Intro(MaterialIconKind icon, string key) => new()
    {
        Padding = (32, 24),
        Spacing = Metrics.Gap,
        Children = { new Icon(icon, 128) { Color = Palette.AccentText }, new LocalizedLabel(key) { TextAlign = Align.Center } },
    };

    private static Card LastCode(SavegameController savegames)
    {
        var code = new ThemedLabel(TextRole.Title) { Name = "LastCode", FontSize = 56, TextAlign = Align.Center, ShrinksToFit = true };
        var card = new Card { Children = { new LocalizedLabel("Dein letzter Code", TextRole.Secondary) { TextAlign = Align.Center }, code } };
        savegames.onStateChanged.Add(Refresh);
        // Run once by hand, so that the card is right before the first change of state; after that
        // the signal keeps it up to date, and a new backup's code appears without rebuilding the
        // panel.
        Refresh();
        return card;

        void Refresh()
        {
            code.Text = StoryVariables.Find(savegames.savegameCodeVariableKey)?.value?.Trim();
            // Trimming has turned a blank value into "", so blanks hide the whole card, heading
            // included, just as StoryVariables.Nothing does.
            card.Active = code.Text is not ("" or StoryVariables.Nothing);
        }
    }
}
