using SkiaSharp;

namespace Kessor.Engine;

/// <summary>
/// Keeps each <see cref="Image"/>'s picture as it lands on the screen, so that scrolling copies pixels instead of scaling and
/// rounding them. Those out of sight give way to new ones: a long chat then needs no more memory than a short one, and
/// no frame waits for the system to hand out fresh pages.
/// </summary>
internal sealed class ScaledPictures
{
    // The one made first comes first.
    private readonly OrderedDictionary<Image, SKImage> kept = [];
    private long keptPixels;

    public SKImage? Of(Image image) => kept.GetValueOrDefault(image);

    /// <summary>Paints and keeps the image's pixels, in place of its earlier ones.</summary>
    public SKImage Paint(Image image, SKImageInfo info, Action<SKCanvas> paint)
    {
        Drop(image);
        keptPixels += info.Width * info.Height;
        var room = Run.Screen.Size.X * Run.Screen.Size.Y;
        for (var i = 0; i < kept.Count && keptPixels > room; i++)
        {
            if (kept.GetAt(i).Key is var other && !Painter.VisibleArea(other).Overlaps(new Rect(Vector2.Zero, Run.Screen.Size)))
            {
                Drop(other);
                i--;
            }
        }

        using var surface = SKSurface.Create(info);
        paint(surface.Canvas);
        return kept[image] = surface.Snapshot();
    }

    public void Drop(Image image)
    {
        if (!kept.Remove(image, out var pixels))
            return;

        keptPixels -= pixels.Width * pixels.Height;
        pixels.Dispose();
    }
}
