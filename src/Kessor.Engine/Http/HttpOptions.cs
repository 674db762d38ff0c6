namespace Kessor.Engine;

/// <summary>What a request may take. Every request has a byte limit and a time limit; a download has a disk margin too.</summary>
public sealed record HttpOptions
{
    /// <summary>A limit for the whole request, redirects included, in real seconds. A stall ends it sooner.</summary>
    public required double Timeout { get; init; }

    /// <summary>
    /// The most bytes of a body, whether it is the reply asked for or, with <see cref="KeepsErrorBody"/>, an error page. A
    /// larger body fails the request, and one that announces a larger length is not read at all.
    /// </summary>
    public required long MaxBytes { get; init; }

    /// <summary>
    /// For a file, where it is required: the download fails, before it begins when the announced length says so, rather
    /// than leave less free space than this on the disk.
    /// </summary>
    public long? KeepFreeBytes { get; init; }

    /// <summary>For a file: the download fails, before it begins when the announced length says so, rather than let the
    /// files of this folder take more than its limit together.</summary>
    public FolderLimit? Folder { get; init; }

    /// <summary>What the body must begin like; an empty body or one that begins otherwise fails the request. Null takes any.</summary>
    public BodyCheck? Expects { get; init; }

    /// <summary>Extra request headers, "Range" for instance.</summary>
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>Ends the request once status and headers are known.</summary>
    public bool SkipBody { get; init; }

    /// <summary>Reads the body of a reply with an error status too, into <see cref="WebRequest.Body"/>.</summary>
    public bool KeepsErrorBody { get; init; }
}
