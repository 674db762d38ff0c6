/*
 * Runs the backup upload and the restore as routines that yield while a job or a server request is
 * under way. Each operation runs inside WhileBusy, which sets the busy state and clears the old
 * failure text. Begin drops an operation while another runs; iterators start lazily, so the
 * dropped body never executes. Failures go to Fail, with one text for the player and a more exact
 * one for the log. Download passes its bytes to Restore, which replaces the save and offers the
 * restart.
 */
namespace Kessor.Controller;

public sealed partial class SavegameController
{
    private const string UploadFailed = "Der Spielstand konnte nicht gesichert werden.";
    private const string DownloadFailed = "Der Spielstand konnte nicht geladen werden.";
    private const string UnknownCode = "Zu diesem Code gibt es keinen Spielstand.";

    /// <summary>Uploads the save, keeps the code in a story variable and shows it.</summary>
    public void UploadSavegame() => Begin(Upload(silentUpload: false));

    /// <summary>Uploads the save without a word. <paramref name="onFinished"/> gets the code; empty on failure and while busy.</summary>
    public void UploadSavegameSilent(Action<string>? onFinished)
    {
        if (IsBusy)
            onFinished?.Invoke("");
        else
            StartRoutine(UploadAndReport());

        IEnumerable<Wait> UploadAndReport()
        {
            // WhileBusy is entered directly instead of through Begin, so the callback runs after
            // the busy state has ended and can start another operation.
            yield return Wait.For(WhileBusy(Upload(silentUpload: true)));
            onFinished?.Invoke(LastUploadedCode);
        }
    }

    public void DownloadSavegameFromInput() => DownloadSavegameByCode(codeInputField?.Text);

    /// <summary>Replaces the save by the backup with that code and offers the restart. A failure leaves the save as it was.</summary>
    public void DownloadSavegameByCode(string? code) => Begin(Download(code?.Trim() ?? ""));

    private IEnumerable<Wait> Upload(bool silentUpload)
    {
        // Cleared before the first check, so each early exit leaves the empty string that the
        // silent caller gets as failure.
        LastUploadedCode = "";
        var (savePath, zipPath) = (SavePath, Path.Combine(Run.TempFolder, tempZipFileName));
        if ((MissingSetting(Server.uploadUrl, "uploadUrl") ?? (File.Exists(savePath) ? null : $"Savegame-Datei nicht gefunden: {savePath}"))
            is { } obstacle)
        {
            Fail(UploadFailed, obstacle);
            yield break;
        }

        // The save is packed before the server gives a code, so the archive lacks the code that
        // Accept stores afterwards.
        var packing = Run.Jobs.Start(() =>
        {
            Explain("ZIP konnte nicht erstellt werden.", () => SavegameArchive.Create(savePath, zipPath));
            return Explain("ZIP konnte nicht gelesen werden.", () => File.ReadAllBytes(zipPath));
        });
        yield return packing;
        if (packing.Result is null)
        {
            Fail(UploadFailed, $"{packing.Error?.Message}");
            yield break;
        }

        var request = Server.Upload(tempZipFileName, packing.Result);
        yield return request;
        if (!request.Succeeded)
            Fail(UploadFailed, $"Upload fehlgeschlagen. {request.Error}");
        else if (SavegameServer.ExtractCode(request.Text) is not { } code)
            Fail(UploadFailed, "Konnte 'code' nicht aus der Server-Antwort lesen.");
        else
            Accept(code, silentUpload);
    }

    private void Accept(string code, bool silentUpload)
    {
        LastUploadedCode = code;
        if (silentUpload)
            return;

        // A missing variable costs only the stored copy; the popup below still gets the code.
        if (StoryVariables.Find(savegameCodeVariableKey) is { } variable)
            StoryTransaction.Commit(() => StoryVariables.Store(variable, code));
        else
            Log.Warning($"SavegameController: Variable '{savegameCodeVariableKey}' wurde nicht gefunden.");

        FindPopup("Popup")?.Show(PopupTitle, LocalizedText.Translate("Dein Code lautet:") + code, null);
    }

    private IEnumerable<Wait> Download(string code)
    {
        if (MissingSetting(Server.downloadUrl, "downloadUrl") is { } obstacle)
        {
            Fail(DownloadFailed, obstacle);
            yield break;
        }

        // The caller trims the code, so null or blanks arrive here with length 0.
        if (code.Length == 0)
        {
            Fail("Bitte gib den Code deines Spielstands ein.", "Kein Code zum Herunterladen übergeben.");
            yield break;
        }

        var request = Server.Download(code);
        yield return request;
        // Only status 404 blames the code; another failure, such as 500, gives the general text.
        if (!request.Succeeded)
            Fail(request.StatusCode == 404 ? UnknownCode : DownloadFailed, $"Download fehlgeschlagen. {request.Error}");
        else if (request.Body.Length == 0)
            Fail(DownloadFailed, "Server hat keine ZIP-Datei geliefert.");
        else
            yield return Wait.For(Restore(request.Body));
    }

    private IEnumerable<Wait> Restore(byte[] archive)
    {
        const string NotTakenOver = "ZIP konnte nicht entpackt/übernommen werden.";
        var (savePath, zipPath) = (SavePath, Path.Combine(Run.TempFolder, downloadedZipFileName));
        var unpacking = Run.Jobs.Start(() =>
        {
            Explain("Geladene ZIP konnte nicht gespeichert werden.", () => File.WriteAllBytes(zipPath, archive));
            return Explain(NotTakenOver, () => SavegameArchive.Extract(zipPath, savePath));
        });
        yield return unpacking;

        // The job only builds a new save beside the current one. The swap happens here because
        // ChangeSaveFile must first take the file from the game's live connection. If unpacking
        // threw, the current save is untouched.
        if (unpacking.Result is not { } restored)
            Fail(DownloadFailed, $"{unpacking.Error?.Message}");
        else if (ChangeSaveFile(() => SaveFile.Replace(savePath, restored)) is { } error)
            Fail(DownloadFailed, $"{NotTakenOver} {error}");
        else
            OfferRestart("Die App muss neu gestartet werden, bitte starte die App neu");
    }

    /// <summary>
    /// Gives the first obstacle found, or null when the address is filled and the server has
    /// credentials.
    /// </summary>
    private string? MissingSetting(string address, string addressName) =>
        string.IsNullOrWhiteSpace(address) ? $"{addressName} ist leer."
        : Server.HasCredentials ? null
        : "appId/sharedSecret sind nicht gesetzt.";

    /// <summary>Puts what was being done before the message of an error.</summary>
    private static T Explain<T>(string what, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error)
        {
            // A failed read is logged as "ZIP konnte nicht gelesen werden." followed by the cause,
            // which stays attached as the inner exception.
            throw new IOException($"{what} {error.Message}", error);
        }
    }

    /// <summary>
    /// Returning true makes the lambda bind to the generic overload; without a value this method
    /// would call itself.
    /// </summary>
    private static void Explain(string what, Action work) => Explain(what, () =>
    {
        work();
        return true;
    });
}
