using SkiaSharp;

namespace Kessor.BubbleShooter;

/// <summary>The dotted line ahead of the launcher.</summary>
internal static class AimLine
{
    private const float FirstDot = 1.6f;
    private const float DotGap = 0.55f;
    private const float PastTheBounce = 3.5f;

    /// <summary>Draws in board coordinates. Unless it is whole, the line fades out soon after the first bounce.</summary>
    public static void Draw(SKCanvas canvas, Flight flight, Bubble bubble, bool isWhole)
    {
        var (color, length) = (BubbleArt.ColorOf(bubble), flight.Length);
        var reach = isWhole ? length : Vector2.Distance(flight.Points[0], flight.Points[1]) + PastTheBounce;
        var arrives = reach >= length;
        for (var distance = FirstDot; distance < Math.Min(reach, length - 0.4f); distance += DotGap)
        {
            var at = flight.At(distance);
            canvas.DrawCircle(at.X, at.Y, 0.1f, Brush.Fill(color.WithAlpha(arrives ? 1 : Math.Min(1, (reach - distance) / 1.5f))));
        }

        if (!arrives)
            return;

        var landing = flight.Landing.Center;
        canvas.DrawCircle(landing.X, landing.Y, 0.42f, Brush.Fill(color.WithAlpha(0.22f)));
        canvas.DrawCircle(landing.X, landing.Y, 0.42f, Brush.Stroke(color, 0.06f));
    }
}
