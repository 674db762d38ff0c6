namespace Kessor.Multimedia;

/// <summary>Hosts the picture fetches of one screen. They end with it, without calling back.</summary>
public sealed class ImageDownloadRunner : Singleton<ImageDownloadRunner>
{
    private readonly Dictionary<(string Path, string Url), Signal<Picture?>> running = [];
    private readonly Dictionary<Image, string> awaited = [];

    /// <summary>A picture in memory is handed over at once; callers who want the same one meanwhile share one fetch.</summary>
    internal void Fetch(string path, string url, Action<Picture?> onComplete)
    {
        if (PictureMemory.Current.Find(path) is { } known)
        {
            onComplete(known);
            return;
        }

        if (running.TryGetValue((path, url), out var arrived))
        {
            arrived.Add(onComplete);
            return;
        }

        running[(path, url)] = arrived = new Signal<Picture?>();
        arrived.Add(onComplete);
        StartRoutine(ImageDownloadUtility.LoadOrDownload(path, url, picture =>
        {
            running.Remove((path, url));
            arrived.Raise(picture);
        }));
    }

    /// <summary>Like <see cref="Fetch"/>, but of several fetches for one image only the last calls back, whichever ends first.</summary>
    internal void FetchFor(Image image, string path, string url, Action<Picture?> onComplete)
    {
        awaited[image] = url;
        Fetch(path, url, picture =>
        {
            if (awaited.GetValueOrDefault(image) == url && awaited.Remove(image) && !image.IsDestroyed)
                onComplete(picture);
        });
    }

    protected override void OnDestroyed() => PictureMemory.Current.EndScreen();
}
