namespace Kessor.Multimedia;

// Reading, decoding and storing. These block, so the fetcher runs them as jobs; whoever gets a picture here disposes it.
public static partial class ImageDownloadUtility
{
    /// <summary>Null when the file is missing, unreadable or no picture.</summary>
    public static Picture? TryLoadSpriteFromFile(string path) => PictureFile.Load(path, Tag);

    public static void LoadSpriteFromFile(string path, Action<Picture?>? onComplete) => onComplete?.Invoke(TryLoadSpriteFromFile(path));

    /// <inheritdoc cref="Picture.Decode"/>
    public static Picture? CreateSpriteFromBytes(byte[]? bytes) => Picture.Decode(bytes);

    /// <summary>Whether the server calls it a picture, or it begins like one.</summary>
    public static bool LooksLikeImage(string? contentType, byte[]? bytes) =>
        contentType?.StartsWith("image/", StringComparison.OrdinalIgnoreCase) == true || HasPngHeader(bytes) || HasJpgHeader(bytes);

    public static bool HasPngHeader(byte[]? bytes) => bytes is [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, ..];

    public static bool HasJpgHeader(byte[]? bytes) => bytes is [0xFF, 0xD8, 0xFF, ..];

    /// <summary>A failure is only logged.</summary>
    public static void DeleteFileIfExists(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception error) when (error.IsFileError)
        {
            Log.Warning($"{Tag} Datei konnte nicht gelöscht werden: {path}, Fehler: {error.Message}");
        }
    }

    private static Picture? LoadCachedOrDiscard(string path)
    {
        if (!File.Exists(path))
            return null;

        Log.Debug($"{Tag} Datei existiert bereits => {path}, prüfe lokales Bild...");
        if (TryLoadSpriteFromFile(path) is { } picture)
            return picture;

        Log.Warning($"{Tag} Lokale Datei ist kein gültiges Bild. Cache wird gelöscht: {path}");
        DeleteFileIfExists(path);
        return null;
    }
}
