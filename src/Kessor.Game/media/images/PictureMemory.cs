namespace Kessor.Multimedia;

/// <summary>
/// Owns the pictures decoded from the cache, by path. They go with their screen, except for the small ones that were
/// used last: an avatar is there at once on the next screen.
/// </summary>
internal sealed class PictureMemory : IDisposable
{
    private const int MostPixelsOfSmall = 512 * 512;
    private const int MostPixelsKept = 16 * MostPixelsOfSmall;

    // The one used last comes first.
    private readonly OrderedDictionary<string, Picture> pictures = [];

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
        return picture;
    }

    public void EndScreen() => KeepSmallOnes(MostPixelsKept);

    public void Dispose() => KeepSmallOnes(0);

    private void KeepSmallOnes(int room)
    {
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
