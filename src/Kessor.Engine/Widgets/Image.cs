/*
 * Draws a picture over the box's background, and keeps a copy scaled to screen pixels so that a
 * still image need not be scaled on each draw. Draw decides between the two ways: Cached returns
 * or paints the copy, while DrawPicture paints straight from the source and also fills the copy.
 * The copies live in the screen's ScaledPictures under this object as key, and are dropped when it
 * is destroyed.
 */
using SkiaSharp;

namespace Kessor.Engine;

/// <summary>
/// Shows a picture over its background, which so serves as the placeholder. The picture does not size it: give it a
/// size, an aspect ratio or stretching anchors.
/// </summary>
public class Image : Box
{
    /// <summary>
    /// A copy of 2000 by 2000 is just allowed; 2560 by 1600, or 4,096,000 pixels, is drawn
    /// directly.
    /// </summary>
    private const float MostCachedPixels = 4_000_000;

    /// <summary>
    /// What the kept copy was painted for; a difference makes Cached paint it anew.
    /// </summary>
    private (Picture?, SKSizeI, ImageFit, Corners, Color) cachedFor;
    private SKSizeI lastPixels;

    /// <summary>Raised when <see cref="Picture"/> has changed.</summary>
    public Signal PictureChanged { get; } = new();

    public Picture? Picture
    {
        get;
        set
        {
            if (SetLook(ref field, value))
                PictureChanged.Raise();
        }
    }

    public ImageFit Fit { get; set => SetLook(ref field, value); }

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Tint { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>When set, the picture's border of this many pixels keeps its size while the middle stretches.</summary>
    public Insets? Slice { get; set => SetLook(ref field, value); }

    protected internal override void Draw(SKCanvas canvas)
    {
        // The background is left out where an opaque picture would cover it. Contain can leave
        // strips free, and a shadow reaches outside, so both still need it.
        if (Picture is not { IsOpaque: true, IsDisposed: false } || Fit == ImageFit.Contain || Shadow > 0)
            base.Draw(canvas);
        if (Picture is not { IsDisposed: false } picture || Size.X <= 0 || Size.Y <= 0)
            return;

        var matrix = canvas.TotalMatrix;
        var target = SKRectI.Round(matrix.MapRect(SKRect.Create(Size.X, Size.Y)));
        var pixels = new SKSizeI((int)MathF.Round(Size.X * matrix.ScaleX), (int)MathF.Round(Size.Y * matrix.ScaleY));
        // A copy is made only at a size that has held for two draws, or at the first. With widths
        // of 100, 110 and 110, the second draw goes direct and the third is cached, so a growing
        // image does not repaint its copy each frame.
        var isSteady = lastPixels.IsEmpty || lastPixels == pixels;
        lastPixels = pixels;
        // A skewed or rotated picture cannot be copied upright, and mirroring makes a size
        // negative. The product is taken as float because it could overflow an int.
        if (!isSteady || matrix.SkewX != 0 || pixels.Width < 1 || pixels.Height < 1
            || (float)pixels.Width * pixels.Height > MostCachedPixels)
        {
            DrawPicture(canvas, picture);
            return;
        }

        canvas.Save();
        // The copy already has screen size, so it is placed at whole pixels without further
        // scaling.
        canvas.ResetMatrix();
        canvas.DrawImage(Cached(picture, pixels), target.Left, target.Top, SKSamplingOptions.Default);
        canvas.Restore();
    }

    protected override void OnDestroyed() => HomeRun?.Screen.ScaledPictures.Drop(this);

    private SKImage Cached(Picture picture, SKSizeI pixels)
    {
        var kept = Run.Screen.ScaledPictures;
        // The copy may be gone from the store though nothing changed here, so both are checked.
        if (cachedFor == (picture, pixels, Fit, Radius, Tint) && kept.Of(this) is { } cached)
            return cached;

        // Opaque only if every pixel gets covered: strips, rounded corners or a translucent tint
        // need alpha.
        var isOpaque = picture.IsOpaque && Fit != ImageFit.Contain && Radius == default && Tint.A >= 1;
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        cachedFor = (picture, pixels, Fit, Radius, Tint);
        return kept.Paint(this, info, canvas =>
        {
            // Drawing stays in the object's units: 100.3 units on 150 pixels scale by 150 / 100.3,
            // which fills the copy to its edge despite the rounding.
            canvas.Scale(info.Width / Size.X, info.Height / Size.Y);
            DrawPicture(canvas, picture);
        });
    }

    private void DrawPicture(SKCanvas canvas, Picture picture)
    {
        using var tint = Tint == Color.White ? null : SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = tint };
        canvas.Save();
        ApplyClip(canvas);
        // Slicing fills the whole rectangle and takes no account of Fit.
        if (Slice is { } border)
            picture.DrawSliced(canvas, new Rect(Vector2.Zero, Size), border, paint);
        else
            picture.Draw(canvas, Fit.Place(picture.Size, Size), paint);
        canvas.Restore();
    }
}
