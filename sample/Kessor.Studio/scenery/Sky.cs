/*
 * Draws the sky and what hangs in it. Draw washes the whole sheet, so it must come before sun,
 * moon, clouds, birds or northern lights, which are laid on top in the caller's order. Those take
 * their place and size from the caller and, apart from the northern lights, are simple shapes.
 * Where a time is taken, it feeds only sines, so stars twinkle and lights sway without jumping.
 */
namespace Kessor.Studio;

internal static class Sky
{
    public static void Draw(Pen pen, Mood mood, double horizon, double time = 0)
    {
        pen.Wash(Ink.Down(0, horizon, mood.Sky));
        var dice = new Dice(7);
        // The number of stars follows the area of the sky: 1200 by 1190 gives 220.
        for (var i = 0; i < pen.Width * horizon / 6500; i++)
        {
            var (x, y, size) = (dice.Roll(0, pen.Width), dice.Roll(0, horizon), dice.Roll(0.8, 2.3));
            var twinkle = 0.7 + 0.3 * Sin(2.5 * time + i);
            // Strength falls from 0.9 at the top to 0.4 halfway down. A mood with Stars at 0, such
            // as Day, shows none.
            pen.Disc(x, y, size, mood.Glint.Lighter(0.6).Fade(mood.Stars * twinkle * (0.9 - y / horizon)));
        }
    }

    public static void Sun(Pen pen, double x, double y, double radius)
    {
        pen.Glow(x, y, 5 * radius, Palette.Lamplight.Fade(0.6));
        pen.Disc(x, y, radius, Ink.Down(y - radius, y + radius, 0xFFF6D2, 0xFFD58A));
    }

    public static void Moon(Pen pen, double x, double y, double radius)
    {
        // The moon is drawn with a radius of 50 and scaled, so craters and glow keep their
        // proportions.
        using var place = pen.At(x, y, radius / 50);
        pen.Glow(0, 0, 240, Palette.Cream.Fade(0.3));
        pen.Disc(0, 0, 50, Palette.Cream);
        foreach (var (craterX, craterY, size) in new[] { (-16, -14, 11), (18, 10, 8), (-8, 25, 6), (17, -22, 4) })
            pen.Disc(craterX, craterY, size, Palette.Slate.Fade(0.14));
    }

    public static void Cloud(Pen pen, double x, double y, double scale, Ink ink)
    {
        using (pen.At(x, y, scale))
            pen.Fill(
                "M-130 0 a22 22 0 0 1 8 -43 h22 a42 42 0 0 1 58 -30 a56 56 0 0 1 102 14 a34 34 0 0 1 42 22 h24 a19 19 0 0 1 4 37Z", ink);
    }

    /// <summary>The thin, flat clouds of a calm evening.</summary>
    public static void Streaks(Pen pen, double x, double y, double scale, Ink ink)
    {
        using (pen.At(x, y, scale))
            pen.Stroke("M-150 0 H90 M-60 17 H170 M-110 -17 H-10 M200 17 h22", ink, 18);
    }

    public static void Birds(Pen pen, double x, double y, double scale, Ink ink)
    {
        foreach (var (dx, dy, size) in new[] { (0, 0, 1), (74, -36, 0.75), (116, 20, 0.55) })
        {
            // The offsets are scaled by hand because the position counts in the caller's units.
            // Without that, a larger scale would crowd the birds together.
            using (pen.At(x + dx * scale, y + dy * scale, size * scale, -8))
                pen.Fill("M-30 -4 Q-12 -18 0 -1 Q12 -18 30 -4 Q12 -10 0 6 Q-12 -10 -30 -4Z", ink);
        }
    }

    public static void NorthernLights(Pen pen, double y, double time = 0)
    {
        // The blur spans the whole loop and melts the 8-unit strips into one curtain.
        using var soft = pen.Through(Filters.Blur(7));
        for (var x = -10; x < pen.Width + 10; x += 8)
        {
            // The hem climbs to the right, 168 higher at x = 1200. As x is a whole number, the
            // divisors need their decimal point, or the waves would break into steps.
            var hem = y + 70 * Sin(x / 170.0 + 0.5 * time) - x * 0.14;
            // The curtain is between 210 and 390 high.
            var top = hem - 300 - 60 * Sin(x / 47.0 - time) - 30 * Sin(x / 13.0 + 2 * time);
            pen.Box(x, top, 8, hem - top, Ink.Down(top, hem, Palette.Lilac.Fade(0), Palette.Teal.Fade(0.14), ((Ink)0x4AE8C2).Fade(0.55)));
        }
    }
}
