namespace Kessor.Multimedia;

public sealed partial class BackgroundloadsController
{
    private const string Downloading = "downloading";
    private const string AlreadyDownloaded = "already_downloaded";
    private const string Failed = "failed";

    public enum BackgroundFileType
    {
        Unknown,
        Image,
        Video,
        Audio,
    }

    public static bool IsAlreadyDownloaded(Backgroundload row) =>
        AlreadyDownloaded.Equals(row.status?.Trim(), StringComparison.OrdinalIgnoreCase);

    /// <summary>A numbered day is due up to the requested one; a day that is a word only when that word is requested.</summary>
    public static bool IsEntryDayAllowed(string? entryDay, int requestedDayInt, string requestedDayRaw) =>
        !string.IsNullOrWhiteSpace(entryDay)
        && (IntegerText.Parse(entryDay) is { } day
            ? day <= requestedDayInt
            : entryDay.Trim().Equals(requestedDayRaw.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>The largest integer for a text that is no number.</summary>
    public static int ParseDay(string? value) => IntegerText.Parse(value) ?? int.MaxValue;

    public static int GetDaySortValue(string? day) => ParseDay(day);

    public static BackgroundFileType GetFileType(string filename) => Path.GetExtension(filename).ToLowerInvariant() switch
    {
        ".png" or ".jpg" or ".jpeg" or ".webp" or ".gif" => BackgroundFileType.Image,
        ".mp4" or ".webm" or ".mov" or ".m4v" or ".avi" => BackgroundFileType.Video,
        ".mp3" or ".wav" or ".ogg" or ".aac" or ".m4a" => BackgroundFileType.Audio,
        _ => BackgroundFileType.Unknown,
    };

    /// <summary>Empty for a file of unknown type. No language or episode means the current one.</summary>
    public static string BuildDownloadUrl(string originalFilename, string? lang, BackgroundFileType type, string? episode) => type switch
    {
        BackgroundFileType.Image => AssetUrl.Episode(MediaKind.Image, originalFilename, TrimmedOrNull(episode), TrimmedOrNull(lang)),
        BackgroundFileType.Video => AssetUrl.Episode(MediaKind.Video, originalFilename, TrimmedOrNull(episode), TrimmedOrNull(lang)),
        BackgroundFileType.Audio => AssetUrl.Episode(MediaKind.Audio, originalFilename, TrimmedOrNull(episode), TrimmedOrNull(lang)),
        _ => "",
    };

    public static string BuildLocalFilePath(string? originalFilename, string? lang) =>
        string.IsNullOrWhiteSpace(originalFilename) ? "" : MediaCache.LocalPath(originalFilename, lang);

    public static string IncrementTryCount(string? count) => $"{(long)(IntegerText.Parse(count) ?? 0) + 1}";

    // A server that keeps silent about one file would otherwise cost the files after it every start, for they are
    // skipped once it stalls. So files tried before go last, the least tried first, and the others get their turn.
    // A row left downloading was cut off, most likely by a player who gave up waiting.
    private static int TurnsWaited(Backgroundload row) =>
        row.status?.Trim() is Failed or Downloading ? Math.Max(1, IntegerText.Parse(row.try_col) ?? 0) : 0;

    // The mark alone is not enough: a save restored on another device brings its marks but not the files.
    private static bool IsInCache(Backgroundload row, string lang) =>
        IsAlreadyDownloaded(row) && IsCached(MediaCache.LocalPath(row.filename, lang), GetFileType(row.filename ?? ""));

    // A player deletes a video that does not open, but a page that was kept in its place is not even tried.
    private static bool IsCached(string path, BackgroundFileType type) =>
        type == BackgroundFileType.Video ? VideoFile.IsCached(path) : CacheDownload.IsCached(path);

    private static void SaveEntry(Backgroundload row, string status, bool countsAsTry)
    {
        (row.status, row.updated_at) = (status, Run.Clock.LocalNow);
        row.try_col = countsAsTry ? IncrementTryCount(row.try_col) : row.try_col;

        // A full disk must not keep the player on this screen.
        Guard.Invoke(row, RepositoryManager.Instance.backgroundloadRepo.InsertOrUpdateInSave);
    }

    private static void MarkEntryDownloading(Backgroundload row) => SaveEntry(row, Downloading, countsAsTry: true);

    private static string? TrimmedOrNull(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();

    private IEnumerable<Wait> Load(Backgroundload row, string name, string lang)
    {
        var (type, path) = (GetFileType(name), BuildLocalFilePath(name, lang));
        var episode = IntegerText.Parse(row.day) is > 0 and var day ? IntegerText.Of(day) : null;
        var download = new CacheDownload(path, BuildDownloadUrl(name, lang, type, episode), Transfers.AtStartUp(type));
        if (string.IsNullOrWhiteSpace(name))
            MarkEntryFailed(row, "Leerer Dateiname.", incrementTry: true);
        else if (type == BackgroundFileType.Unknown)
            MarkEntryFailed(row, $"Unbekannter Dateityp: {name}", incrementTry: true);
        else if (!download.TryCreateFolder())
            MarkEntryFailed(row, $"Speicherpfad konnte nicht verwendet werden für {name}: {download.StoreError}", incrementTry: true);
        else if (IsCached(path, type))
            MarkEntrySuccess(row);
        else if (lostConnection)
            SkipEntry(name);
        else
            yield return Wait.For(Download(row, name, download));
    }

    private IEnumerable<Wait> Download(Backgroundload row, string name, CacheDownload download)
    {
        MarkEntryDownloading(row);
        inFlight = row;
        foreach (var step in download.Steps())
        {
            Pending = step as WebRequest ?? Pending;
            yield return step;
        }

        (inFlight, Pending) = (null, null);

        lostConnection |= download.LostConnection;
        if (download.TransferError is not null)
            MarkEntryFailed(row, $"Download fehlgeschlagen ({name}): {download.TransferError}", incrementTry: false);
        else if (download.StoreError is not null)
            MarkEntryFailed(row, $"Datei konnte nicht gespeichert werden ({name}): {download.StoreError}", incrementTry: false);
        else
            MarkEntrySuccess(row);
    }

    private void MarkEntrySuccess(Backgroundload row)
    {
        DownloadedFiles++;
        SaveEntry(row, AlreadyDownloaded, countsAsTry: false);
    }

    private void MarkEntryFailed(Backgroundload row, string errorMessage, bool incrementTry)
    {
        SaveEntry(row, Failed, incrementTry);
        CountFailure(errorMessage);
    }

    // Once the server cannot be reached, each file would wait out the same stall. Its row stays as it is, for the next start.
    private void SkipEntry(string name) => CountFailure($"Übersprungen, keine Verbindung zum Server: {name}");

    // The file on its way has failed like one that broke off. The rows after it stay as they are, and keep their turn.
    private void GiveUp(IEnumerable<Backgroundload> rest)
    {
        foreach (var row in rest)
        {
            if (row == inFlight)
                MarkEntryFailed(row, $"Download abgebrochen, die Zeit für den Start ist um ({row.filename})", incrementTry: false);
            else
                CountFailure($"Übersprungen, die Zeit für den Start ist um: {row.filename}");
        }

        (inFlight, Pending) = (null, null);
    }

    private void CountFailure(string errorMessage)
    {
        FailedFiles++;
        Log.Warning($"[Backgroundloads] {errorMessage}");
        if (DEBUG)
            debugLines.Add(errorMessage);
    }
}
