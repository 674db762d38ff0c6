namespace Kessor.BubbleShooter;

/// <summary>Where the board lies in a field of some size: as large as fits, centred, with the spare height mostly below it.</summary>
/// <param name="Origin">The board's top left corner while it is not scrolled, in the field's units.</param>
/// <param name="Unit">The diameter of a bubble, in the field's units.</param>
internal readonly record struct FieldFrame(Vector2 Origin, float Unit)
{
    /// <summary>From the ceiling to below the launcher, in bubbles.</summary>
    public const float Depth = Round.LauncherDepth + 1.6f;

    private const float WallGap = 0.1f;

    /// <summary>Where the launcher stands, in bubbles.</summary>
    public static Vector2 Muzzle => new(Board.Width / 2f, Round.LauncherDepth);

    public static FieldFrame In(Vector2 size)
    {
        var unit = Math.Max(1, Math.Min(size.X / (Board.Width + 2 * WallGap), size.Y / (Depth + WallGap)));
        var spare = size - new Vector2(Board.Width, Depth + WallGap) * unit;
        return new FieldFrame(new Vector2(spare.X / 2, WallGap * unit + spare.Y * 0.35f), unit);
    }

    public Vector2 ToField(Vector2 bubbles) => Origin + bubbles * Unit;

    /// <summary>A rectangle in the field's units, from its centre and size in bubbles.</summary>
    public Rect Around(Vector2 center, Vector2 size) => new(ToField(center - size / 2), size * Unit);
}
