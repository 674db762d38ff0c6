using System.Buffers;
using SkiaSharp;

namespace Kessor.Engine;

/// <summary>One picture of a video or a web page, as premultiplied BGRA in pooled memory. It has one owner at a time.</summary>
public sealed class PixelBuffer(int width, int height, bool isOpaque) : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKImageInfo info = new(width, height, SKColorType.Bgra8888, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
    private byte[]? pixels = ArrayPool<byte>.Shared.Rent(width * height * 4);

    public Vector2 Size => new(info.Width, info.Height);

    /// <summary>The rows from top to bottom, without padding.</summary>
    public Memory<byte> Bytes => pixels.AsMemory(0, info.BytesSize);

    /// <summary>Decodes an opaque picture file, on any thread; null when it is none.</summary>
    public static unsafe PixelBuffer? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        var buffer = new PixelBuffer(codec.Info.Width, codec.Info.Height, isOpaque: true);
        fixed (byte* start = buffer.pixels)
            codec.GetPixels(buffer.info.WithAlphaType(SKAlphaType.Premul), (nint)start);
        return buffer;
    }

    /// <summary>Converts <see cref="Bytes"/> that were filled with straight alpha.</summary>
    public unsafe void Premultiply()
    {
        fixed (byte* start = pixels)
        {
            using var straight = new SKPixmap(info.WithAlphaType(SKAlphaType.Unpremul), (nint)start);
            straight.ReadPixels(info, (nint)start, info.RowBytes);
        }
    }

    /// <summary>Draws the picture, smoothly scaled, into <paramref name="target"/>; nothing once it is disposed.</summary>
    public unsafe void Draw(SKCanvas canvas, Rect target)
    {
        if (pixels is null)
            return;

        fixed (byte* start = pixels)
        {
            using var image = SKImage.FromPixels(info, (nint)start);
            canvas.DrawImage(image, target, Smooth);
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref pixels, null) is { } rented)
            ArrayPool<byte>.Shared.Return(rented);
    }
}
