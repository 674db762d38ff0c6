using SkiaSharp;

namespace Kessor.Engine;

/// <summary>The radii of a rectangle's corners. A number sets all four.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    [ThreadStatic]
    private static SKRoundRect? shape;

    [ThreadStatic]
    private static SKPoint[]? radii;

    /// <summary>As round as the rectangle allows: a pill or a circle.</summary>
    public static Corners Round => 100_000;

    public static implicit operator Corners(float all) => new(all, all, all, all);

    /// <summary>The outline of <paramref name="rect"/> for one drawing call. It is reused: do not keep or dispose it.</summary>
    public SKRoundRect Around(Rect rect)
    {
        var most = Math.Min(rect.Width, rect.Height) / 2;
        radii ??= new SKPoint[4];
        (radii[0], radii[1], radii[2], radii[3]) = (Radius(TopLeft), Radius(TopRight), Radius(BottomRight), Radius(BottomLeft));
        (shape ??= new SKRoundRect()).SetRectRadii(rect, radii);
        return shape;

        SKPoint Radius(float wanted) => new(Math.Min(wanted, most), Math.Min(wanted, most));
    }
}
