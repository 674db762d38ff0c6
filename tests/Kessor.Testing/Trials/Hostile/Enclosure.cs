using System.Text.RegularExpressions;

namespace Kessor.Testing.Trials;

/// <summary>A data folder with bait around it, which shows afterwards whether anything but the game's own files was touched.</summary>
internal sealed partial class Enclosure : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly HashSet<string> untouched;

    public Enclosure()
    {
        Directory.CreateDirectory(DataFolder);
        foreach (var extension in new[] { "", ".png", ".mp3", ".mp4", ".webm", ".html" })
        {
            File.WriteAllBytes(Bait + extension, TestPictures.Png(8, 8));

            // Most file systems note a read only when the last one is long past.
            File.SetLastAccessTimeUtc(Bait + extension, DateTime.UnixEpoch);
        }

        untouched = Survey();
    }

    public string DataFolder => folder["home/player/data"];

    /// <summary>Without an extension; there is a file for each usual one.</summary>
    public string Bait => folder["home/player/bait"];

    [GeneratedRegex(@"^(\.|(media|tmp)(/.*)?|(database\.sqlite|savegame\.sqlite|preferences\.json)([.-][a-z.-]+)?)$", RegexOptions.Singleline)]
    private static partial Regex OwnFile { get; }

    /// <summary>What has been made, changed, read or deleted since the start, and should not have been.</summary>
    public IReadOnlyCollection<string> Trespasses()
    {
        var differences = Survey();
        differences.SymmetricExceptWith(untouched);
        return differences;
    }

    public void Dispose() => folder.Dispose();

    private HashSet<string> Survey() =>
    [
        .. new DirectoryInfo(folder.Path).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Where(it => !OwnFile.IsMatch(Path.GetRelativePath(DataFolder, it.FullName)))
            .Select(static it => $"{it.FullName}, written {it.LastWriteTimeUtc:O}{(it is FileInfo ? $", read {it.LastAccessTimeUtc:O}" : "")}"),
    ];
}
