namespace Kessor.Engine;

/// <summary>What is known of a clip before it is decoded.</summary>
/// <param name="Length">In seconds; 0 when the file does not say.</param>
/// <param name="FrameRate">Pictures per second.</param>
public sealed record VideoInfo(Uri Source, string Codec, double Length, double FrameRate, bool HasAlpha, bool HasSound);
