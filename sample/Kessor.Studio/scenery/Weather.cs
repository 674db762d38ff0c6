/*
 * Draws rain and lightning from seeded dice, so that equal arguments repeat the same picture. Rain
 * keeps one seed and lets only the time move its drops; Lightning takes its seed from the caller
 * and builds its paths before it strokes them.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

internal static class Weather
{
    public static void Rain(Pen pen, double time)
    {
        var dice = new Dice(21);
        for (var drop = 0; drop < 90; drop++)
        {
            // The remainder brings a drop back to the top once it has passed the bottom.
            var y = (dice.Roll(0, pen.Height) + time * dice.Roll(1100, 1600)) % pen.Height;
            // A drop drifts left by 0.35 per unit of fall, the slant of its streak (18 to 52).
            // Starting up to 0.35 heights beyond the right edge keeps that side filled at the
            // bottom.
            var x = dice.Roll(0, pen.Width + 0.35 * pen.Height) - 0.35 * y;
            pen.Line(x, y, x - 18, y + 52, White.Fade(0.22), 2.5);
        }
    }

    /// <summary>A forked bolt from the top of the sheet down to a point.</summary>
    public static void Lightning(Pen pen, double x, double y, double brightness, int seed)
    {
        if (brightness < 0.02)
            return;

        var dice = new Dice(seed);
        // The list fixes the rolls: trunk and forks must share the same joints, while a lazy query
        // would roll anew on each pass.
        var joints = Enumerable.Range(0, 12).Select(i => (X: x + 9 * (11 - i) + dice.Roll(-46, 46), Y: y * i / 11)).ToList();
        string Fork(int from, int side)
        {
            var root = joints[from];
            var twig = Enumerable.Range(1, 4).Select(i => (root.X + side * 44 * i + dice.Roll(-26, 26), root.Y + y * i / 18));
            return Shapes.Polyline([root, .. twig]);
        }

        pen.Wash(Lilac.Lighter(0.7).Fade(0.4 * brightness));
        foreach (var (path, thickness) in new[] { (Shapes.Polyline(joints), 9), (Fork(3, 1), 4), (Fork(6, -1), 4) })
        {
            // The widest and faintest stroke goes first, so the white core ends up on top: 45,
            // 19.8 and 9 wide for the trunk.
            pen.Stroke(path, Lilac.Fade(0.2 * brightness), 5 * thickness);
            pen.Stroke(path, Lilac.Lighter().Fade(0.5 * brightness), 2.2 * thickness);
            pen.Stroke(path, White.Fade(2 * brightness), thickness);
        }
    }
}
