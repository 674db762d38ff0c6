namespace Kessor;

/// <summary>How much a server can make the game write to disk. Sizes are in MiB (1,048,576 bytes); no real story comes near them.</summary>
public sealed record DownloadSettings
{
    /// <summary>The largest voice message or video; pictures stop at 128 MiB, which they are held in memory at.</summary>
    public int MaxMediumMb { get; init; } = 512;

    /// <summary>The largest story file.</summary>
    public int MaxStoryMb { get; init; } = 256;

    /// <summary>A download stops rather than leave less than this free on the disk.</summary>
    public int MinFreeDiskMb { get; init; } = 100;

    internal HttpOptions Medium => Limited(MaxMediumMb);

    internal HttpOptions Story => Limited(MaxStoryMb);

    private HttpOptions Limited(int megabytes) => new() { MaxBytes = (long)megabytes << 20, KeepFreeBytes = (long)MinFreeDiskMb << 20 };
}
