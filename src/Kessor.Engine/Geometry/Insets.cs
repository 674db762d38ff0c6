namespace Kessor.Engine;

/// <summary>Distances from the four edges. A number sets all of them, a pair the horizontal and the vertical ones.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public Vector2 Size => new(Horizontal, Vertical);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float Horizontal, float Vertical) pair) =>
        new(pair.Horizontal, pair.Vertical, pair.Horizontal, pair.Vertical);
}
