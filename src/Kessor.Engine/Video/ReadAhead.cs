using System.Buffers;

namespace Kessor.Engine;

/// <summary>
/// The off-thread half of a <see cref="Playback"/>: reads a decoder in batches. Its sound has no holes and is as long as
/// the clip, whatever the file holds, so that it can serve as the clock.
/// </summary>
internal sealed class ReadAhead(IVideoDecoder decoder, bool hasSound)
{
    // Files keep picture and sound within a second of each other; a track that lags by more has ended.
    private const double LargestSoundLag = 1.25;
    private const double LargestPictureLag = 5;

    private double pictureEnd;
    private double soundEnd;
    private long framesOut;

    /// <summary>What the last batches brought; the main thread empties both between them.</summary>
    public List<VideoPacket> Pictures { get; } = [];

    /// <inheritdoc cref="Pictures"/>
    public ArrayBufferWriter<float> Sound { get; } = new();

    /// <summary>Picture and sound are there up to this second.</summary>
    public double ReadUntil { get; private set; }

    /// <param name="spacing">Pictures that follow each other more closely, in seconds, would never be seen and are dropped.</param>
    /// <returns>Whether the clip goes on.</returns>
    public async Task<bool> ReadAsync(double until, double spacing, CancellationToken token)
    {
        while ((ReadUntil = Covered()) < until)
        {
            if (await decoder.ReadAsync(token) is not { } packet)
            {
                PadSound(ReadUntil = Math.Max(pictureEnd, soundEnd));
                return false;
            }

            if (packet.Picture is null)
                AddSound(packet);
            else
                AddPicture(packet, spacing);
        }

        PadSound(ReadUntil);
        return true;
    }

    private static long Frames(double seconds) => (long)Math.Round(seconds * IVideoDecoder.SampleRate);

    private double Covered()
    {
        if (!hasSound || pictureEnd - soundEnd > LargestSoundLag)
            return pictureEnd;

        return Math.Max(Math.Min(pictureEnd, soundEnd), pictureEnd > 0 ? soundEnd - LargestPictureLag : 0);
    }

    private void AddPicture(VideoPacket packet, double spacing)
    {
        if (Pictures is [.., var before, var last] && last.Start - before.Start < spacing)
        {
            last.Picture!.Dispose();
            Pictures.RemoveAt(Pictures.Count - 1);
        }

        Pictures.Add(packet);
        pictureEnd = packet.End;
    }

    private void AddSound(VideoPacket packet)
    {
        // Silence has already stood in for sound that comes too late.
        var late = Math.Min((framesOut - Frames(packet.Start)) * IVideoDecoder.Channels, packet.Sound.Length);
        var samples = packet.Sound.Span[(int)Math.Max(0, late)..];
        Sound.Write(samples);
        framesOut += samples.Length / IVideoDecoder.Channels;
        soundEnd = packet.End;
    }

    private void PadSound(double until)
    {
        var missing = (int)Math.Max(0, Frames(until) - framesOut);
        Sound.GetSpan(missing * IVideoDecoder.Channels)[..(missing * IVideoDecoder.Channels)].Clear();
        Sound.Advance(missing * IVideoDecoder.Channels);
        framesOut += missing;
    }
}
