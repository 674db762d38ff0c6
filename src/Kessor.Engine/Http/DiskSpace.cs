namespace Kessor.Engine;

/// <summary>Keeps a download from filling the disk that its file is on.</summary>
/// <param name="path">The file, which need not exist yet.</param>
/// <param name="keepFree">Bytes that must stay free.</param>
internal sealed class DiskSpace(string path, long keepFree)
{
    private readonly DriveInfo drive = new(Path.GetDirectoryName(Path.GetFullPath(path))!);

    /// <summary>Throws when writing that many more bytes would leave less than the margin free.</summary>
    public void Require(long moreBytes)
    {
        if (drive.AvailableFreeSpace is var free && free - moreBytes < keepFree)
            throw new HttpRequestException($"Too little space on the disk: {free} bytes free, {keepFree} to be kept free");
    }
}
