/*
 * Turns a sound file held in memory into an AudioClip of float samples, or null when that fails.
 * Decode picks a reader by the opening bytes: Wave walks the RIFF chunks and hands the sound data
 * to Pcm16, while Mpeg and Vorbis wrap a library reader and share ReadAll. Decode then checks the
 * clip's shape and turns exceptions, except OutOfMemoryException, into null.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NLayer;
using NVorbis;

namespace Kessor.Engine;

/// <summary>Picks a decoder by the first bytes. Lengths come from the decoded samples, since headers of cut-off files lie.</summary>
internal static class AudioDecoder
{
    // About 12 minutes of stereo: a bound on what a hostile file can make us allocate.
    private const int MostSamples = 64 << 20;

    /// <summary>
    /// The last pattern is the MPEG frame sync of eleven set bits. A JPEG's 0xFF 0xD8 stays out, as
    /// 0xD8 is below 0xE0.
    /// </summary>
    public static bool HasHeader(ReadOnlySpan<byte> head) =>
        head is [(byte)'R', (byte)'I', (byte)'F', (byte)'F', _, _, _, _, (byte)'W', (byte)'A', (byte)'V', (byte)'E', ..]
            or [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..]
            or [(byte)'I', (byte)'D', (byte)'3', ..]
            or [0xFF, >= 0xE0, ..];

    public static AudioClip? Decode(byte[] bytes)
    {
        try
        {
            var clip = bytes switch
            {
                [(byte)'R', (byte)'I', (byte)'F', (byte)'F', ..] => Wave(bytes),
                [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..] => Vorbis(bytes),
                [(byte)'I', (byte)'D', (byte)'3', ..] or [0xFF, >= 0xE0, ..] => Mpeg(bytes),
                _ => null,
            };
            // Voice takes positions modulo Frames, so an empty clip would make it divide by zero.
            return clip is { Channels: > 0 and <= 8, SampleRate: >= 4000 and <= 192_000, Frames: > 0 } ? clip : null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The decoders report damage with whatever exception the bad data happens to cause.
            return null;
        }
    }

    private static AudioClip? Mpeg(byte[] bytes)
    {
        using var file = new MpegFile(new MemoryStream(bytes));
        return ReadAll(buffer => file.ReadSamples(buffer, 0, buffer.Length), file.SampleRate, file.Channels);
    }

    private static AudioClip? Vorbis(byte[] bytes)
    {
        using var file = new VorbisReader(new MemoryStream(bytes));
        return ReadAll(buffer => file.ReadSamples(buffer, 0, buffer.Length), file.SampleRate, file.Channels);
    }

    private static AudioClip? ReadAll(Func<float[], int> read, int sampleRate, int channels)
    {
        var samples = new List<float>();
        var buffer = new float[4608 * channels];
        // The bound is tested before each read, so the list passes it by at most one buffer before
        // the clip is refused.
        while (samples.Count <= MostSamples && read(buffer) is > 0 and var count)
            samples.AddRange(buffer.AsSpan(0, count));
        return samples.Count <= MostSamples ? new AudioClip([.. samples], sampleRate, channels) : null;
    }

    private static AudioClip? Wave(ReadOnlySpan<byte> bytes)
    {
        var format = ReadOnlySpan<byte>.Empty;
        for (var rest = bytes[12..]; rest.Length >= 8;)
        {
            // A chunk claiming 1000 bytes with 300 left after its header is cut to 300.
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), (uint)rest.Length - 8);
            if (rest.StartsWith("fmt "u8))
                format = rest.Slice(8, length);
            else if (rest.StartsWith("data"u8))
                return Pcm16(format, rest.Slice(8, length));
            // RIFF pads odd chunks, so one of 5 bytes advances 14; Min covers a missing final pad
            // byte.
            rest = rest[Math.Min(rest.Length, 8 + length + length % 2)..];
        }

        return null;
    }

    private static AudioClip? Pcm16(ReadOnlySpan<byte> format, ReadOnlySpan<byte> data)
    {
        // The format is empty here when no "fmt " chunk came before the data.
        if (format.Length < 16 || format[14] != 16)
            return null;

        var samples = Array.ConvertAll(MemoryMarshal.Cast<byte, short>(data).ToArray(), static sample => sample / 32768f);
        return new AudioClip(samples, BinaryPrimitives.ReadInt32LittleEndian(format[4..]), format[2]);
    }
}
