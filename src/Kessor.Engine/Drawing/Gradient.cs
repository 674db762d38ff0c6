using SkiaSharp;

namespace Kessor.Engine;

/// <summary>Evenly spaced colours from top to bottom.</summary>
public sealed class Gradient(params Color[] colors)
{
    private const int Shades = 512;

    // One column of pixels, stretched: that fills some twenty times faster than working out a gradient for each pixel.
    private SKImage Strip => field ??= PaintStrip();

    internal SKShader Over(Vector2 size) => Strip.ToShader(
        SKShaderTileMode.Clamp,
        SKShaderTileMode.Clamp,
        SKSamplingOptions.Default,
        SKMatrix.CreateScale(Math.Max(1, size.X), Math.Max(1, size.Y) / Shades));

    private SKImage PaintStrip()
    {
        var stops = Array.ConvertAll(colors, static color => (SKColor)color);
        using var shader = SKShader.CreateLinearGradient(SKPoint.Empty, new SKPoint(0, Shades), stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        using var surface = SKSurface.Create(new SKImageInfo(1, Shades, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
