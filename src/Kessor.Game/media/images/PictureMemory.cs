namespace Kessor.Multimedia;

/// <summary>
/// Owns the pictures decoded from the cache, by path. They go with their screen, except for the small ones that were
/// used last: an avatar is there at once on the next screen. Of a screen's photos, only the last few keep their full resolution.
/// </summary>
internal sealed class PictureMemory : IDisposable
{
    private const int MostPixelsOfSmall = 512 * 512;
    private const int MostPixelsKept = 16 * MostPixelsOfSmall;
    private const int LeastPixelsOfPhoto = 3_000_000;
    private const int SharpPhotos = 3;

    // The one used last comes first.
    private readonly OrderedDictionary<string, Picture> pictures = [];

    // Still on the screen, but no longer handed out: whoever asks for one gets it decoded anew.
    private readonly List<Picture> coarsened = [];

    public static PictureMemory Current => Run.State<PictureMemory>();

    public Picture? Find(string path)
    {
        if (!pictures.Remove(path, out var picture) || picture.IsDisposed)
            return null;

        pictures.Insert(0, path, picture);
        return picture;
    }

    /// <summary>Takes a picture over and returns the one to use, which is an earlier one of that path if there is any.</summary>
    public Picture Share(string path, Picture picture)
    {
        if (Find(path) is { } earlier)
        {
            picture.Dispose();
            return earlier;
        }

        pictures.Insert(0, path, picture);
        CoarsenOlderPhotos();
        return picture;
    }

    public void EndScreen() => KeepSmallOnes(MostPixelsKept);

    public void Dispose() => KeepSmallOnes(0);

    private void CoarsenOlderPhotos()
    {
        var photos = pictures.Where(static it => it.Value.Width * it.Value.Height >= LeastPixelsOfPhoto);
        foreach (var (path, photo) in photos.Skip(SharpPhotos).ToList())
        {
            pictures.Remove(path);
            photo.Coarsen();
            coarsened.Add(photo);
        }
    }

    private void KeepSmallOnes(int room)
    {
        coarsened.ForEach(static photo => photo.Dispose());
        coarsened.Clear();
        foreach (var (path, picture) in pictures.ToList())
        {
            var pixels = picture.Width * picture.Height;
            if (pixels <= Math.Min(room, MostPixelsOfSmall))
            {
                room -= pixels;
                continue;
            }

            pictures.Remove(path);
            picture.Dispose();
        }
    }
}
