namespace Kessor;

/// <summary>
/// The limits of each kind of request, built from the download settings of the run. Game code makes no request without
/// them: the engine asks every request for a byte limit and a time limit, and a download for a disk margin.
/// </summary>
public static class Transfers
{
    /// <summary>A steady line of 1 Mbit/s. The time limit of a medium lets such a line bring the largest one allowed.</summary>
    public const double SteadyBytesPerSecond = 125_000;

    /// <summary>What a picture may take, which it is decoded from whole.</summary>
    public const long MostPictureBytes = 128 << 20;

    private const long SmallReply = 64 << 10;
    private const long MostManifestBytes = 1 << 20;
    private const long MostBackupBytes = 128 << 20;

    /// <summary>How long the story waits for a film to arrive; after that it goes on as if the film could not be had.</summary>
    public const double FilmSeconds = 150;

    // Added to what a medium's bytes take at the steady rate, for the connection and a server that is slow to begin.
    private const double SetUpSeconds = 60;

    /// <summary>The limits of a kind under the settings of the run, or the default settings when it has none.</summary>
    public static HttpOptions Of(TransferKind kind) => Of(kind, GameRun.Current.Find<GameSettings>()?.Downloads ?? new());

    public static HttpOptions Of(TransferKind kind, DownloadSettings settings) => kind switch
    {
        TransferKind.VersionCheck => Reply(SmallReply, seconds: 60, BodyChecks.Version),
        TransferKind.StoryFile => Reply(settings.MaxStoryBytes, seconds: 300, BodyChecks.Database) with { KeepFreeBytes = settings.MinFreeDiskBytes },
        TransferKind.StartupPicture or TransferKind.Picture => Medium(Math.Min(MostPictureBytes, settings.MaxMediumBytes), settings, BodyChecks.Picture),
        TransferKind.StartupSound or TransferKind.VoiceMessage => Medium(settings.MaxMediumBytes, settings, BodyChecks.Sound),
        TransferKind.StartupVideo or TransferKind.Video => Medium(settings.MaxMediumBytes, settings, BodyChecks.Video),
        TransferKind.StoryFilm => Medium(settings.MaxMediumBytes, settings, BodyChecks.Video) with { Timeout = FilmSeconds },

        // These are read whole, and what does not parse is refused by its reader with a message of its own for the player:
        // the code may stand in any text, the archive must hold a sound save, the manifest must read as one, and the
        // event log's reply only goes into the log.
        TransferKind.BackupUpload => Reply(SmallReply, seconds: 60, expects: null),
        TransferKind.BackupDownload => Reply(MostBackupBytes, seconds: 60, expects: null),
        TransferKind.VipManifest => Reply(MostManifestBytes, seconds: 20, expects: null),
        TransferKind.EventLog => Reply(SmallReply, seconds: 15, expects: null) with { KeepsErrorBody = true },
        TransferKind.MediaProbe => Reply(SmallReply, seconds: 12, expects: null) with { SkipBody = true },
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "A kind of transfer without limits"),
    };

    /// <summary>The kind of a file of the start-up download.</summary>
    public static TransferKind AtStartUp(BackgroundloadsController.BackgroundFileType type) => type switch
    {
        BackgroundloadsController.BackgroundFileType.Image => TransferKind.StartupPicture,
        BackgroundloadsController.BackgroundFileType.Audio => TransferKind.StartupSound,
        _ => TransferKind.StartupVideo,
    };

    private static HttpOptions Reply(long maxBytes, double seconds, BodyCheck? expects) =>
        new() { MaxBytes = maxBytes, Timeout = seconds, Expects = expects };

    private static HttpOptions Medium(long maxBytes, DownloadSettings settings, BodyCheck expects) =>
        Reply(maxBytes, SetUpSeconds + Math.Ceiling(maxBytes / SteadyBytesPerSecond), expects) with
        {
            KeepFreeBytes = settings.MinFreeDiskBytes,
            Folder = new FolderLimit(MediaCache.Folder, settings.MaxStoryMediaBytes),
        };
}
