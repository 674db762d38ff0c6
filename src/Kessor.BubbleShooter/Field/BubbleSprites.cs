using SkiaSharp;

namespace Kessor.BubbleShooter;

/// <summary>Each kind of bubble painted once at its size on the screen, so that drawing a board only copies pixels.</summary>
internal sealed class BubbleSprites : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<Bubble, SKImage> images = [];
    private SKMatrix matrix;
    private int pixels;

    /// <summary>Call before drawing, and after each change of the canvas's matrix; one of its units has to be one bubble.</summary>
    public void Prepare(SKCanvas canvas)
    {
        matrix = canvas.TotalMatrix;
        var wanted = Math.Max(1, (int)MathF.Round(matrix.ScaleX));
        if (wanted != pixels)
            Dispose();
        pixels = wanted;
    }

    /// <summary>Draws at full size, on whole pixels.</summary>
    public void Draw(SKCanvas canvas, Bubble bubble, Vector2 center)
    {
        var at = matrix.MapPoint(center.X, center.Y);
        canvas.ResetMatrix();
        canvas.DrawImage(ImageOf(bubble), MathF.Round(at.X - pixels / 2f), MathF.Round(at.Y - pixels / 2f), SKSamplingOptions.Default);
        canvas.SetMatrix(matrix);
    }

    public void Draw(SKCanvas canvas, Bubble bubble, Vector2 center, float scale, float opacity = 1)
    {
        var target = new Rect(center - new Vector2(scale / 2), new Vector2(scale));
        canvas.DrawImage(ImageOf(bubble), target, Smooth, Brush.Fill(Color.White.WithAlpha(opacity)));
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
            image.Dispose();
        images.Clear();
    }

    private SKImage ImageOf(Bubble bubble)
    {
        if (images.TryGetValue(bubble, out var image))
            return image;

        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels, SKColorType.Bgra8888, SKAlphaType.Premul));
        BubbleArt.Draw(surface.Canvas, bubble, new Vector2(pixels / 2f), pixels);
        return images[bubble] = surface.Snapshot();
    }
}
