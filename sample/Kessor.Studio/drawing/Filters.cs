/*
 * Builds the image filters that finish a drawing. Pen.Through disposes of the filter it is given,
 * so every call here makes a new one and none may be cached or shared.
 */
namespace Kessor.Studio;

/// <summary>Finishes for <see cref="Pen.Through"/>.</summary>
internal static class Filters
{
    public static SKImageFilter Blur(float radius) => SKImageFilter.CreateBlur(radius, radius);

    public static SKImageFilter Shadow(float distance = 10) =>
        SKImageFilter.CreateDropShadow(distance / 2, distance, distance * 0.7f, distance * 0.7f, Palette.Black.Fade(0.38).Color);

    public static SKImageFilter Sepia() => SKImageFilter.CreateColorFilter(SKColorFilter.CreateColorMatrix(
    [
        0.24f, 0.47f, 0.09f, 0, 0.21f,
        0.24f, 0.48f, 0.09f, 0, 0.11f,
        0.21f, 0.42f, 0.08f, 0, 0.04f,
        0, 0, 0, 1, 0,
    ]));

    /// <summary>A white rim with round corners: the blurred outline, made hard again, under the drawing.</summary>
    public static SKImageFilter DieCut()
    {
        // Turns the colour white and the alpha a into 36a - 2.4: below about 0.07 it vanishes,
        // above about 0.09 it is opaque, which gives the blurred outline a crisp edge.
        using var harden = SKColorFilter.CreateColorMatrix([0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 36, -2.4f]);
        using var blur = Blur(8);
        using var rim = SKImageFilter.CreateColorFilter(harden, blur);
        return SKImageFilter.CreateBlendMode(SKBlendMode.SrcOver, rim, null);
    }
}
