/*
 * Builds the developer page out of cards, each made by its own method together with the components
 * that do its work. Build creates the session and cheat components first, since the cards bind
 * their buttons to them, and attaches both to the page at the end. The debug switch and the week
 * label are refreshed in every frame through Following, so a button only has to change the state
 * behind them.
 */
namespace Kessor.DevTools;

/// <summary>The developer app: switches, cheats and diagnostics.</summary>
public static class DevScreen
{
    public static SceneObject Build()
    {
        // The order matters: the field needs the session for its submit handler, and the cheats
        // need the field. Submitting calls SetVipWeek, which searches the scene for the field's
        // name, while the button beside it goes through the cheats, which read this very object.
        var session = new SessionDataController();
        var week = new TextField("Woche") { Name = SessionDataController.VipInputName, OnSubmit = session.SetVipWeek };
        var cheats = new devtool(week);
        var page = new Page(
            DebugMode(session),
            Card.OfRows(
                Entry(Icons.Coin, "10 DC gutschreiben", cheats.AddDc),
                Entry(MaterialIconKind.HeartPlusOutline, "Ein Leben dazu", cheats.AddHealth),
                Entry(MaterialIconKind.SkipNextOutline, "Minigame auflösen", session.SkipMinigame),
                Entry(MaterialIconKind.CloudCheckOutline, "Medien-Check", cheats.OpenMediaCheck),
                Entry(MaterialIconKind.DeleteOutline, "Einstellungen löschen", () => ConfirmWipe(session))),
            Story(session),
            VipWeek(cheats, week),
            Advertising(),
            Partners());
        return PhoneScreen.App(new Header("Dev") { Children = { new BalancePill(opensShop: false) } }, page.With(session, cheats));
    }

    private static Card DebugMode(SessionDataController session)
    {
        // Segments are wired by position: 0 is "An" and 1 is "Aus", and Select below relies on the
        // same numbers. As the choice is taken from SessionData.Debug in every frame, it is also
        // right after a change made elsewhere.
        var choice = new SegmentedControl("An", "Aus");
        (choice.Segments[0].OnClick, choice.Segments[1].OnClick) = (session.DebugOn, session.DebugOff);
        var hint = new LocalizedLabel("Keine Wartezeiten; der Chat zeigt Kapitel und Nodes.", TextRole.Secondary);
        return Section("Debug-Modus", hint, choice).With(Following(() => choice.Select(SessionData.Debug ? 0 : 1)));
    }

    private static Card Story(SessionDataController session)
    {
        var position = new ThemedLabel(TextRole.Secondary) { IsRichText = false };
        // SetChapter finds the field by this name, whether it is called by the submit or by the
        // button, so the constant has to stay the field's name.
        var chapter = new TextField("Kapitel-ID") { Name = SessionDataController.ChapterInputName, OnSubmit = session.SetChapter };
        var node = new TextField("Node-ID") { Name = "NodeIdInput" };
        // Set after construction because the handler reads the field itself, and before the row
        // below, which hands the same handler to the button.
        node.OnSubmit = () => Choose(node.Text);
        return Section(
            "Kapitel und Nodes",
            position.With(new StoryPositionLabel(position)),
            Beside(chapter, "Springen", session.SetChapter),
            Beside(node, "Node wählen", node.OnSubmit),
            Quiet("Wartende Nodes ins Log", NodeFlowDebugger.PrintWaitingNodes)).With(new NodeFlowDebugger());
    }

    // Away from its chat the story takes a step only as an exception, and only while no other chat counts as open.
    // Both are lent for this one step: the chat that the back button returns to, and the steps that a call or a
    // minigame allowed off screen, are what they were.
    private static void Choose(string nodeId)
    {
        // Text that does not parse as a number ends here, before any story state is touched.
        if (IntegerText.Parse(nodeId) is not { } id)
            return;

        // With chat A open and 3 steps allowed, the call starts with no open chat and 1 step.
        // Afterwards the values are A and 3 again, even if the call used up its step or threw.
        var (open, offScreen) = (SessionData.CurrentChatType, SessionData.ToastAusnahme);
        (SessionData.CurrentChatType, SessionData.ToastAusnahme) = (null, 1);
        try
        {
            NodeFlowDebugger.DebugFakeChoice(id);
        }
        finally
        {
            (SessionData.CurrentChatType, SessionData.ToastAusnahme) = (open, offScreen);
        }
    }

    private static Card VipWeek(devtool cheats, TextField week)
    {
        // The number comes from GetCurrentWeek in both cases; the override only picks the wording.
        // Neither button has to update the label, since the next frame does.
        var current = new ThemedLabel(TextRole.Secondary);
        return Section(
            "VIP-Woche",
            current.With(Following(() => current.Text = LocalizedText.Format(
                VipWeekHelper.HasWeekOverride ? "Woche {0} (festgelegt)" : "Woche {0} (automatisch)", VipWeekHelper.GetCurrentWeek()))),
            Beside(week, "Festlegen", cheats.ApplyVipWeekOverride),
            Quiet("Wieder automatisch", cheats.ClearVipWeekOverride));
    }

    private static Card Advertising()
    {
        var demo = new AdsDemo();
        var rewarded = new RewardedAdButton();
        rewarded.OnRewarded.Add(static (amount, name) => Log.Info($"[Dev] Belohnung: {amount} {name}"));
        var report = new ThemedLabel { Name = "AdReport", FontSize = 22, IsRichText = false };
        // With runOnStart left at true, the check would start by itself in the component's first
        // run; here it waits for its button. The report label is both the target of the check and
        // the last entry of the card.
        var check = new AdIntegrationCheckView(report) { runOnStart = false };
        return Section(
            "Werbung testen",
            Dialog.Buttons(Quiet("Demo-Clip", demo.OnRewardButtonClicked), Quiet("Clip, wenn bereit", null).With(rewarded)),
            Quiet("Integration prüfen", check.RunValidation),
            report).With(demo, check);
    }

    private static Card Partners()
    {
        var names = new ThemedLabel(TextRole.Secondary) { IsRichText = false };
        var area = new Column { Spacing = 12 };
        // Has to be attached to the card, because it fills the names in its first run and starts a
        // layout routine after each insertion. Template is a factory, so each press makes a new
        // pill, which lands in the area below the buttons.
        var debugger = new DebuggerZadiri(names)
        {
            Template = static () => new Pill(MaterialIconKind.ContentCopy, Palette.AccentText) { Label = { Text = "Template" } },
            ParentArea = area,
        };
        return Section(
            "Chatpartner",
            names,
            Dialog.Buttons(Quiet("Anzahl ins Log", debugger.CreateExampleChatType), Quiet("Vorlage einfügen", debugger.InstantiateTemplate)),
            area).With(debugger);
    }

    /// <summary>
    /// The deletion is only handed over as the action to confirm. While Popup.Confirm is null, the
    /// call does nothing and the preferences stay.
    /// </summary>
    private static void ConfirmWipe(SessionDataController session) => Popup.Confirm?.Show(
        "Einstellungen löschen", "Einwilligung, Ton, Minigame-Sterne und VIP-Woche gehen verloren.", session.DeletePreferences);

    /// <summary>Refreshes now, so that the first frame is right, and then in every frame.</summary>
    private static EachFrame Following(Action refresh)
    {
        refresh();
        return new EachFrame(refresh);
    }

    /// <summary>
    /// The content is a single entry of the initializer, so it goes in through an Add that takes a
    /// whole sequence, after the title.
    /// </summary>
    private static Card Section(string titleKey, params IEnumerable<SceneObject> content) =>
        new() { Children = { new LocalizedLabel(titleKey, TextRole.Strong), content } };

    private static MenuRow Entry(MaterialIconKind icon, string key, Action action) => new(icon, key) { OnClick = action };

    private static PillButton Quiet(string key, Action? action) => new(key, Palette.Quiet) { Height = Metrics.Touch, OnClick = action };

    /// <summary>
    /// Changes the field it is given: Grow is set on the caller's own object, while the button
    /// keeps a fixed width of 280.
    /// </summary>
    private static Row Beside(TextField input, string key, Action action)
    {
        input.Grow = 1;
        return new Row { Spacing = 16, Children = { input, new PillButton(key) { Width = 280, Height = Metrics.Touch, OnClick = action } } };
    }
}
