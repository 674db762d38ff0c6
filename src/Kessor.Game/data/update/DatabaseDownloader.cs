namespace Kessor.Controller;

/// <summary>
/// The work of the first screen: fetches the content when the server has a newer one, makes the save when there is
/// none, and loads "Init". It draws nothing; when it cannot go on, it says why and waits for <see cref="Retry"/>.
/// </summary>
public sealed partial class DatabaseDownloader : Component
{
    private const double StartDelay = 2;
    private Routine? running;
    private WebRequest? download;

    /// <summary>Raised once <see cref="DownloadError"/> or <see cref="Failure"/> is set.</summary>
    public Signal onFailed { get; } = new();

    // The server's name for the file really has three l.
    public string url { get; init; } = GameSettings.Current.AssetHost + "/database.sqllite";

    public string versionCheckUrl { get; init; } = GameSettings.Current.AssetHost + "/database_version.php";

    public string localFileName { get; init; } = DatabaseHelper.ContentFileName;

    public string saveFileName { get; init; } = DatabaseHelper.SaveFileName;

    public bool downloadOnStart { get; init; } = true;

    public string LocalPath => DatabaseHelper.PathOf(localFileName);

    /// <summary>From 0 to 1 while the content is being downloaded; null before and after.</summary>
    public float? Progress => download?.Progress;

    /// <summary>The version check or the download, while it is on its way.</summary>
    public WebRequest? Pending { get; private set; }

    /// <summary>Why the download failed, when there is no content on the device to fall back on.</summary>
    public string? DownloadError { get; private set; }

    /// <summary>What <see cref="DownloadError"/> says about the cause.</summary>
    public DownloadFault DownloadFault { get; private set; }

    /// <summary>The content or save file that cannot be used. It was left as it is.</summary>
    public DatabaseFailure? Failure { get; private set; }

    private string SavePath => DatabaseHelper.PathOf(saveFileName);

    // Where the content is downloaded to, so that what is on the device stays whole until the download is.
    private string TempPath => LocalPath + ".download";

    /// <summary>Tries again at once after a failure. Content that could not be opened is downloaded anew.</summary>
    public void Retry() => Begin(Failure?.Path == LocalPath ? ForceDownloadRoutine() : EnsureDatabaseUpToDate(delay: 0));

    /// <summary>Downloads the content even if the one on the device is current.</summary>
    public void StartDownload() => Begin(ForceDownloadRoutine());

    protected override void OnFirstRun()
    {
        SavegameReset.FinishInterruptedReset(SavePath);
        Guard.Invoke(SavePath, SaveFile.DeleteLeftovers);
        DeleteHalfDownload();
        Run.Clock.TargetFrameRate = 60;
        Run.Device.KeepAwake = true;
        if (downloadOnStart)
            Begin(EnsureDatabaseUpToDate(StartDelay));
    }

    private void Begin(IEnumerable<Wait> steps)
    {
        if (running is { IsDone: false })
            return;

        (DownloadError, DownloadFault, Failure) = (null, DownloadFault.Connection, null);
        running = StartRoutine(ThenGoOn(steps));
    }

    private IEnumerable<Wait> EnsureDatabaseUpToDate(double delay)
    {
        yield return Wait.Seconds(delay);

        var server = ContentVersion.Unknown;
        yield return Wait.For(FetchServerTimestamp(timestamp => server = timestamp));

        var stored = ContentVersion.GetStoredTimestamp();
        if (!File.Exists(LocalPath) || (server >= 0 && stored < server))
        {
            yield return Wait.For(DownloadAndReplace(server));
            yield break;
        }

        if (server < 0)
            Log.Warning("DatabaseDownloader: Versionsprüfung fehlgeschlagen, nutze vorhandene lokale Datenbank.");
        Log.Info($"DatabaseDownloader: Datenbank ist aktuell (Server={server}, Lokal={stored}), überspringe Download.");
    }

    private IEnumerable<Wait> ForceDownloadRoutine()
    {
        var server = ContentVersion.Unknown;
        yield return Wait.For(FetchServerTimestamp(timestamp => server = timestamp));
        yield return Wait.For(DownloadAndReplace(server));
    }

    private IEnumerable<Wait> FetchServerTimestamp(Action<long> callback)
    {
        if (string.IsNullOrWhiteSpace(versionCheckUrl))
        {
            callback(ContentVersion.Unknown);
            yield break;
        }

        var address = UrlQuery.Append(versionCheckUrl, ("t", $"{Run.Clock.UtcNow.UtcTicks}"));
        var request = Pending = Run.Http.Get(address, Transfers.Of(TransferKind.VersionCheck));
        yield return request;
        Pending = null;
        if (!request.Succeeded)
            Log.Warning($"DatabaseDownloader: Timestamp-Abfrage fehlgeschlagen: {request.Error}");
        callback(request.Succeeded ? ContentVersion.ParseTimestamp(request.Text) : ContentVersion.Unknown);
    }
}
