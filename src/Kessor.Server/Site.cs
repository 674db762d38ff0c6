using Microsoft.AspNetCore.StaticFiles;

namespace Kessor.Server;

/// <summary>The folder that is served. Neither a path nor a symbolic link leads out of it.</summary>
internal sealed class Site(string folder)
{
    private const int MaxLinks = 16;

    private static readonly Lazy<FileExtensionContentTypeProvider> ContentTypes = new(static () => new FileExtensionContentTypeProvider
    {
        Mappings = { [".sqllite"] = "application/vnd.sqlite3", [".ogg"] = "audio/ogg", [".php"] = "text/html", [""] = "text/html" },
    });

    private readonly string root = RealPath(folder) ?? throw new ArgumentException($"The links in {folder} go round in a circle.");

    public bool Contains(string path) => IsInside(RealPath(path));

    /// <summary>The file at a request's path, with ranges and conditional requests; null when there is none.</summary>
    public IResult? Serve(string path) =>
        Find(path) is { } file ? Results.File(file.FullName, ContentType(path), enableRangeProcessing: true) : null;

    /// <summary>For a site without a version file: the content file is as new as its last change.</summary>
    public IResult? ContentVersion() => Find(Routes.Content) is { } content
        ? Results.Text($$"""{"timestamp":{{new DateTimeOffset(content.LastWriteTimeUtc).ToUnixTimeSeconds()}}}""", "application/json")
        : null;

    private FileInfo? Find(string path)
    {
        var isHidden = path.Split('/', '\\').Any(static name => name.StartsWith('.'));
        return !isHidden && !path.Contains('\0') && Path.Join(root, path) is var named && File.Exists(named)
            && RealPath(named) is { } real && IsInside(real) && new FileInfo(real) is { Exists: true } file
                ? file
                : null;
    }

    private bool IsInside(string? real) => real is not null && AsFolder(real).StartsWith(AsFolder(root), StringComparison.Ordinal);

    private static string AsFolder(string path) => Path.EndsInDirectorySeparator(path) ? path : path + Path.DirectorySeparatorChar;

    private static string ContentType(string path) => path == Routes.Version
        ? "application/json"
        : ContentTypes.Value.Mappings.TryGetValue(Path.GetExtension(path), out var type) ? type : "application/octet-stream";

    /// <summary>The full path with every link in it followed; null when the links never end.</summary>
    private static string? RealPath(string path, int linksLeft = MaxLinks)
    {
        path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (Path.GetDirectoryName(path) is not { } parent)
            return path;
        if (linksLeft < 0 || RealPath(parent, linksLeft) is not { } realParent)
            return null;

        var here = Path.Join(realParent, Path.GetFileName(path));
        return new FileInfo(here).LinkTarget is { } target ? RealPath(Path.Combine(realParent, target), linksLeft - 1) : here;
    }
}
