namespace Kessor.Engine;

/// <summary>Where sound goes. All open streams are mixed.</summary>
public interface IAudioOutput
{
    IAudioStream Open(int sampleRate, int channels);
}
