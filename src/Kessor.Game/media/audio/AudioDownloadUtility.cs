namespace Kessor.Multimedia;

/// <summary>The one fetcher of voice messages: from the cache, else from the asset server.</summary>
/// <remarks>A callback comes once, with null on any failure, and never when the screen is left first. The next call tries again.</remarks>
public static class AudioDownloadUtility
{
    private const string Tag = "[AudioDownloadUtility]";

    /// <summary>Gives a source the clip that the node's payload names under <paramref name="key"/>, without playing it.</summary>
    public static void SetRemoteAudio(Node node, AudioSource audioSource, string key, bool global) =>
        FetchAudio(node, key, global, clip => audioSource.Clip = clip ?? audioSource.Clip);

    /// <summary>Like <see cref="SetRemoteAudio"/>, for a caller that decides on arrival whether it still wants the clip.</summary>
    public static void FetchAudio(Node node, string key, bool global, Action<AudioClip?> onComplete)
    {
        if (node.ReadPayload()[key] is not { Length: > 0 } rawName)
        {
            Log.Warning($"{Tag} Kein Dateiname unter key '{key}' gefunden/leer.");
            onComplete(null);
            return;
        }

        DownloadOrLoadAudioClip(rawName, AssetUrl.Of(MediaKind.Audio, rawName, global), clip =>
        {
            if (clip is null)
                Log.Warning($"{Tag} Konnte AudioClip nicht laden!");
            onComplete(clip);
        });
    }

    /// <param name="fileName">The raw name or the cache name.</param>
    public static void DownloadOrLoadAudioClip(string fileName, string url, Action<AudioClip?>? onComplete)
    {
        var path = MediaCache.LocalPath(fileName);
        if (File.Exists(path))
        {
            Log.Debug($"{Tag} Datei existiert bereits => {path}, lade lokales Audio...");
            LoadAudioClipFromFile(path, onComplete);
        }
        else
        {
            EnsureRunnerExists().StartRoutine(DownloadAndSaveThenLoad(path, url, onComplete));
        }
    }

    public static void LoadAudioClipFromFile(string path, Action<AudioClip?>? onComplete)
    {
        if (File.Exists(path))
        {
            EnsureRunnerExists().StartRoutine(LoadAudioRoutine(path, onComplete));
        }
        else
        {
            Log.Warning($"{Tag} Datei nicht gefunden: {path}");
            onComplete?.Invoke(null);
        }
    }

    public static IEnumerable<Wait> DownloadAndSaveThenLoad(string localPath, string url, Action<AudioClip?>? onComplete)
    {
        Log.Debug($"{Tag} Lade Audio aus URL: {url}");
        var download = new CacheDownload(localPath, url, TransferKind.VoiceMessage);
        yield return Wait.For(download.Steps());

        if ((download.TransferError ?? download.StoreError) is { } error)
        {
            Log.Error($"{Tag} Download-Fehler: {error}");
            onComplete?.Invoke(null);
            yield break;
        }

        Log.Debug($"{Tag} Download fertig. Gespeichert als {localPath}");
        LoadAudioClipFromFile(localPath, onComplete);
    }

    /// <summary>A cached file that holds no sound is deleted, so that the next call fetches it again.</summary>
    public static IEnumerable<Wait> LoadAudioRoutine(string path, Action<AudioClip?>? onComplete)
    {
        var decoding = Run.Jobs.Start(() => AudioClip.Decode(File.ReadAllBytes(path)));
        yield return decoding;

        if (decoding.Result is null)
        {
            Log.Error($"{Tag} Fehler beim Laden als AudioClip: {decoding.Error?.Message ?? $"{path} enthält keinen Ton."}");
            if (Path.GetDirectoryName(path) == MediaCache.Folder)
                VideoDownloadUtility.TryDeleteFile(path);
        }

        onComplete?.Invoke(decoding.Result);
    }

    public static AudioDownloadRunner EnsureRunnerExists() => AudioDownloadRunner.InstanceOrNull
        ?? Run.Scenes.Add(new SceneObject { Name = "AudioDownloadUtilityRunner" }).AddComponent(new AudioDownloadRunner());
}
