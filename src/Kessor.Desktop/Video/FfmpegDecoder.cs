/*
 * Turns the output of one ffmpeg process into timed packets. ReadAsync walks the AVI chunks in
 * order, keeps the picture size from the header and returns at the next picture or sound; when the
 * stream ends, it checks how ffmpeg exited before it returns null. Times are counted, not read:
 * the totals of pictures and sound frames give a packet its start and end, measured from where the
 * pass began. Calls must not overlap, since they share the stream, the buffers and the totals.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Kessor.Desktop;

/// <summary>Reads the AVI stream that ffmpeg writes: raw pictures at a constant rate, and raw sound between them.</summary>
internal sealed class FfmpegDecoder(ChildProcess process, VideoInfo clip, double from) : IVideoDecoder
{
    private const double LengthTolerance = 0.1;

    private byte[] chunk = new byte[64 * 1024];
    /// <summary>
    /// Reused from packet to packet, so the samples handed out hold only until the next sound is
    /// read.
    /// </summary>
    private float[] sound = [];
    private (int Width, int Height) size;
    private long pictures;
    private long soundFrames;

    private double PictureTime => pictures / clip.FrameRate;

    private double SoundTime => soundFrames / (double)IVideoDecoder.SampleRate;

    public async ValueTask<VideoPacket?> ReadAsync(CancellationToken token)
    {
        var (_, stream) = await process.Pipes;
        while (await stream.ReadAtLeastAsync(chunk.AsMemory(0, 8), 8, throwOnEndOfStream: false, token) == 8)
        {
            var (kind, length) = (KindOf(chunk.AsSpan(0, 4)), BinaryPrimitives.ReadInt32LittleEndian(chunk.AsSpan(4)));
            // The pixels go straight into their own buffer. At four bytes each their length is
            // even, so no padding follows.
            if (kind == Chunk.Picture && length == size.Width * size.Height * 4)
                return await ReadPictureAsync(stream, token);

            // A list is entered rather than skipped, and any other chunk is padded to an even length.
            var stored = kind == Chunk.List ? 4 : length + (length & 1);
            if (stored > chunk.Length)
                chunk = new byte[stored];
            await stream.ReadExactlyAsync(chunk.AsMemory(0, stored), token);

            if (kind == Chunk.Sound)
                return SoundPacket(chunk.AsSpan(0, length));
            if (kind == Chunk.Header)
                size = (BinaryPrimitives.ReadInt32LittleEndian(chunk.AsSpan(32)), BinaryPrimitives.ReadInt32LittleEndian(chunk.AsSpan(36)));
            // A picture chunk of another length, such as an empty one, yields no packet but still
            // takes up its time, which keeps later pictures in step.
            if (kind == Chunk.Picture)
                pictures++;
        }

        await CheckEndAsync(token);
        return null;
    }

    public void Dispose() => process.Dispose();

    private static Chunk KindOf(ReadOnlySpan<byte> id) =>
        id.StartsWith("00d"u8) ? Chunk.Picture
        : id.SequenceEqual("01wb"u8) ? Chunk.Sound
        : id.SequenceEqual("avih"u8) ? Chunk.Header
        : id.SequenceEqual("RIFF"u8) || id.SequenceEqual("LIST"u8) ? Chunk.List
        : Chunk.Other;

    private async ValueTask<VideoPacket> ReadPictureAsync(Stream stream, CancellationToken token)
    {
        var picture = new PixelBuffer(size.Width, size.Height, isOpaque: !clip.HasAlpha);
        await stream.ReadExactlyAsync(picture.Bytes, token);
        if (clip.HasAlpha)
            picture.Premultiply();

        // At 30 pictures a second, the third runs from 2/30 to 3/30 s.
        var start = PictureTime;
        pictures++;
        return new VideoPacket(start, PictureTime, picture);
    }

    private VideoPacket SoundPacket(ReadOnlySpan<byte> bytes)
    {
        var samples = MemoryMarshal.Cast<byte, float>(bytes);
        if (samples.Length > sound.Length)
            sound = new float[samples.Length];
        samples.CopyTo(sound);

        var start = SoundTime;
        soundFrames += samples.Length / IVideoDecoder.Channels;
        return new VideoPacket(start, SoundTime, null, sound.AsMemory(0, samples.Length));
    }

    // ffmpeg complains about a file that breaks off, but still exits with 0.
    private async Task CheckEndAsync(CancellationToken token)
    {
        var (code, errors) = await process.Exit.WaitAsync(token);
        var reached = from + Math.Max(PictureTime, SoundTime);
        // Complaints alone do not fail a clip that got near its end: of 10 s, 9.95 passes and 9.5
        // throws. A length that ffprobe did not give is 0 and cannot fail here. Only a pass from 0
        // must hold a picture, as a later one may start behind the last.
        if (code != 0 || (from == 0 && pictures == 0) || (errors.Length > 0 && reached < clip.Length - LengthTolerance))
        {
            var place = FormattableString.Invariant($"{reached:F1} of {clip.Length:F1} s");
            throw new IOException($"{FfmpegBackend.Name(clip.Source)} breaks off after {place}: {errors}");
        }
    }

    private enum Chunk
    {
        Other,
        List,
        Header,
        Picture,
        Sound,
    }
}
