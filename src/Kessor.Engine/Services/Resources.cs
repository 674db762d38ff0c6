namespace Kessor.Engine;

/// <summary>
/// The read-only files that ship with the game, by paths like "UI/close": relative, with forward slashes and, for
/// pictures and sounds, without extension. A path that leads out of the folder names nothing.
/// </summary>
public sealed class Resources(string folder) : IDisposable
{
    private readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
    private readonly Dictionary<string, Picture?> pictures = [];
    private readonly Dictionary<string, AudioClip?> clips = [];

    /// <summary>The full path of the file, trying each extension in turn (none: the path as it is); null when there is none.</summary>
    public string? Locate(string path, params string[] extensions) =>
        (extensions is [] ? [""] : extensions).Select(extension => Inside(path + extension)).FirstOrDefault(File.Exists);

    /// <summary>The paths of the files in a folder, without extension, in ordinal order.</summary>
    public IReadOnlyList<string> List(string path) => Inside(path) is { } full && Directory.Exists(full)
        ? [.. Directory.GetFiles(full).Select(file => $"{path}/{Path.GetFileNameWithoutExtension(file)}").Order(StringComparer.Ordinal)]
        : [];

    public string? Text(string path, params string[] extensions) => Locate(path, extensions) is { } file ? File.ReadAllText(file) : null;

    /// <summary>Decoded once and kept for the run; do not dispose it.</summary>
    public Picture? Picture(string path) => Cached(pictures, path, [".png", ".jpg"], static bytes => Engine.Picture.Decode(bytes));

    /// <summary>Decoded once and kept for the run.</summary>
    public AudioClip? Clip(string path) => Cached(clips, path, [".wav", ".ogg", ".mp3"], AudioClip.Decode);

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
            picture?.Dispose();
    }

    private T? Cached<T>(Dictionary<string, T?> cache, string path, string[] extensions, Func<byte[], T?> decode)
        where T : class
    {
        if (!cache.TryGetValue(path, out var found))
            cache[path] = found = Locate(path, extensions) is { } file ? decode(File.ReadAllBytes(file)) : null;
        return found;
    }

    private string? Inside(string path) =>
        !path.Contains('\0') && Path.GetFullPath(Path.Join(root, path)) is var full && full.StartsWith(root, StringComparison.Ordinal)
            ? full
            : null;
}
