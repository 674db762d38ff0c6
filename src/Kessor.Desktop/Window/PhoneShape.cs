namespace Kessor.Desktop;

/// <summary>How large the phone is, and where it lies in the window.</summary>
public static class PhoneShape
{
    private const float Narrowest = 9f / 21;
    private const float Widest = 3f / 4;

    /// <summary>The share of the display that a new window may take, which leaves room for its title bar.</summary>
    private const float LargestShare = 0.92f;

    private static readonly Vector2 Usual = new(450, 900);

    public static Vector2 OpeningSize(Vector2 usableDisplay, float displayScale)
    {
        var room = usableDisplay * LargestShare / Usual;
        return Vector2.Round(Usual * Math.Min(displayScale, Math.Min(room.X, room.Y)));
    }

    /// <summary>The largest centred rectangle of whole pixels whose shape is between 9:21 and 3:4.</summary>
    public static Rect Within(Vector2 window)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(Vector2.Min(window, new Vector2(window.Y * Widest, window.X / Narrowest))));
        return new Rect(Vector2.Truncate((window - size) / 2), size);
    }
}
