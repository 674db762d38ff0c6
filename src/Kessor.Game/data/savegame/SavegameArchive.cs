using System.IO.Compression;

namespace Kessor.Controller;

/// <summary>A save as a ZIP archive. Both directions use connections of their own, so they can run as jobs.</summary>
public static class SavegameArchive
{
    /// <summary>Several times the save of a very long story that was played to its end.</summary>
    public const long MostUnpackedBytes = 256 << 20;

    /// <summary>Packs a snapshot of the save, which may be open and in use: one file that holds every committed write.</summary>
    public static void Create(string savePath, string zipPath)
    {
        var snapshot = zipPath + ".sqlite";
        try
        {
            SaveFile.Delete(snapshot);
            using (var save = Database.OpenReadWrite(savePath))
                save.Execute("VACUUM INTO ?", snapshot);

            File.Delete(zipPath);
            using var zip = ZipFile.Open(zipPath, ZipArchiveMode.Create);
            zip.CreateEntryFromFile(snapshot, Path.GetFileName(savePath), CompressionLevel.Optimal);
        }
        finally
        {
            SaveFile.Delete(snapshot);
        }
    }

    /// <summary>
    /// Makes a new save beside <paramref name="savePath"/> with the rows of the archive's save, and throws unless that
    /// passes the checks of a save (<see cref="SaveShape.Make"/>). Nothing of the archived file but its rows comes along.
    /// </summary>
    /// <returns>The new save, ready for <see cref="SaveFile.Replace"/>.</returns>
    public static string Extract(string zipPath, string savePath)
    {
        if (!File.Exists(zipPath))
            throw new FileNotFoundException("ZIP-Datei existiert nicht.");

        var temp = SaveFile.UnpackedOf(savePath);
        try
        {
            SaveFile.Delete(temp);
            using (var zip = ZipFile.OpenRead(zipPath))
                Unpack(FindSave(zip, Path.GetFileName(savePath)), temp);
            return SaveFile.Draft(savePath, temp);
        }
        finally
        {
            SaveFile.Delete(temp);
        }
    }

    private static ZipArchiveEntry FindSave(ZipArchive zip, string fileName) =>
        zip.Entries.FirstOrDefault(it => it.Name.Equals(fileName, StringComparison.OrdinalIgnoreCase))
        ?? zip.Entries.FirstOrDefault(static it => it.FullName.EndsWith(".sqlite", StringComparison.OrdinalIgnoreCase))
        ?? zip.Entries.FirstOrDefault(static it => !string.IsNullOrWhiteSpace(it.Name))
        ?? throw new InvalidDataException("Keine passende Datei in der ZIP gefunden.");

    // An entry that understates its length gains nothing: its stream ends there.
    private static void Unpack(ZipArchiveEntry entry, string path)
    {
        if (entry.Length is < 0 or > MostUnpackedBytes)
            throw new InvalidDataException($"Die Datei in der ZIP ist größer als {MostUnpackedBytes} Bytes.");

        using var packed = entry.Open();
        using var file = File.Create(path);
        packed.CopyTo(file);
    }
}
