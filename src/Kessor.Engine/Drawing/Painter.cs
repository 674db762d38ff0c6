using SkiaSharp;

namespace Kessor.Engine;

/// <summary>Walks an object tree onto a canvas, leaving out what lies outside the area to be drawn.</summary>
internal static class Painter
{
    private const float Invisible = 1 / 255f;

    public static void Paint(SKCanvas canvas, SceneObject it, Matrix3x2 parentToScreen, Rect area)
    {
        if (!it.Active || it.Opacity < Invisible)
            return;

        var local = it.LocalMatrix;
        var toScreen = local * parentToScreen;
        var covered = it.Bounds.Transform(toScreen);
        if (!covered.Overlaps(area))
            return;

        it.DrawnAt = covered;
        var saved = canvas.Save();
        canvas.Concat(new SKMatrix(local.M11, local.M21, local.M31, local.M12, local.M22, local.M32, 0, 0, 1));
        if (it.DrawnOpacity < 1)
            canvas.SaveLayer(it.Bounds.Grow(1), Brush.Fill(Color.Black.WithAlpha(it.DrawnOpacity)));

        it.Draw(canvas);
        if (it.Children.Count > 0)
            PaintChildren(canvas, it, toScreen, area);
        it.DrawOverlay(canvas);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The screen pixels that an object would paint now; empty when it is hidden or clipped away.</summary>
    public static Rect VisibleArea(SceneObject it)
    {
        if (!it.IsShown)
            return default;

        var area = it.Bounds;
        for (var at = it; at is not null && at.Opacity >= Invisible; at = at.Parent)
        {
            if (at.Clip && at != it)
                area = area.Intersect(new Rect(Vector2.Zero, at.Size));
            area = area.Transform(at.LocalMatrix);
            if (at is Layer)
                return area;
        }

        return default;
    }

    private static void PaintChildren(SKCanvas canvas, SceneObject it, Matrix3x2 toScreen, Rect area)
    {
        if (it.Clip)
        {
            canvas.Save();
            it.ApplyClip(canvas);
            area = area.Intersect(new Rect(Vector2.Zero, it.Size).Transform(toScreen));
        }

        // One comparison rules out each of a long list's children that are out of sight.
        var wanted = Matrix3x2.Invert(toScreen, out var toLocal) ? area.Transform(toLocal) : default;
        foreach (var child in it.Children)
        {
            if (child is { Active: true } and not Layer && child.BoundsInParent.Overlaps(wanted))
                Paint(canvas, child, toScreen, area);
        }

        if (it.Clip)
            canvas.Restore();
    }
}
