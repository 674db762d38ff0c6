using SkiaSharp;

namespace Kessor.Engine;

/// <summary>Evenly spaced colours from top to bottom.</summary>
public sealed class Gradient(params Color[] colors)
{
    internal SKShader Over(Vector2 size) => SKShader.CreateLinearGradient(
        SKPoint.Empty,
        new SKPoint(0, size.Y),
        Array.ConvertAll(colors, static color => (SKColor)color),
        SKShaderTileMode.Clamp);
}
