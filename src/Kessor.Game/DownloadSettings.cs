namespace Kessor;

/// <summary>
/// How much a server can make the game write to disk, and how long it can keep a player waiting for media. Sizes are in MiB
/// (1,048,576 bytes); no real story comes near them.
/// </summary>
public sealed record DownloadSettings
{
    /// <summary>The largest voice message or video; pictures stop at 128 MiB, which they are held in memory at.</summary>
    public int MaxMediumMb { get; init; } = 512;

    /// <summary>The largest story file.</summary>
    public int MaxStoryMb { get; init; } = 256;

    /// <summary>A download stops rather than leave less than this free on the disk.</summary>
    public int MinFreeDiskMb { get; init; } = 100;

    /// <summary>
    /// Real seconds that the start-up may spend fetching media before the player can start all the same; what has not come
    /// by then is fetched later. A server that sends a byte now and then never stalls, so only this ends its wait.
    /// </summary>
    public int MaxStartupMediaSeconds { get; init; } = 120;

    internal HttpOptions Medium => Limited(MaxMediumMb);

    internal HttpOptions Story => Limited(MaxStoryMb);

    private HttpOptions Limited(int megabytes) => new() { MaxBytes = (long)megabytes << 20, KeepFreeBytes = (long)MinFreeDiskMb << 20 };
}
