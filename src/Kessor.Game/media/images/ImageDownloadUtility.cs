namespace Kessor.Multimedia;

/// <summary>The one fetcher of pictures: from memory, else from the cache, else from the asset server.</summary>
/// <remarks>
/// A fetched picture is shared and lives at least as long as the current screen: do not dispose it. A failure is
/// logged and not remembered, so the next call tries again. This file holds the fetching; files have one of their own.
/// </remarks>
public static partial class ImageDownloadUtility
{
    private const string Tag = "[ImageDownloadUtility]";

    /// <summary>Shows the picture that the node's payload names under <paramref name="key"/>.</summary>
    public static void SetRemoteImage(Node node, Image contentImage, string key, bool global) =>
        SetRemoteImage(NodePayloadHelper.ParsePayload(node.payload)?[key], contentImage, global);

    /// <summary>Shows a picture of the global folder or the current episode. Until then, and on failure, the image is unchanged.</summary>
    public static void SetRemoteImage(string? originalFilename, Image contentImage, bool global)
    {
        if (string.IsNullOrWhiteSpace(originalFilename))
        {
            Log.Warning($"{Tag} Konnte Bild nicht laden: kein Dateiname.");
            return;
        }

        var url = AssetUrl.Of(MediaKind.Image, originalFilename, global);
        EnsureRunnerExists().FetchFor(contentImage, MediaCache.LocalPath(originalFilename), url, picture =>
        {
            if (picture is null)
                Log.Warning($"{Tag} Konnte Bild nicht laden: {originalFilename}");
            else
                (contentImage.Picture, contentImage.Tint) = (picture, Color.White);
        });
    }

    /// <summary>
    /// Calls back once, with null on any failure: before it returns when the picture is in memory, else in a later
    /// frame, and never when the screen is left first.
    /// </summary>
    /// <param name="fileName">The raw name or the cache name.</param>
    public static void DownloadOrLoadSprite(string fileName, string url, Action<Picture?>? onComplete) =>
        EnsureRunnerExists().Fetch(MediaCache.LocalPath(fileName), url, picture => onComplete?.Invoke(picture));

    public static ImageDownloadRunner EnsureRunnerExists() => ImageDownloadRunner.InstanceOrNull
        ?? Run.Scenes.Add(new SceneObject { Name = "ImageDownloadUtilityRunner" }).AddComponent(new ImageDownloadRunner());

    /// <summary>Only a file that decodes is stored, under the disk margin, and it comes into being whole.</summary>
    public static IEnumerable<Wait> DownloadAndSaveThenLoad(string localPath, string url, Action<Picture?>? onComplete)
    {
        Log.Debug($"{Tag} Lade Bild aus URL: {url}");
        Picture? decoded = null;
        var download = new CacheDownload(localPath, url, TransferKind.Picture)
        {
            Inspect = (file, reply) => Objection(file, reply, out decoded),
        };
        yield return Wait.For(download.Steps());

        if (download.Request is { BodyRefused: true } refused)
            Log.Warning($"{Tag} Download abgebrochen. {(refused.BytesReceived == 0 ? $"Datei ist leer: {url}" : $"Response ist kein Bild. Content-Type={refused.ContentType}, URL={url}")}");
        else if (download.Request is { Error: { } error } failed)
            Log.Warning($"{Tag} Download abgebrochen. StatusCode={failed.StatusCode}, Error={error}, URL={url}");
        else if (download.TransferError is { } objection)
            Log.Warning($"{Tag} Download abgebrochen. {objection}");
        else if (download.StoreError is { } storeError)
            Log.Error($"{Tag} Fehler beim Speichern: {storeError}");
        else if (decoded is not null)
            Log.Debug($"{Tag} Bild erfolgreich gespeichert: {localPath}");

        if ((download.TransferError ?? download.StoreError) is not null)
        {
            decoded?.Dispose();
            onComplete?.Invoke(null);
        }
        else if (decoded is not null)
        {
            onComplete?.Invoke(PictureMemory.Current.Share(localPath, decoded));
        }
        else
        {
            // Another fetch of the same file brought it meanwhile.
            yield return Wait.For(LoadOrDownload(localPath, url, picture => onComplete?.Invoke(picture)));
        }
    }

    public static bool IsSuccessfulHttpStatus(long status) => status is >= 200 and < 300;

    internal static IEnumerable<Wait> LoadOrDownload(string path, string url, Action<Picture?> onComplete)
    {
        var loading = Run.Jobs.Start(() => LoadCachedOrDiscard(path));
        yield return loading;

        if (Share(path, loading) is { } cached)
            onComplete(cached);
        else
            yield return Wait.For(DownloadAndSaveThenLoad(path, url, onComplete));
    }

    // Runs on the whole file before it is stored, off the main thread, once the transfer has seen that it begins like a
    // picture; a picture that decodes is handed out.
    private static string? Objection(string file, WebRequest reply, out Picture? picture)
    {
        picture = null;
        if (!IsSuccessfulHttpStatus(reply.StatusCode))
            return $"StatusCode={reply.StatusCode}, Error=, URL={reply.Url}";

        picture = CreateSpriteFromBytes(File.ReadAllBytes(file));
        return picture is null ? $"Daten konnten nicht als Bild geladen werden: {reply.Url}" : null;
    }

    private static Picture? Share(string path, Job<Picture?> job)
    {
        if (job.Error is { } error)
            Log.Error($"{Tag} Fehler beim Laden: {error.Message}");
        return job.Result is { } picture ? PictureMemory.Current.Share(path, picture) : null;
    }
}
