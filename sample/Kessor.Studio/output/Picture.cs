namespace Kessor.Studio;

/// <summary>A PNG or JPEG, as its extension says. The size is in drawing units, each of <paramref name="Zoom"/> pixels.</summary>
internal sealed record Picture(string Path, int Width, int Height, Action<Pen> Draw, double Zoom = 1) : IWork
{
    private const int JpegQuality = 88;

    public void Make()
    {
        using var bitmap = Render();
        using var pixels = bitmap.PeekPixels();
        using var data = Path.EndsWith(".png", StringComparison.Ordinal)
            ? pixels.Encode(SKPngEncoderOptions.Default)
            : pixels.Encode(new SKJpegEncoderOptions(JpegQuality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore));
        File.WriteAllBytes(Path, data!.ToArray());
    }

    /// <summary>The drawing as unpremultiplied RGBA.</summary>
    public SKBitmap Render()
    {
        var info = new SKImageInfo((int)Round(Width * Zoom), (int)Round(Height * Zoom), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear();
        surface.Canvas.Scale((float)Zoom);
        Draw(new Pen(surface.Canvas, Width, Height));

        var bitmap = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }
}
