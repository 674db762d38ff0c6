/*
 * Paints the scenery from back to front: water, far dune, weeds, near dune, then the walls and
 * ceiling, so that later layers cover the edges of earlier ones. Draw works out places in bubbles
 * and turns them into field units through the FieldFrame, which keeps the scenery in step with the
 * board. Nothing is kept between calls, and whatever belongs in front of it has to be drawn
 * afterwards.
 */
using SkiaSharp;

namespace Kessor.BubbleShooter;

/// <summary>The water behind the bubbles, its floor, and the walls and ceiling around it.</summary>
internal sealed class Backdrop(ShooterPalette palette)
{
    // Plain stripes fill many times faster than a gradient, and this many cannot be told from one.
    private const int Stripes = 64;

    /// <summary>
    /// X and height are in bubbles. Far weeds come first, since the list is painted in order and
    /// near ones have to cover them.
    /// </summary>
    private static readonly (float X, float Height, bool IsNear)[] Weeds =
    [
        (0.9f, 4.2f, false), (1.7f, 2.8f, false), (9.7f, 3.6f, false),
        (0.4f, 2.9f, true), (1.2f, 2, true), (10.4f, 3, true), (9.2f, 1.8f, true),
    ];

    /// <param name="ceiling">How far down the field the ceiling reaches.</param>
    public void Draw(SKCanvas canvas, Vector2 size, FieldFrame frame, float ceiling)
    {
        for (var i = 0; i < Stripes; i++)
        {
            var water = Color.Lerp(palette.Background, palette.Water, (float)i / Stripes);
            // The lower edge is computed just as the next stripe's upper edge is, so no gap opens
            // between them.
            Fill(canvas, Rect.FromCorners(new Vector2(0, size.Y * i / Stripes), new Vector2(size.X, size.Y * (i + 1) / Stripes)), water);
        }

        var floor = frame.ToField(FieldFrame.Muzzle).Y;
        var (far, near) = (Color.Lerp(palette.Water, palette.Bar, 0.25f), Color.Lerp(palette.Water, palette.Bar, 0.5f));
        DrawDune(canvas, size, floor + 0.5f * frame.Unit, -0.9f * frame.Unit, far);
        foreach (var (x, height, isNear) in Weeds)
            DrawWeed(canvas, frame.ToField(new Vector2(x, FieldFrame.Depth)), height * frame.Unit, frame.Unit, isNear ? near : far);
        // Weeds are rooted 1.6 bubbles below the launcher. This dune's edge strays only about 0.2
        // from 1.1, so it hides the roots.
        DrawDune(canvas, size, floor + 1.1f * frame.Unit, 0.7f * frame.Unit, near);

        var gap = frame.Unit / 10;
        var wall = frame.Origin.X - gap;
        Fill(canvas, new Rect(0, 0, wall, size.Y), palette.Bar);
        Fill(canvas, new Rect(size.X - wall, 0, wall, size.Y), palette.Bar);
        // Once the board has scrolled up far enough, the ceiling is above the field and the height
        // would be negative.
        Fill(canvas, new Rect(0, 0, size.X, Math.Max(0, ceiling - gap)), palette.Bar);
    }

    private static void DrawDune(SKCanvas canvas, Vector2 size, float top, float swell, Color color)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(0, top);
        outline.CubicTo(size.X * 0.3f, top + swell, size.X * 0.65f, top - swell, size.X, top);
        outline.LineTo(size.X, size.Y);
        outline.LineTo(0, size.Y);
        using var dune = outline.Detach();
        canvas.DrawPath(dune, Brush.Fill(color));
    }

    private static void DrawWeed(SKCanvas canvas, Vector2 root, float height, float unit, Color color)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(root.X - 0.2f * unit, root.Y);
        outline.CubicTo(
            root.X + 0.5f * unit, root.Y - 0.4f * height, root.X - 0.7f * unit, root.Y - 0.65f * height, root.X, root.Y - height);
        outline.CubicTo(root.X - 0.2f * unit, root.Y - 0.65f * height, root.X + unit, root.Y - 0.4f * height, root.X + 0.2f * unit, root.Y);
        using var blade = outline.Detach();
        canvas.DrawPath(blade, Brush.Fill(color));
    }

    private static void Fill(SKCanvas canvas, Rect area, Color color)
    {
        var paint = Brush.Fill(color);
        // Smoothed edges would show as faint seams between the stripes.
        paint.IsAntialias = false;
        canvas.DrawRect(area, paint);
    }
}
