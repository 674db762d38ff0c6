namespace Kessor.Engine;

/// <summary>One pass through a clip. It works only as far ahead as it is read, and may be disposed during a read.</summary>
public interface IVideoDecoder : IDisposable
{
    const int SampleRate = 48_000;

    const int Channels = 2;

    /// <summary>The next picture or stretch of sound; null at the clip's end. A clip that breaks off throws.</summary>
    ValueTask<VideoPacket?> ReadAsync(CancellationToken token);
}
