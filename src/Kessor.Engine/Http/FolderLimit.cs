namespace Kessor.Engine;

/// <summary>How much the files of one folder may take together, the file that a download writes among them.</summary>
/// <param name="Path">The folder, which need not exist yet; files in folders below it are not counted.</param>
/// <param name="MostBytes">What all its files may take.</param>
public sealed record FolderLimit(string Path, long MostBytes)
{
    /// <summary>What is left for a file, beside the others; on any thread.</summary>
    /// <param name="file">The file to be written, which does not count as one of the others.</param>
    public long RoomFor(string file)
    {
        var folder = new DirectoryInfo(Path);
        var others = folder.Exists
            ? folder.EnumerateFiles().Where(it => it.FullName != System.IO.Path.GetFullPath(file)).Sum(static it => it.Length)
            : 0;
        return MostBytes - others;
    }
}
