namespace Kessor;

/// <summary>
/// How much a server can make the game write to disk, and how long it can keep a player waiting for media. Sizes are in MiB
/// (1,048,576 bytes); no real story comes near them.
/// </summary>
/// <remarks>The limits of each kind of request are built from these: see <see cref="Transfers"/>.</remarks>
public sealed record DownloadSettings
{
    /// <summary>The largest voice message or video; pictures stop at 128 MiB, which they are decoded from whole.</summary>
    public int MaxMediumMb { get; init; } = 512;

    /// <summary>The largest story file.</summary>
    public int MaxStoryMb { get; init; } = 256;

    /// <summary>What the media of one story may take on the disk together; beyond it new files are refused.</summary>
    public int MaxStoryMediaMb { get; init; } = 4096;

    /// <summary>A download stops rather than leave less than this free on the disk.</summary>
    public int MinFreeDiskMb { get; init; } = 100;

    /// <summary>
    /// Real seconds that the start-up may spend fetching media before the player can start all the same; what has not come
    /// by then is fetched later. A server that sends a byte now and then never stalls, so only this ends its wait.
    /// </summary>
    public int MaxStartupMediaSeconds { get; init; } = 120;

    internal long MaxMediumBytes => (long)MaxMediumMb << 20;

    internal long MaxStoryBytes => (long)MaxStoryMb << 20;

    internal long MinFreeDiskBytes => (long)MinFreeDiskMb << 20;

    internal long MaxStoryMediaBytes => (long)MaxStoryMediaMb << 20;
}
