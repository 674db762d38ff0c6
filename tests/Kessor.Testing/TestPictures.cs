using SkiaSharp;

namespace Kessor.Testing;

public static class TestPictures
{
    /// <summary>A PNG file of that size: orange, with a white disc in the middle.</summary>
    public static byte[] Png(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.DarkOrange);
        surface.Canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) / 3f, Brush.Fill(Color.White));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
