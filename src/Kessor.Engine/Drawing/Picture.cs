using SkiaSharp;

namespace Kessor.Engine;

/// <summary>Decoded pixels. Whoever decodes a picture disposes it, usually through <see cref="SceneObject.Own"/>.</summary>
public sealed class Picture : IDisposable
{
    /// <summary>The longest side that is kept; a larger picture is scaled down as it is decoded.</summary>
    public const int LargestSide = 2560;

    /// <summary>A file that claims more pixels than this is refused before it is decoded.</summary>
    public const long MostPixels = 64_000_000;

    private const int SmallestLevelSide = 96;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // The picture at full size, then at half of that and so on, so that shrinking it on the main thread is cheap.
    private readonly List<SKImage> levels;

    /// <summary>Takes over <paramref name="image"/>.</summary>
    public Picture(SKImage image)
    {
        levels = [image];
        while (Math.Min(levels[^1].Width, levels[^1].Height) >= 2 * SmallestLevelSide)
            levels.Add(Resize(levels[^1], levels[^1].Width / 2, levels[^1].Height / 2));
        (Width, Height, IsOpaque) = (image.Width, image.Height, image.AlphaType == SKAlphaType.Opaque);
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public bool IsOpaque { get; }

    public bool IsDisposed => levels.Count == 0;

    /// <summary>Whether the bytes begin as a PNG or a JPEG file does, the formats that <see cref="Decode"/> takes.</summary>
    public static bool HasHeader(ReadOnlySpan<byte> head) =>
        head is [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, ..] or [0xFF, 0xD8, 0xFF, ..];

    /// <summary>
    /// Whether the file's header is that of a picture which <see cref="Decode"/> takes, read without decoding its pixels;
    /// false too for a file that is missing or cannot be read. On any thread.
    /// </summary>
    public static bool HasDecodableHeader(string path)
    {
        using var codec = File.Exists(path) ? SKCodec.Create(path) : null;
        return codec?.EncodedFormat is SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg
            && (long)codec.Info.Width * codec.Info.Height <= MostPixels;
    }

    /// <summary>Decodes PNG or JPEG, on any thread; null for anything else, a cut-off file or an absurd size.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)
            || (long)codec.Info.Width * codec.Info.Height > MostPixels)
        {
            return null;
        }

        var size = codec.GetScaledDimensions(Math.Min(1, (float)LargestSide / Math.Max(codec.Info.Width, codec.Info.Height)));
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, alpha));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        while (Math.Max(image.Width, image.Height) > LargestSide)
        {
            using var larger = image;
            image = Resize(larger, Math.Max(1, larger.Width / 2), Math.Max(1, larger.Height / 2));
        }

        return new Picture(image);
    }

    /// <summary>Paints a picture in code, with (0, 0) at its top left pixel.</summary>
    public static Picture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        paint(surface.Canvas);
        return new Picture(surface.Snapshot());
    }

    /// <summary>Draws the whole picture, smoothly scaled, into <paramref name="target"/>.</summary>
    public void Draw(SKCanvas canvas, Rect target, SKPaint? paint = null)
    {
        if (IsDisposed)
            return;

        var pixels = canvas.TotalMatrix.MapVector(target.Width, 0).Length;
        canvas.DrawImage(levels.FindLast(level => level.Width >= pixels) ?? levels[0], target, Smooth, paint);
    }

    /// <summary>Draws the picture with corners of <paramref name="border"/> pixels kept at one unit a pixel.</summary>
    public void DrawSliced(SKCanvas canvas, Rect target, Insets border, SKPaint? paint = null)
    {
        if (!IsDisposed)
            canvas.DrawImageNinePatch(levels[0], SKRectI.Round(new Rect(Vector2.Zero, Size).Shrink(border)), target, SKFilterMode.Linear, paint);
    }

    /// <summary>Frees three quarters of the memory. The picture keeps its <see cref="Size"/> at half the resolution.</summary>
    public void Coarsen()
    {
        if (levels.Count < 2)
            return;

        levels[0].Dispose();
        levels.RemoveAt(0);
    }

    public void Dispose()
    {
        levels.ForEach(static level => level.Dispose());
        levels.Clear();
    }

    private static SKImage Resize(SKImage image, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, image.AlphaType));
        surface.Canvas.DrawImage(image, SKRect.Create(width, height), Smooth);
        return surface.Snapshot();
    }
}
