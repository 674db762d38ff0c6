using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Kessor.Vip;

/// <summary>The rules for the addresses that the manifest gives its items.</summary>
public static class VipAddress
{
    /// <summary>Whether it is an http or https address. A manifest must not be able to open files.</summary>
    public static bool IsOnTheWeb([NotNullWhen(true)] string? url) =>
        url is not null
        && (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        && Uri.TryCreate(url, UriKind.Absolute, out _);

    public static string PictureCacheName(string url) => $"vipimg_{Hash(url)}.png";

    public static string AudioCacheName(string url) => $"vipaudio_{Hash(url)}.mp3";

    // The asset host is left out, because the local server has another port in every run.
    private static long Hash(string url)
    {
        var host = GameSettings.Current.AssetHost;
        var lasting = url.StartsWith(host + "/", StringComparison.Ordinal) ? url[host.Length..] : url;
        return Math.Abs((long)BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(lasting))));
    }
}
