namespace Kessor.Engine;

/// <summary>Decodes video for the <see cref="VideoPlayer"/>. Whatever goes wrong is an exception with a message for the log.</summary>
public interface IVideoBackend
{
    /// <param name="source">A file, http or https address.</param>
    Task<VideoInfo> ProbeAsync(Uri source, CancellationToken token);

    /// <summary>Starts decoding at <paramref name="from"/> seconds, and returns without waiting for anything.</summary>
    /// <param name="largestSide">In pixels; a larger picture is scaled down to it.</param>
    IVideoDecoder Decode(VideoInfo clip, double from, int largestSide);
}
