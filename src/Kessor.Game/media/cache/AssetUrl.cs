namespace Kessor.Multimedia;

/// <summary>The addresses of media on the asset server. A name goes in as the story holds it, sub-folders included.</summary>
public static class AssetUrl
{
    /// <summary>The global address, or that in the current episode; in the current language.</summary>
    public static string Of(MediaKind kind, string rawName, bool global) => global ? Global(kind, rawName) : Episode(kind, rawName);

    /// <summary>A file of one episode; by default of the current episode and language.</summary>
    public static string Episode(MediaKind kind, string rawName, string? episode = null, string? language = null) =>
        Build("ep" + (episode ?? Config.EP), language, kind, rawName);

    /// <summary>A file that all episodes share, such as an avatar; by default in the current language.</summary>
    public static string Global(MediaKind kind, string rawName, string? language = null) => Build("global", language, kind, rawName);

    private static string Build(string scope, string? language, MediaKind kind, string rawName)
    {
        var folder = kind switch
        {
            MediaKind.Image => "images",
            MediaKind.Audio => "audio",
            _ => "video",
        };
        return $"{Config.BgLoadsUrl}files/{scope}/{language ?? Config.LANG}/{folder}/{rawName}";
    }
}
