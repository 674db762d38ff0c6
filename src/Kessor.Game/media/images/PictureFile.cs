namespace Kessor.Multimedia;

internal static class PictureFile
{
    /// <summary>Reads and decodes, on any thread; null for no picture. A missing or unreadable file is logged under the tag.</summary>
    public static Picture? Load(string path, string logTag)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"{logTag} Datei nicht gefunden: {path}");
            return null;
        }

        try
        {
            return Picture.Decode(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error.IsFileError)
        {
            Log.Error($"{logTag} Fehler beim Laden: {error.Message}");
            return null;
        }
    }
}
