namespace Kessor.BubbleShooter;

/// <summary>The way of a shot bubble.</summary>
/// <param name="Points">Where it starts, each bounce off a wall, and where it is stopped.</param>
/// <param name="Touched">The bubble that stops it; null for the ceiling.</param>
public sealed record Flight(IReadOnlyList<Vector2> Points, Cell? Touched)
{
    /// <summary>The flattest shot, in degrees from straight up.</summary>
    public const float WidestAngle = 80;

    private const float Radius = 0.5f;

    // Less than a diameter, so that a shot which looks as if it fits through a gap does.
    private const float Reach = 0.8f;

    /// <summary>The free cell that the bubble snaps into.</summary>
    public Cell Landing => Cell.Nearest(Points[^1]);

    public float Length => Points.Zip(Points.Skip(1), Vector2.Distance).Sum();

    /// <param name="angle">Degrees from straight up, positive to the right; limited to <see cref="WidestAngle"/>.</param>
    public static Flight Trace(Board board, Vector2 from, float angle)
    {
        var direction = Direction(Math.Clamp(angle, -WidestAngle, WidestAngle));
        List<Vector2> points = [from];
        while (true)
        {
            var at = points[^1];
            var toCeiling = (Radius - at.Y) / direction.Y;
            var toWall = direction.X == 0 ? float.MaxValue : ((direction.X > 0 ? Board.Width - Radius : Radius) - at.X) / direction.X;
            var (distance, touched) = FirstContact(board, at, direction, Math.Min(toCeiling, toWall));
            points.Add(at + direction * distance);
            if (touched is not null || toCeiling <= toWall)
                return new Flight(points, touched);

            direction.X = -direction.X;
        }
    }

    /// <summary>The unit vector of an angle in degrees from straight up.</summary>
    public static Vector2 Direction(float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new Vector2(sin, -cos);
    }

    public static float AngleOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, -direction.Y));

    /// <summary>Where the bubble is after flying that far.</summary>
    public Vector2 At(float distance)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var leg = Vector2.Distance(Points[i - 1], Points[i]);
            if (distance < leg)
                return Vector2.Lerp(Points[i - 1], Points[i], distance / leg);
            distance -= leg;
        }

        return Points[^1];
    }

    private static (float Distance, Cell? Touched) FirstContact(Board board, Vector2 from, Vector2 direction, float limit)
    {
        (float Distance, Cell? Touched) first = (limit, null);
        foreach (var cell in board.Bubbles.Keys)
        {
            var offset = cell.Center - from;
            var along = Vector2.Dot(offset, direction);
            var depthSquared = Reach * Reach - (offset.LengthSquared() - along * along);
            if (along > 0 && depthSquared > 0 && along - MathF.Sqrt(depthSquared) is var distance && distance <= first.Distance)
                first = (distance, cell);
        }

        return first;
    }
}
