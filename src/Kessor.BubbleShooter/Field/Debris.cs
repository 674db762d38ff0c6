/*
 * Animates bubbles that are no longer part of the board. Pop and Throw only record a piece with
 * its start time; Advance moves the clock and drops finished pieces, and Draw works out each
 * position from the piece's age, so nothing is updated per piece. A piece waits out its delay,
 * flies for FlightSeconds, which is 0 for a popped one, and then bursts.
 */
using SkiaSharp;

namespace Kessor.BubbleShooter;

/// <summary>The bubbles that have left the board but are still seen bursting or falling, in board coordinates.</summary>
internal sealed class Debris
{
    private const float BurstSeconds = 0.42f;
    private const float SwellSeconds = 0.1f;
    private const float Gravity = 38;
    private const int Sparks = 5;

    private readonly List<Piece> pieces = [];
    private double now;

    public bool IsEmpty => pieces.Count == 0;

    /// <summary>The bubble stays where it is for <paramref name="delay"/> seconds.</summary>
    public void Pop(Bubble bubble, Vector2 at, float delay) => pieces.Add(new Piece(bubble, at, default, now + delay, 0));

    /// <summary>The bubble flies off, and bursts as it comes down to the height <paramref name="floor"/>.</summary>
    public void Throw(Bubble bubble, Vector2 from, Vector2 velocity, float floor, float delay = 0)
    {
        // Solves from.Y + v * t + Gravity / 2 * t * t = floor for the later t, with y pointing
        // down. Starting at -2 with the floor 10 below gives (27.6 + 2) / 38 = 0.78 seconds. If
        // the floor is higher than the bubble can rise, the root is clamped to 0 and t = -v /
        // Gravity, the top of the flight.
        var seconds = (MathF.Sqrt(Math.Max(0, velocity.Y * velocity.Y + 2 * Gravity * (floor - from.Y))) - velocity.Y) / Gravity;
        pieces.Add(new Piece(bubble, from, velocity, now + delay, seconds));
    }

    public void Clear() => pieces.Clear();

    public void Advance(float seconds)
    {
        now += seconds;
        // Removal at this moment also keeps the progress in DrawBurst from running past 1, where
        // spark sizes would turn negative.
        pieces.RemoveAll(piece => now > piece.Start + piece.FlightSeconds + BurstSeconds);
    }

    public void Draw(SKCanvas canvas, BubbleSprites sprites)
    {
        foreach (var piece in pieces)
        {
            var age = (float)(now - piece.Start);
            // Age is negative during the delay; clamping holds the piece at its starting point.
            var flown = Math.Clamp(age, 0, piece.FlightSeconds);
            var at = piece.From + piece.Velocity * flown + new Vector2(0, Gravity / 2 * flown * flown);
            if (age <= piece.FlightSeconds)
                sprites.Draw(canvas, piece.Bubble, at);
            else
                DrawBurst(canvas, sprites, piece, at, age - piece.FlightSeconds);
        }
    }

    private static void DrawBurst(SKCanvas canvas, BubbleSprites sprites, Piece piece, Vector2 at, float age)
    {
        var (color, progress) = (BubbleArt.ColorOf(piece.Bubble), age / BurstSeconds);
        var spread = Ease.OutCubic(progress);
        // Only popped bubbles swell, as thrown ones go straight to the ring. The ring stops at
        // 0.6, before its width would reach zero at 0.65.
        if (age < SwellSeconds && piece.FlightSeconds == 0)
            sprites.Draw(canvas, piece.Bubble, at, 1 + 0.3f * age / SwellSeconds, 1 - 0.8f * age / SwellSeconds);
        else if (progress < 0.6f)
            canvas.DrawCircle(
                at.X, at.Y, 0.3f + 0.4f * spread, Brush.Stroke(Color.Lerp(color, Color.White, 0.5f), 0.16f * (0.65f - progress)));

        for (var i = 0; i < Sparks; i++)
        {
            // The starting angle comes from the piece's origin: it differs between pieces but
            // holds still from frame to frame, as a random one would not.
            var direction = Flight.Direction(360f * i / Sparks + 97 * piece.From.X + 53 * piece.From.Y);
            var spark = at + direction * (0.3f + 0.8f * spread) + new Vector2(0, 0.5f * progress * progress);
            canvas.DrawCircle(spark.X, spark.Y, 0.13f * (1 - progress), Brush.Fill(color));
        }
    }

    private readonly record struct Piece(Bubble Bubble, Vector2 From, Vector2 Velocity, double Start, float FlightSeconds);
}
