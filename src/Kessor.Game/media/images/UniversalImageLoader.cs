namespace Kessor.Multimedia;

/// <summary>Loads a picture that is already on the device, at once. It blocks the frame, so it is for small files.</summary>
public static class UniversalImageLoader
{
    private const string Tag = "[UniversalImageLoader]";
    private const float DefaultPixelsPerUnit = 100;

    /// <summary>Null when the media cache has no picture of that name.</summary>
    public static LoadedImage? LoadFromPersistentDataPath(string filename, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        LoadFromFile(MediaCache.LocalPath(filename), pixelsPerUnit);

    /// <summary>Null when the file is missing, unreadable or no picture.</summary>
    public static LoadedImage? LoadFromFile(string path, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        PictureFile.Load(path, Tag) is { } picture ? new LoadedImage(picture, pixelsPerUnit) : null;

    /// <summary>The picture goes with the image.</summary>
    public static void LoadSpriteIntoImageFromPersistentPath(Image image, string filename, float ppu = DefaultPixelsPerUnit)
    {
        if (!Show(image, LoadFromPersistentDataPath(filename, ppu)))
            Log.Warning($"{Tag} Konnte Sprite nicht laden: {filename}");
    }

    /// <summary>The picture goes with the image, and is stretched over all of it.</summary>
    public static void LoadTextureIntoRawImageFromPersistentPath(Image rawImage, string filename)
    {
        if (Show(rawImage, LoadFromPersistentDataPath(filename)))
            rawImage.Fit = ImageFit.Stretch;
        else
            Log.Warning($"{Tag} Konnte Texture nicht laden: {filename}");
    }

    private static bool Show(Image image, LoadedImage? loaded)
    {
        if (loaded is not null)
            image.Picture = image.Own(loaded.sprite);
        return loaded is not null;
    }
}
