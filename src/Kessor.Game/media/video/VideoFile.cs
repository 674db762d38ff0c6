using System.Text;

namespace Kessor.Multimedia;

/// <summary>Tells a video from what a server may send in its place, such as an error page, by the start of its container.</summary>
public static class VideoFile
{
    private const int HeadLength = 8;

    /// <summary>Whether the bytes begin as an MP4, QuickTime or WebM file does, the containers that the player opens.</summary>
    public static bool HasContainerHeader(ReadOnlySpan<byte> head) =>
        head is [0x1A, 0x45, 0xDF, 0xA3, ..]
        || (head.Length >= HeadLength && Encoding.Latin1.GetString(head[4..HeadLength]) is "ftyp" or "moov" or "mdat" or "free" or "skip" or "wide");

    /// <summary>False too for a file that is missing or cannot be read.</summary>
    public static bool HasContainerHeader(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> head = stackalloc byte[HeadLength];
            return HasContainerHeader(head[..file.ReadAtLeast(head, HeadLength, throwOnEndOfStream: false)]);
        }
        catch (Exception error) when (error.IsFileError)
        {
            return false;
        }
    }

    /// <summary>Whether the cache holds a video at the path; a file that merely is there may be a page that came in its place.</summary>
    public static bool IsCached(string path) => CacheDownload.IsCached(path) && HasContainerHeader(path);
}
