namespace Kessor.Engine;

/// <summary>A picture, which the reader then owns, or else interleaved sound, which is valid until the next read.</summary>
/// <param name="Start">Seconds since the point where decoding began.</param>
/// <param name="End">Where the next packet of its kind starts.</param>
public readonly record struct VideoPacket(double Start, double End, PixelBuffer? Picture, ReadOnlyMemory<float> Sound = default);
