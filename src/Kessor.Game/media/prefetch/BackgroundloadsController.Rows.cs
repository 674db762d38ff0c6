using System.Globalization;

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

    public static bool IsAlreadyDownloaded(Backgroundload row) => AlreadyDownloaded.Equals(row.status?.Trim(), StringComparison.OrdinalIgnoreCase);

    /// <summary>A numbered day is due up to the requested one; a day that is a word only when that word is requested.</summary>
    public static bool IsEntryDayAllowed(string? entryDay, int requestedDayInt, string requestedDayRaw) =>
        !string.IsNullOrWhiteSpace(entryDay)
        && (Number(entryDay) is { } day ? day <= requestedDayInt : entryDay.Trim().Equals(requestedDayRaw.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>The largest integer for a text that is no number.</summary>
    public static int ParseDay(string? value) => Number(value) ?? int.MaxValue;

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
        BackgroundFileType.Image => AssetUrl.Episode(MediaKind.Image, originalFilename, episode, lang),
        BackgroundFileType.Video => AssetUrl.Episode(MediaKind.Video, originalFilename, episode, lang),
        BackgroundFileType.Audio => AssetUrl.Episode(MediaKind.Audio, originalFilename, episode, lang),
        _ => "",
    };

    public static string BuildLocalFilePath(string? originalFilename, string? lang) =>
        string.IsNullOrWhiteSpace(originalFilename) ? "" : MediaCache.LocalPath(originalFilename, lang);

    public static string IncrementTryCount(string? count) => $"{(long)(Number(count) ?? 0) + 1}";

    private static int? Number(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    // The mark alone is not enough: a save restored on another device brings its marks but not the files.
    private static bool IsInCache(Backgroundload row, string lang) => IsAlreadyDownloaded(row) && File.Exists(BuildLocalFilePath(row.filename, lang));

    private static void SaveEntry(Backgroundload row, string status, bool countsAsTry)
    {
        (row.status, row.updated_at) = (status, Run.Clock.LocalNow);
        row.try_col = countsAsTry ? IncrementTryCount(row.try_col) : row.try_col;

        // A full disk must not keep the player on this screen.
        Guard.Invoke(row, RepositoryManager.Instance.backgroundloadRepo.InsertOrUpdateInSave);
    }

    private static void MarkEntryDownloading(Backgroundload row) => SaveEntry(row, Downloading, countsAsTry: true);

    private static string? FailureOf(Action fileOperation)
    {
        try
        {
            fileOperation();
            return null;
        }
        catch (Exception error) when (error.IsFileError)
        {
            return error.Message;
        }
    }

    private IEnumerable<Wait> Load(Backgroundload row, string name, string lang)
    {
        var (type, path) = (GetFileType(name), BuildLocalFilePath(name, lang));
        if (string.IsNullOrWhiteSpace(name))
            MarkEntryFailed(row, "Leerer Dateiname.", incrementTry: true);
        else if (type == BackgroundFileType.Unknown)
            MarkEntryFailed(row, $"Unbekannter Dateityp: {name}", incrementTry: true);
        else if (FailureOf(() => Directory.CreateDirectory(Path.GetDirectoryName(path)!)) is { } reason)
            MarkEntryFailed(row, $"Speicherpfad konnte nicht verwendet werden für {name}: {reason}", incrementTry: true);
        else if (File.Exists(path))
            MarkEntrySuccess(row);
        else
            yield return Wait.For(Download(row, name, BuildDownloadUrl(name, lang, type, Number(row.day) is > 0 and var day ? $"{day}" : null), path));
    }

    private IEnumerable<Wait> Download(Backgroundload row, string name, string url, string path)
    {
        MarkEntryDownloading(row);
        var temporary = path + ".download";
        var request = Run.Http.Download(url, temporary);
        yield return request;

        if (!request.Succeeded)
        {
            MarkEntryFailed(row, $"Download fehlgeschlagen ({name}): {request.Error}", incrementTry: false);
        }
        else if (FailureOf(() => File.Move(temporary, path, overwrite: true)) is { } reason)
        {
            FailureOf(() => File.Delete(temporary));
            MarkEntryFailed(row, $"Datei konnte nicht gespeichert werden ({name}): {reason}", incrementTry: false);
        }
        else
        {
            MarkEntrySuccess(row);
        }
    }

    private void MarkEntrySuccess(Backgroundload row)
    {
        DownloadedFiles++;
        SaveEntry(row, AlreadyDownloaded, countsAsTry: false);
    }

    private void MarkEntryFailed(Backgroundload row, string errorMessage, bool incrementTry)
    {
        FailedFiles++;
        SaveEntry(row, Failed, incrementTry);
        Log.Warning($"[Backgroundloads] {errorMessage}");
        if (DEBUG)
            debugLines.Add(errorMessage);
    }
}
