using Kessor.Desktop;

namespace Kessor.Testing.Trials;

/// <summary>
/// Leaves only some clips to ffmpeg, and plays six grey seconds in place of each other one. Decoding the same sound
/// clips over and over would take five sixths of the trials' time.
/// </summary>
internal sealed class ThriftyVideo(Func<Uri, bool> isWorthDecoding) : IVideoBackend
{
    private const int LargestSide = 160;
    private const double Length = 6;
    private const double FrameRate = 10;

    private readonly FfmpegBackend ffmpeg = new();

    public static ThriftyVideo AllGrey { get; } = new(static _ => false);

    public Task<VideoInfo> ProbeAsync(Uri source, CancellationToken token) => isWorthDecoding(source)
        ? ffmpeg.ProbeAsync(source, token)
        : Task.FromResult(new VideoInfo(source, "grey", Length, FrameRate, HasAlpha: false, HasSound: false));

    public IVideoDecoder Decode(VideoInfo clip, double from, int largestSide) =>
        isWorthDecoding(clip.Source) ? ffmpeg.Decode(clip, from, Math.Min(largestSide, LargestSide)) : new GreyFrames(Length - from);

    private sealed class GreyFrames(double length) : IVideoDecoder
    {
        private int frames;

        public ValueTask<VideoPacket?> ReadAsync(CancellationToken token)
        {
            if (frames / FrameRate >= length)
                return default;

            var picture = new PixelBuffer(9, 16, isOpaque: true);
            picture.Bytes.Span.Fill(0x80);
            return new(new VideoPacket(frames / FrameRate, ++frames / FrameRate, picture));
        }

        public void Dispose()
        {
        }
    }
}
