namespace Kessor.Engine;

/// <summary>
/// The root of something drawn: it covers the screen, wherever it sits in the tree, and sets the units of all below it.
/// </summary>
public sealed class Layer : SceneObject
{
    /// <summary>Layers with a higher order are in front; equal ones keep the order they were added in.</summary>
    public int SortOrder { get; init; }

    /// <summary>The screen size that the content is designed for; null makes one unit one pixel.</summary>
    public Vector2? ReferenceSize { get; init; } = new(800, 1600);

    /// <summary>Which side sets the scale on a screen of other proportions: 0 the width, 1 the height.</summary>
    public float Match { get; init; } = 0.5f;

    public float PixelsPerUnit { get; private set; } = 1;

    public override Matrix3x2 LocalMatrix => base.LocalMatrix * Matrix3x2.CreateScale(PixelsPerUnit);

    internal void Cover(Vector2 screen)
    {
        if (ReferenceSize is { } reference)
            PixelsPerUnit = MathF.Pow(screen.X / reference.X, 1 - Match) * MathF.Pow(screen.Y / reference.Y, Match);
        Arrange(new Rect(Vector2.Zero, screen / PixelsPerUnit));
    }
}
