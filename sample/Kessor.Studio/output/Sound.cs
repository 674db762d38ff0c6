namespace Kessor.Studio;

/// <summary>A WAV file whose loudest sample is <paramref name="Peak"/> of full scale.</summary>
internal sealed record Sound(string Path, Func<Track> Compose, double Peak) : IWork
{
    public void Make()
    {
        var samples = Compose().ToPcm(Peak);
        using var wav = new BinaryWriter(File.Create(Path));
        wav.Write("RIFF"u8);
        wav.Write(36 + samples.Length * sizeof(short));
        wav.Write("WAVEfmt "u8);
        wav.Write(16);
        wav.Write((short)1); // PCM
        wav.Write((short)1); // mono
        wav.Write(Track.SampleRate);
        wav.Write(Track.SampleRate * sizeof(short));
        wav.Write((short)sizeof(short));
        wav.Write((short)16);
        wav.Write("data"u8);
        wav.Write(samples.Length * sizeof(short));
        foreach (var sample in samples)
            wav.Write(sample);
    }
}
