namespace Kessor.Multimedia;

/// <summary>Streams one file into the cache, where it appears whole or not at all. Downloads of the same file take turns.</summary>
/// <param name="kind">Sets the limits of the transfer, the disk margin among them.</param>
internal sealed class CacheDownload(string localPath, string url, TransferKind kind)
{
    private WebRequest? request;
    private Job<bool>? storing;

    /// <summary>Why the file did not arrive or is not kept; null when it did and is.</summary>
    public string? TransferError { get; private set; }

    /// <summary>Why the file could not be stored; null when it could.</summary>
    public string? StoreError { get; private set; }

    /// <summary>The transfer, once it has begun.</summary>
    public WebRequest? Request => request;

    /// <summary>
    /// Looks at the whole file, off the main thread, before it takes its cache name: returns why it is not kept, or null.
    /// Without it, a file is kept when it begins like the medium of its kind, and for a picture, when its header decodes.
    /// </summary>
    public Func<string, WebRequest, string?>? Inspect { get; init; }

    /// <summary>Whether the transfer failed for the connection, so that others to the same server would fail too.</summary>
    public bool LostConnection => request?.LostConnection == true;

    // A download that its screen has cancelled still owns the temporary file until its transfer and its storing are over.
    private bool IsDone => request is { IsDone: true } && storing is not { IsDone: false };

    /// <summary>Whether there is a file with something in it.</summary>
    public static bool IsCached(string path) => new FileInfo(path) is { Exists: true, Length: > 0 };

    /// <summary>When false, <see cref="StoreError"/> says why.</summary>
    public bool TryCreateFolder() => TryStore(() => VideoDownloadUtility.EnsureDirectoryForFile(localPath));

    /// <summary>Makes no request when a download that it had to wait for has brought the file.</summary>
    public IEnumerable<Wait> Steps()
    {
        // Kept for the run, because of downloads that their screens have cancelled.
        var writers = Run.State<Writers>().ByPath;
        while (writers.GetValueOrDefault(localPath) is { } earlier)
        {
            // One that has just arrived is not in its place until its routine has had its turn.
            yield return Wait.Until(() => earlier.IsDone);
            yield return Wait.Frame;
            if (IsCached(localPath))
                yield break;
            if (writers.GetValueOrDefault(localPath) == earlier)
                break;
        }

        var temporary = localPath + MediaCache.TemporarySuffix;
        if (!TryCreateFolder())
            yield break;

        writers[localPath] = this;
        yield return request = Run.Http.Download(url, temporary, Transfers.Of(kind));

        if (request.Error is { } error)
        {
            writers.Remove(localPath);
            TransferError = error;
            yield break;
        }

        // Off the main thread, and once begun, through to the end: a file that was inspected is kept even if its screen is gone.
        var reply = request;
        yield return storing = Run.Jobs.Start(() =>
        {
            TransferError = Inspect is { } inspect ? inspect(temporary, reply) : FaultOf(temporary);
            if (TransferError is not null || !TryStore(() => File.Move(temporary, localPath, overwrite: true)))
                VideoDownloadUtility.TryDeleteFile(temporary);
            return true;
        });
        writers.Remove(localPath);
        if (storing.Error is { } failure)
        {
            TransferError = failure.Message;
            VideoDownloadUtility.TryDeleteFile(temporary);
        }
    }

    // The transfer has refused a body that does not begin like the medium; a picture must also have a header that the
    // game's decoder takes, which is read without decoding it.
    private string? FaultOf(string path) =>
        kind is TransferKind.StartupPicture or TransferKind.Picture && !Picture.HasDecodableHeader(path) ? $"Die Antwort ist kein Bild: {url}" : null;

    private bool TryStore(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception error) when (error.IsFileError)
        {
            StoreError = error.Message;
        }

        return StoreError is null;
    }

    private sealed class Writers
    {
        public Dictionary<string, CacheDownload> ByPath { get; } = [];
    }
}
