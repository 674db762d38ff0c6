namespace Kessor.Engine;

public sealed record HttpOptions
{
    internal static HttpOptions Default { get; } = new();

    /// <summary>A limit for the whole request, in real seconds. Without one, only a stall ends it.</summary>
    public double? Timeout { get; init; }

    /// <summary>Extra request headers, "Range" for instance.</summary>
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>
    /// A larger body fails the request, and one that announces a larger length is not read at all. The default is 128 MiB
    /// in memory and 512 MiB for a file.
    /// </summary>
    public long? MaxBytes { get; init; }

    /// <summary>
    /// For a file: the download fails, before it begins when the announced length says so, rather than leave less free
    /// space than this on the disk. The default is 100 MiB.
    /// </summary>
    public long? KeepFreeBytes { get; init; }

    /// <summary>Ends the request once status and headers are known.</summary>
    public bool SkipBody { get; init; }

    /// <summary>Reads the body of a reply with an error status too, into <see cref="WebRequest.Body"/>.</summary>
    public bool KeepsErrorBody { get; init; }
}
