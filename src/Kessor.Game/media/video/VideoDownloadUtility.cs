namespace Kessor.Multimedia;

/// <summary>The one fetcher of videos: they are played from the cache, never from the asset server.</summary>
/// <remarks>
/// A callback comes once, with the file's address or null on any failure: before the call returns for a cached file, and
/// never when the screen is left first. The next call tries again.
/// </remarks>
public static class VideoDownloadUtility
{
    private const string Tag = "[VideoDownloadUtility]";

    /// <summary>Prepares a player on the video that the payload names under <paramref name="key"/>, or only fetches it.</summary>
    public static void SetRemoteVideo(Node? node, VideoPlayer? videoPlayer, string key, bool global, bool autoPlay)
    {
        if (node is null)
        {
            Log.Warning($"{Tag} node ist null.");
            return;
        }

        if (videoPlayer is null)
            Log.Debug($"{Tag} videoPlayer ist null.");
        FetchVideo(node, key, global, fileUrl =>
        {
            if (fileUrl is not null)
                AssignAndPrepare(videoPlayer, fileUrl, autoPlay);
        });
    }

    /// <summary>Like <see cref="SetRemoteVideo"/>, for a caller that decides on arrival whether it still wants the video.</summary>
    public static void FetchVideo(Node node, string key, bool global, Action<string?> onComplete)
    {
        if (node.ReadPayload()[key] is not { Length: > 0 } rawName)
        {
            Log.Warning($"{Tag} Kein Dateiname unter key '{key}' gefunden/leer.");
            onComplete(null);
            return;
        }

        var url = AssetUrl.Of(MediaKind.Video, rawName, global);
        Log.Debug($"URL VIDEO: {url}");
        // The story waits for its film, so that has less time than a video that the player may close; wherever it is shown.
        var kind = node.node_type_id == NodeTypes.FullscreenVideo ? TransferKind.StoryFilm : TransferKind.Video;
        DownloadOrLoadVideo(
            MakeSafeFileName(rawName),
            url,
            fileUrl =>
            {
                if (fileUrl is null)
                    Log.Warning($"{Tag} Konnte Video nicht laden!");
                onComplete(fileUrl);
            },
            kind);
    }

    /// <inheritdoc cref="DownloadAndSaveThenReturnUrl"/>
    public static void DownloadOrLoadVideo(string fileName, string remoteUrl, Action<string?>? onComplete, TransferKind kind = TransferKind.Video)
    {
        var path = MediaCache.LocalPath(fileName);
        if (VideoFile.IsCached(path))
        {
            Log.Debug($"{Tag} Datei existiert bereits => {path}, verwende Cache.");
            onComplete?.Invoke(ToFileUrl(path));
            return;
        }

        if (CacheDownload.IsCached(path))
        {
            Log.Warning($"{Tag} Lokale Datei ist kein Video. Cache wird gelöscht: {path}");
            TryDeleteFile(path);
        }

        EnsureRunnerExists().StartRoutine(DownloadAndSaveThenReturnUrl(path, remoteUrl, onComplete, kind));
    }

    /// <param name="kind">The limits of the transfer; a story film has less time than a video that the player asked for.</param>
    public static IEnumerable<Wait> DownloadAndSaveThenReturnUrl(
        string localPath, string remoteUrl, Action<string?>? onComplete, TransferKind kind = TransferKind.Video)
    {
        Log.Debug($"{Tag} Lade Video aus URL: {remoteUrl}");
        var download = new CacheDownload(localPath, remoteUrl, kind);
        yield return Wait.For(download.Steps());

        if (download.TransferError is not null)
            Log.Error($"{Tag} Download-Fehler: {download.TransferError}");
        else if (download.StoreError is not null)
            Log.Error($"{Tag} Fehler beim Speichern/Move: {download.StoreError}");
        else
            Log.Debug($"{Tag} Download fertig. Gespeichert als {localPath}");
        onComplete?.Invoke((download.TransferError ?? download.StoreError) is null ? ToFileUrl(localPath) : null);
    }

    /// <summary>Without <paramref name="autoPlay"/> the player ends up paused on the first picture.</summary>
    public static void AssignAndPrepare(VideoPlayer? videoPlayer, string url, bool autoPlay)
    {
        if (videoPlayer is null)
            return;

        videoPlayer.Source = url;
        videoPlayer.Prepared.Add(Detach);
        videoPlayer.Failed.Add(Report);
        if (autoPlay)
            videoPlayer.Play();
        else
            videoPlayer.Prepare();

        void Detach()
        {
            videoPlayer.Prepared.Remove(Detach);
            videoPlayer.Failed.Remove(Report);
        }

        void Report(string message)
        {
            Detach();
            if (videoPlayer.Source != url)
                return;

            Log.Error($"{Tag} VideoPlayer Fehler: {message}");
            ForgetBrokenClip(url);
        }
    }

    /// <summary>Deletes a cached clip that the player could not open or play through, so that the next call fetches it again.</summary>
    /// <param name="fileUrl">What the player played; anything that is not a file of the cache is left alone.</param>
    public static void ForgetBrokenClip(string? fileUrl)
    {
        if (!Uri.TryCreate(fileUrl, UriKind.Absolute, out var address) || !address.IsFile
            || Path.GetDirectoryName(Path.GetFullPath(address.LocalPath)) != Path.GetFullPath(MediaCache.Folder))
            return;

        Log.Warning($"{Tag} Video im Cache lässt sich nicht abspielen und wird gelöscht: {address.LocalPath}");
        TryDeleteFile(address.LocalPath);
    }

    /// <inheritdoc cref="MediaCache.CacheName"/>
    public static string MakeSafeFileName(string originalFilename) => MediaCache.CacheName(originalFilename);

    public static string ToFileUrl(string path) => FileAddress.Of(path).AbsoluteUri;

    public static void EnsureDirectoryForFile(string filePath)
    {
        if (Path.GetDirectoryName(filePath) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }

    public static void TryDeleteFile(string filePath)
    {
        try
        {
            File.Delete(filePath);
        }
        catch (Exception error) when (error.IsFileError)
        {
            Log.Debug($"{Tag} {filePath} bleibt liegen: {error.Message}");
        }
    }

    public static VideoDownloadRunner EnsureRunnerExists() => VideoDownloadRunner.InstanceOrNull
        ?? Run.Scenes.Add(new SceneObject { Name = "VideoDownloadUtilityRunner" }).AddComponent(new VideoDownloadRunner());
}
