/*
 * Holds a rectangle as corner and size and derives its edges, centre and combinations from them.
 * The right and bottom edges lie outside, so rectangles that merely touch neither overlap nor
 * share a point. Every operation returns a new value.
 */
using SkiaSharp;

namespace Kessor.Engine;

/// <summary>A rectangle by its top left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => Position + Size / 2;

    /// <summary>
    /// Negated so that a NaN size counts as empty too, as does a negative one.
    /// </summary>
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static implicit operator SKRect(Rect rect) => new(rect.X, rect.Y, rect.Right, rect.Bottom);

    public static Rect FromCorners(Vector2 topLeft, Vector2 bottomRight) => new(topLeft, bottomRight - topLeft);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public Rect Shrink(Insets by, bool allowNegative = false)
    {
        var size = Size - by.Size;
        // Without allowNegative the size stops at zero, but the corner still moves by the full
        // left and top insets.
        return new Rect(Position + new Vector2(by.Left, by.Top), allowNegative ? size : Vector2.Max(size, Vector2.Zero));
    }

    /// <summary>
    /// Negative insets push out all four edges: growing 10 x 10 at (5, 5) by 2 gives 14 x 14 at (3,
    /// 3).
    /// </summary>
    public Rect Grow(float by) => Shrink(-by);

    /// <summary>The smallest rectangle around both; an empty one does not count.</summary>
    public Rect Union(Rect other) =>
        other.IsEmpty ? this
        : IsEmpty ? other
        : FromCorners(Vector2.Min(Position, other.Position), Vector2.Max(Position + Size, other.Position + other.Size));

    public Rect Intersect(Rect other) => Overlaps(other)
        ? FromCorners(Vector2.Max(Position, other.Position), Vector2.Min(Position + Size, other.Position + other.Size))
        : default;

    /// <summary>The smallest upright rectangle around the transformed corners.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Center, matrix);
        // Each side adds the absolute extent of its transformed edge, so a quarter turn makes 4 x
        // 2 into 2 x 4 around the moved centre.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
        return new Rect(centre - size / 2, size);
    }

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}) {Width} x {Height}");
}
