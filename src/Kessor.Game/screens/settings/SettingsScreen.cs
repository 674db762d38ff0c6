/*
 * Assembles the settings page and the four panels that slide over it. One SavegameController is
 * shared by the backup and restore panels, the restart row and the status notices, and it enters
 * the scene as a component of the column, next to the support service. Rows open the panels
 * through their Open methods, while the panels themselves go in as overlays and so lie in front of
 * the page.
 */
namespace Kessor.Screens;

/// <summary>The settings app. A service without an address has no row.</summary>
public static class SettingsScreen
{
    /// <summary>
    /// Value goes into the binding for the speed variable, Label onto the segment. The order here
    /// is the order of the segments.
    /// </summary>
    private static readonly (string Value, string Label)[] Speeds =
        [("normal", "Normal"), ("fast", "Schnell"), ("fastest", "Sehr schnell")];

    public static SceneObject Build()
    {
        var codeInput = new TextField("Code eingeben") { Name = "SavegameCodeInput" };
        // The controller and the restore panel must get the same field, or a code typed in the
        // panel would not be in the field the controller holds.
        var savegames = new SavegameController { codeInputField = codeInput };
        var (links, support) = (new ExternLinkMananger(), new SupportInfo());
        var (profileCard, profile) = ProfileSettings.Build();
        var (chapterCode, backup) = (CodePanels.ChapterCode(), CodePanels.Backup(savegames));
        var restore = CodePanels.Restore(savegames, codeInput);
        SettingsPanel[] panels = [profile, chapterCode, backup, restore];

        // An empty address means that the service is not offered. Support needs the upload address
        // besides its own, so its row is missing if either is empty.
        var (canUpload, canDownload) = (savegames.Server.uploadUrl.Length > 0, savegames.Server.downloadUrl.Length > 0);
        var page = new Page(
            profileCard,
            new Card { Children = { new LocalizedLabel("Tempo"), Speed(), new LocalizedLabel("Ton"), Sound() } },
            Card.OfRows(
                Entry(MaterialIconKind.KeyVariant, "Kapitel-Code", chapterCode.Open),
                Entry(MaterialIconKind.CloudUploadOutline, "Spielstand sichern", backup.Open, canUpload),
                Entry(MaterialIconKind.CloudDownloadOutline, "Spielstand laden", restore.Open, canDownload),
                Entry(MaterialIconKind.ShieldOutline, "Datenschutz & Werbung", links.OpenConsentSettings),
                Entry(MaterialIconKind.Lifebuoy, "Support", support.OpenSupport, canUpload && support.ResolveSupportBaseUrl().Length > 0),
                Entry(MaterialIconKind.Restore, "Spiel neu starten", savegames.Restart)),
            SettingsLinks.Social(links),
            SettingsLinks.Legal(),
            new ThemedLabel(TextRole.Secondary) { TextAlign = Align.Center }.With(new VersionTextRenderer { includeProductName = true }));

        // The condition runs when the status calls it, not here, so it follows the panels as they
        // open and close.
        var status = SavegameStatus.Build(savegames, () => !panels.Any(static panel => panel.IsOpen));
        // The notices stand beside the page in the column, not inside it, so they get their side
        // margin here.
        foreach (var notice in status.Children)
            notice.Margin = (Metrics.Side, Metrics.Gap);
        return PhoneScreen.App(
            new Header("Optionen") { Children = { new BalancePill() } },
            new Column { Children = { page, status }, Components = { savegames, support } },
            [links.InObject(), .. panels]);
    }

    /// <summary>
    /// Gives null for a row that is not offered, which leaves the decision to the caller's flag and
    /// keeps the list of rows in one expression.
    /// </summary>
    private static MenuRow? Entry(MaterialIconKind icon, string key, Action open, bool isOffered = true) =>
        isOffered ? new MenuRow(icon, key) { OnClick = open } : null;

    private static SegmentedControl Speed()
    {
        var control = new SegmentedControl(Speeds.Select(static speed => speed.Label));
        // Values and segments are paired by position: "fast" belongs to the second segment,
        // "Schnell".
        ChoiceBinding[] choices = [.. Speeds.Zip(control.Segments, static (speed, segment) => new ChoiceBinding(speed.Value, segment))];
        return control.With(new VariableValueSelector(VariableKeys.Speed, choices)
        {
            usePalette = true,
            disableButtonTransition = false,
            selectFirstIfCurrentValueMissing = true,
        });
    }

    private static SegmentedControl Sound()
    {
        var control = new SegmentedControl("An", "Aus");
        // The positions follow the labels above: 0 is "An", 1 is "Aus".
        var (on, off) = (control.Segments[0], control.Segments[1]);
        return control.With(new SoundToggleSelector(on, off) { usePalette = true, disableButtonTransition = false });
    }
}
