using System.Security.Cryptography;
using System.Text;

namespace Kessor.Desktop;

/// <summary>
/// Where each story keeps its files in the data folder: the sample in "sample", the story of a server in
/// "stories/NAME". A story's folder holds all of its run: the story, the save, the stored version, the media, the
/// preferences and the log.
/// </summary>
public static class StoryFolder
{
    public const string Sample = "sample";
    public const string Stories = "stories";

    private const int HashBytes = 8;
    private const int MostHostCharacters = 64;

    /// <param name="assetHost">An absolute address, or empty for the sample.</param>
    public static string Of(string root, string assetHost) => assetHost is ""
        ? Path.Combine(root, Sample)
        : Path.Combine(root, Stories, NameOf(new Uri(assetHost, UriKind.Absolute)));

    /// <summary>
    /// The server's host in lower-case letters, digits, dots and hyphens (others become "_"), its port, and the first
    /// 16 hexadecimal digits of the SHA-256 of its whole normalised address. The hash keeps apart two servers that the
    /// rest would confuse, and the name holds no separator, so that no address leads out of "stories". Another spelling
    /// of the same address (the host's letter case, its default port written out, a trailing slash) keeps the folder.
    /// </summary>
    public static string NameOf(Uri server)
    {
        var host = server.IdnHost.ToLowerInvariant();
        var normal = $"{server.Scheme}://{host}:{server.Port}{server.AbsolutePath.TrimEnd('/')}";
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(normal)).AsSpan(0, HashBytes));
        var shown = string.Concat(host.Take(MostHostCharacters).Select(static it => char.IsAsciiLetterOrDigit(it) || it is '.' or '-' ? it : '_'));
        return $"{shown}-{server.Port}-{hash}";
    }
}
