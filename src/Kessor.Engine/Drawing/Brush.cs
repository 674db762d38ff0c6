using SkiaSharp;

namespace Kessor.Engine;

/// <summary>Paints for one drawing call each. They are reused, so do not keep or dispose them.</summary>
public static class Brush
{
    [ThreadStatic]
    private static SKPaint? paint;

    public static SKPaint Fill(Color color)
    {
        paint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color;
        return paint;
    }

    public static SKPaint Stroke(Color color, float width)
    {
        var stroke = Fill(color);
        (stroke.Style, stroke.StrokeWidth, stroke.StrokeCap) = (SKPaintStyle.Stroke, width, SKStrokeCap.Round);
        return stroke;
    }
}
