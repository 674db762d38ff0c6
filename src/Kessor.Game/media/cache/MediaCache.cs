using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Kessor.Multimedia;

/// <summary>The one flat folder that holds every fetched picture, voice message and video, whatever its episode and language.</summary>
/// <remarks>Names come from the server, so every path is made here, and none leads out of the folder.</remarks>
public static partial class MediaCache
{
    // File systems take 255 bytes; the rest is left for the suffix of a temporary file.
    private const int MostNameBytes = 200;
    private const int KeptCharacters = 40;

    /// <summary>Marks the file that a download writes before it takes the place of its cache name.</summary>
    internal const string TemporarySuffix = ".download";

    private static readonly char[] Forbidden = ['/', '\\', .. Path.GetInvalidFileNameChars()];

    /// <summary>It may not exist yet: whoever stores a file creates it.</summary>
    public static string Folder => Path.Combine(Run.DataFolder, "media");

    /// <summary>Where a file is cached. Its raw name and its <see cref="CacheName"/> give the same path.</summary>
    /// <param name="lang">Ignored: one cache serves every language.</param>
    public static string LocalPath(string? fileName, string? lang = null) => Path.Combine(Folder, CacheName(fileName));

    /// <summary>
    /// The name with "_" for each slash and each character that file names cannot hold. One that still cannot name a
    /// file ("", "..", "NUL", or a very long one), or that names another's download in progress, is changed further. A
    /// cache name is its own cache name.
    /// </summary>
    public static string CacheName(string? rawName)
    {
        var name = string.Join('_', (rawName ?? "").Split(Forbidden));
        if (name is "" or [.., '.' or ' '] || name.EndsWith(TemporarySuffix, StringComparison.OrdinalIgnoreCase))
            name += "_";
        if (DeviceName().IsMatch(name))
            name = "_" + name;
        return Encoding.UTF8.GetByteCount(name) > MostNameBytes ? Shortened(name) : name;
    }

    // The hash keeps long names apart, and the end keeps the extension.
    private static string Shortened(string name)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)));
        var end = name[^KeptCharacters..];
        return $"{hash}_{(char.IsLowSurrogate(end[0]) ? end[1..] : end)}";
    }

    /// <summary>The names that Windows takes for devices, in any folder and with any extension.</summary>
    [GeneratedRegex(
        @"^(CON|PRN|AUX|NUL|CONIN\$|CONOUT\$|(COM|LPT)[0-9¹²³]) *(\.|$)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex DeviceName();
}
