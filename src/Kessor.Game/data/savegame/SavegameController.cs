namespace Kessor.Controller;

/// <summary>
/// Backs the save up for a code, restores it by that code, and resets it; one thing at a time. It lives with the screen
/// that offers these, and leaves it to that screen to show <see cref="IsBusy"/> and <see cref="FailureText"/>.
/// </summary>
public sealed partial class SavegameController : Singleton<SavegameController>
{
    private const string PopupTitle = "Savegame";

    /// <summary>Raised when <see cref="IsBusy"/> or <see cref="FailureText"/> has changed.</summary>
    public Signal onStateChanged { get; } = new();

    public SavegameServer Server { get; init; } = new(GameSettings.Current.SaveGame);

    public string savegameFileName { get; init; } = DatabaseHelper.SaveFileName;

    public string tempZipFileName { get; init; } = "savegame_upload.zip";

    public string downloadedZipFileName { get; init; } = "savegame_download.zip";

    public string savegameCodeVariableKey { get; init; } = VariableKeys.SavegameCode;

    /// <summary>Where the player types the code to restore.</summary>
    public InputField? codeInputField { get; init; }

    public bool IsBusy { get; private set; }

    /// <summary>A line for the player, translated, when the last operation failed; null otherwise.</summary>
    public string? FailureText { get; private set; }

    /// <summary>Empty unless the last upload on this screen succeeded.</summary>
    public string LastUploadedCode { get; private set; } = "";

    private string SavePath => DatabaseHelper.PathOf(savegameFileName);

    public static void TryHardRestartAppOrQuit() => Run.Device.Relaunch();

    /// <summary>Asks whether to start the game over; if so, resets it and offers the restart.</summary>
    public void Restart()
    {
        if (IsBusy)
            return;

        FindPopup("ConfirmPopup")?.Show(
            "Spiel neu starten",
            "Dein Speicherstand wird dauerhaft zurückgesetzt. Möchtest du das Spiel wirklich neu starten?",
            () => Begin(ResetRoutine()));
    }

    private IEnumerable<Wait> ResetRoutine()
    {
        const string Failed = "Der Spielstand konnte nicht zurückgesetzt werden.";
        if (!File.Exists(SavePath))
        {
            Fail(Failed, $"Savegame-Datei nicht gefunden: {SavePath}");
            yield break;
        }

        var failure = ChangeSaveFile(() =>
        {
            if (!SavegameReset.TryReset(SavePath, out var error))
                throw new IOException(error);
        });
        if (failure is not null)
        {
            Fail(Failed, $"Savegame konnte nicht zurückgesetzt werden. {failure}");
            yield break;
        }

        LastUploadedCode = "";
        codeInputField?.Text = "";
        OfferRestart("Das Savegame wurde zurückgesetzt. Bitte starte die App neu.");
    }

    /// <summary>
    /// Takes the file away from the running game, whose managers still hold the old state, and then changes it. If that
    /// fails, the game gets its file back.
    /// </summary>
    /// <returns>The error; null on success.</returns>
    private string? ChangeSaveFile(Action change)
    {
        var live = RepositoryManager.InstanceOrNull?.SaveConnection is { HasLeftFile: false } connection ? connection : null;
        try
        {
            live?.LeaveFile();
            change();
            return null;
        }
        catch (Exception error) when (error.IsStorageError)
        {
            if (live is { HasLeftFile: true })
            {
                live.ReturnToFile();
                SaveFile.Prepare(live);
            }

            return error.Message;
        }
    }

    private void Begin(IEnumerable<Wait> operation)
    {
        if (!IsBusy)
            StartRoutine(WhileBusy(operation));
    }

    private IEnumerable<Wait> WhileBusy(IEnumerable<Wait> operation)
    {
        (IsBusy, FailureText) = (true, null);
        onStateChanged.Raise();
        try
        {
            yield return Wait.For(operation);
        }
        finally
        {
            IsBusy = false;
            onStateChanged.Raise();
        }
    }

    private void Fail(string textForPlayer, string warning)
    {
        Log.Warning($"SavegameController: {warning}");
        FailureText = LocalizedText.Translate(textForPlayer);
    }

    private static void OfferRestart(string text)
    {
        // Nothing is saved any more, so a player who gets past the popup must not play on.
        Run.Scenes.Loaded.Add(static _ => TryHardRestartAppOrQuit());
        if (FindPopup("Popup") is { } popup)
            popup.Show(PopupTitle, text, TryHardRestartAppOrQuit);
        else
            TryHardRestartAppOrQuit();
    }

    private static IPopup? FindPopup(string name) => Run.Scenes.Find<IPopup>(name) ?? Run.Scenes.Find<IPopup>(name, includeInactive: true);
}
