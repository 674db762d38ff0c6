using System.IO.Compression;

namespace Kessor.Tests;

/// <summary>Archives of about three megabytes whose one entry really unpacks to three gigabytes.</summary>
internal static class ZipBomb
{
    private const int Mebibytes = 3072;
    private const uint CrcOfTheZeros = 0x480bbe37;

    /// <summary>Nothing but zeros, with their true size and checksum.</summary>
    public static byte[] Honest() => Build([], claimedSize: (uint)Mebibytes << 20);

    /// <summary>The zeros follow <paramref name="start"/>, and both headers give a small size.</summary>
    public static byte[] Lying(byte[] start, uint claimedSize) => Build(start, claimedSize);

    private static byte[] Build(byte[] start, uint claimedSize)
    {
        // The deflate stream is put together from ready blocks and stored as it is; then the headers call it deflated.
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            using var entry = zip.CreateEntry("savegame.sqlite", CompressionLevel.NoCompression).Open();
            entry.Write(Blocks(start));
            var zeros = Blocks(new byte[1 << 20]);
            for (var i = 0; i < Mebibytes; i++)
                entry.Write(zeros);
            entry.Write([3, 0]); // An empty last block.
        }

        var archive = buffer.ToArray();
        foreach (var method in (int[])[8, archive.AsSpan().LastIndexOf("PK\u0001\u0002"u8) + 10])
        {
            archive[method] = 8;
            BitConverter.TryWriteBytes(archive.AsSpan(method + 6), CrcOfTheZeros);
            BitConverter.TryWriteBytes(archive.AsSpan(method + 14), claimedSize);
        }

        return archive;
    }

    /// <summary>Deflated up to a byte boundary and without a last block, so that more can follow.</summary>
    private static byte[] Blocks(byte[] content)
    {
        using var buffer = new MemoryStream();
        using var deflate = new DeflateStream(buffer, CompressionLevel.SmallestSize);
        deflate.Write(content);
        deflate.Flush();
        return buffer.ToArray();
    }
}
