/*
 * Checks the two database files and puts a downloaded one in place. ThenGoOn frames each run: it
 * waits for the update steps, then for the jobs that open the files, and ends by loading the next
 * scene or raising onFailed. Attempt turns exceptions into DatabaseFailure values, so outcomes are
 * passed on through DownloadError, DownloadFault and Failure. A download stays at TempPath until
 * CheckDownload has passed it.
 */
namespace Kessor.Controller;

public sealed partial class DatabaseDownloader
{
    /// <summary>Runs the update, and then loads "Init" if both files are fit for it.</summary>
    private IEnumerable<Wait> ThenGoOn(IEnumerable<Wait> update)
    {
        // Checking the save reads all of it, so that happens while the update waits.
        var (contentPath, savePath) = (LocalPath, SavePath);
        var saveCheck = Run.Jobs.Start(() => Attempt(savePath, () => CheckSave(savePath)));
        yield return Wait.For(update);

        // DownloadError is set only when no content is on the device, so a failed update over
        // existing content still comes through here and opens the old file.
        if (DownloadError is null)
        {
            yield return saveCheck;
            // The first failure ends the chain: a new save is made only once the content is fit
            // and the save check has passed, as it also does for a missing save.
            var files = Run.Jobs.Start(() =>
                Attempt(contentPath, () => CheckContent(contentPath, Schema.RequireContent))
                ?? saveCheck.Result
                ?? Attempt(savePath, () => EnsureSaveDatabase(savePath)));
            yield return files;
            Failure = files.Result;
        }

        // Cleared before the signal, because this routine is not done yet: Begin would ignore a
        // listener's Retry, and CanSetSaveAside would be false.
        running = null;
        if (Failure is not null)
            Log.Error($"DatabaseDownloader: Datenbank konnte nicht geöffnet werden: {Failure}");
        if (DownloadError is null && Failure is null)
            SceneLoader.LoadScene("Init");
        else
            onFailed.Raise();
    }

    private IEnumerable<Wait> DownloadAndReplace(long serverTimestamp)
    {
        var temp = TempPath;
        var options = Transfers.Of(TransferKind.StoryFile);
        Log.Info($"DatabaseDownloader: Starte Download von {url}");
        yield return Pending = download = Run.Http.Download(url, temp, options);

        var (error, fault) = (download.Error, IsBeyond(download, options.MaxBytes) ? DownloadFault.TooLarge : DownloadFault.Connection);
        if (error is null)
        {
            // A login portal's page and a file that was cut off arrive with a status of 200 too.
            var check = Run.Jobs.Start(() => CheckDownload(temp));
            yield return check;
            (error, fault) = check.Result;
        }

        (download, Pending) = (null, null);
        if (error is not null)
        {
            Discard(temp, "Download fehlgeschlagen", error, fault);
        }
        else if (Attempt(LocalPath, () => File.Move(temp, LocalPath, overwrite: true)) is { } refused)
        {
            Discard(temp, "Konnte heruntergeladene Datei nicht ersetzen", refused.Reason, DownloadFault.Connection);
        }
        else
        {
            // Stored only after the move, so that after a refused one the stored number is still
            // the older one. Without a known timestamp it stays as it is.
            if (serverTimestamp > 0)
                ContentVersion.SetStoredTimestamp(serverTimestamp);
            Log.Info($"DatabaseDownloader: Download abgeschlossen und gespeichert nach {LocalPath}");
        }
    }

    /// <summary>
    /// With a status below 400 the server had agreed to send, so the size can explain the error:
    /// 150 bytes against a limit of 100 give true, a 404 gives false. A null limit makes both
    /// comparisons false.
    /// </summary>
    private static bool IsBeyond(WebRequest request, long? maxBytes) =>
        request is { Error: not null, StatusCode: > 0 and < 400 } && (request.ContentLength > maxBytes || request.BytesReceived > maxBytes);

    /// <returns>Why the file cannot be the content; no reason when it can.</returns>
    private static (string? Reason, DownloadFault Fault) CheckDownload(string path)
    {
        string? tooLong = null;
        var unfit = Attempt(path, () => CheckContent(path, content =>
        {
            Schema.RequireSound(content);
            tooLong = LongValues.Find(content);
        }));
        // A long value counts only in a file that passed the check; otherwise the exception's
        // message is the reason. Without a reason the fault means nothing.
        return unfit is null && tooLong is not null ? (tooLong, DownloadFault.ValueTooLong) : (unfit?.Reason, DownloadFault.Connection);
    }

    private void Discard(string temp, string what, string reason, DownloadFault fault)
    {
        Log.Error($"DatabaseDownloader: {what}: {reason}");
        // A failed deletion does not stop the run; DeleteHalfDownload tries again when the game
        // next starts.
        Attempt(temp, () => File.Delete(temp));
        if (!File.Exists(LocalPath))
            (DownloadError, DownloadFault) = (reason, fault);
    }

    /// <summary>Deletes what a game that was killed while it downloaded the content left of the download.</summary>
    private void DeleteHalfDownload()
    {
        if (File.Exists(TempPath) && Attempt(TempPath, () => File.Delete(TempPath)) is { } refused)
            Log.Warning($"DatabaseDownloader: Abgebrochener Download konnte nicht gelöscht werden: {refused}");
    }

    private static void EnsureSaveDatabase(string savePath)
    {
        if (File.Exists(savePath))
            return;

        Log.Info($"SaveDB '{savePath}' existiert noch nicht. Lege eine neue an.");
        SaveFile.Create(savePath);
    }

    private static void CheckContent(string path, Action<Database> check)
    {
        using var content = Database.OpenReadOnly(path);
        check(content);
    }

    // Read-write, because SQLite must be able to finish what a killed game left in the journal.
    private static void CheckSave(string path)
    {
        if (!File.Exists(path))
            return;

        using var save = Database.OpenReadWrite(path);
        SaveShape.RequireSound(save);
    }

    /// <summary>
    /// The path is only a label here, but Retry and CanSetSaveAside compare it to tell the content
    /// from the save.
    /// </summary>
    private static DatabaseFailure? Attempt(string path, Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception error)
        {
            return new DatabaseFailure(path, error.Message);
        }
    }
}
