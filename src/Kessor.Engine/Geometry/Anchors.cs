namespace Kessor.Engine;

/// <summary>
/// Ties an object to its parent, in fractions of the parent's size from its top left corner. Where <paramref name="Min"/>
/// and <paramref name="Max"/> differ the object is stretched between them; where they are equal it keeps its own size
/// and its <paramref name="Pivot"/> sits on that point.
/// </summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static Anchors Fill { get; } = new(Vector2.Zero, Vector2.One, new Vector2(0.5f));

    /// <summary>Along the top edge, as wide as the parent.</summary>
    public static Anchors Top { get; } = Band(0);

    /// <summary>Across the middle, as wide as the parent.</summary>
    public static Anchors Middle { get; } = Band(0.5f);

    /// <summary>Along the bottom edge, as wide as the parent.</summary>
    public static Anchors Bottom { get; } = Band(1);

    /// <summary>Along the left edge, as high as the parent.</summary>
    public static Anchors Left { get; } = new(Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));

    /// <summary>Along the right edge, as high as the parent.</summary>
    public static Anchors Right { get; } = new(Vector2.UnitX, Vector2.One, new Vector2(1, 0.5f));

    public static Anchors TopLeft { get; } = At(0, 0);

    public static Anchors TopCenter { get; } = At(0.5f, 0);

    public static Anchors TopRight { get; } = At(1, 0);

    public static Anchors CenterLeft { get; } = At(0, 0.5f);

    public static Anchors Center { get; } = At(0.5f, 0.5f);

    public static Anchors CenterRight { get; } = At(1, 0.5f);

    public static Anchors BottomLeft { get; } = At(0, 1);

    public static Anchors BottomCenter { get; } = At(0.5f, 1);

    public static Anchors BottomRight { get; } = At(1, 1);

    /// <summary>The same point of object and parent meet.</summary>
    public static Anchors At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));

    private static Anchors Band(float y) => new(new Vector2(0, y), new Vector2(1, y), new Vector2(0.5f, y));
}
