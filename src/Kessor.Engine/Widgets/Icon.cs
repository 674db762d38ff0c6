using System.Collections.Concurrent;
using Material.Icons;
using SkiaSharp;

namespace Kessor.Engine;

/// <summary>A vector icon in one colour, centred in its parent unless it is anchored otherwise.</summary>
public class Icon : SceneObject
{
    private const float DesignSize = 24;

    private static readonly ConcurrentDictionary<MaterialIconKind, SKPath> Paths = new();

    public Icon(MaterialIconKind kind, float size = 48)
    {
        Kind = kind;
        Square = size;
        Anchors = Anchors.Center;
    }

    public MaterialIconKind Kind { get; set => SetLook(ref field, value); }

    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>Loads the icon library, on any thread. Left to the first icon, that takes several frames' time.</summary>
    public static void WarmUp() => MaterialIconDataProvider.Instance.ProvideData(MaterialIconKind.Close);

    /// <summary>Draws an icon into a square, for objects that paint themselves.</summary>
    public static void Draw(SKCanvas canvas, MaterialIconKind kind, Rect square, Color color)
    {
        canvas.Save();
        canvas.Translate(square.X, square.Y);
        canvas.Scale(square.Width / DesignSize, square.Height / DesignSize);
        canvas.DrawPath(
            Paths.GetOrAdd(kind, static it => SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(it))), Brush.Fill(color));
        canvas.Restore();
    }

    protected internal override void Draw(SKCanvas canvas) => Draw(canvas, Kind, ImageFit.Contain.Place(Vector2.One, Size), Color);
}
