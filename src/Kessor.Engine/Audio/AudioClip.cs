namespace Kessor.Engine;

/// <summary>Decoded sound: interleaved samples between -1 and 1.</summary>
public sealed class AudioClip(float[] samples, int sampleRate, int channels)
{
    public ReadOnlySpan<float> Samples => samples;

    public int SampleRate => sampleRate;

    public int Channels => channels;

    /// <summary>Samples per channel.</summary>
    public int Frames => samples.Length / channels;

    /// <summary>In seconds.</summary>
    public double Length => (double)Frames / sampleRate;

    /// <summary>Whether the bytes begin as an MP3, Ogg or WAV file does, the containers that <see cref="Decode"/> takes.</summary>
    public static bool HasHeader(ReadOnlySpan<byte> head) => AudioDecoder.HasHeader(head);

    /// <summary>Decodes MP3, Ogg Vorbis or PCM WAV whole, on any thread; null when the bytes hold no sound.</summary>
    public static AudioClip? Decode(byte[] bytes) => AudioDecoder.Decode(bytes);
}
