/*
 * Draws flowers, and a garden border that uses them along the foot of a sheet. Border paints from
 * back to front: lawn, rails, pickets, bushes, flowers. Bushes and flowers roll the same dice in
 * turn, so a roll added early on shifts the later ones.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

internal static class Garden
{
    private static readonly Ink[] Petals = [Pink, White, Lilac, Red, Amber];

    /// <summary>Centred on the origin, 60 units wide.</summary>
    public static void Blossom(Pen pen, Ink petals)
    {
        for (var petal = 0; petal < 6; petal++)
        {
            // Petals sit 18 out with a radius of 12, so they reach 30 from the centre.
            var (x, y) = Shapes.Polar(18, 60 * petal);
            pen.Disc(x, y, 12, petals);
        }

        pen.Disc(0, 0, 10, Gold.Darker(0.1));
    }

    /// <summary>A picket fence and a bed of flowers along the foot of the sheet.</summary>
    public static void Border(Pen pen, double scale)
    {
        using var foot = pen.At(0, pen.Height, scale);
        // Lengths here are in scaled units: at scale 2 a sheet 1200 wide counts as 600. Heights
        // are negative, since the origin is at the foot.
        var width = pen.Width / scale;
        pen.Fill($"M0 -230 Q{width / 2} -290 {width} -210 V0 H0Z", 0x7CC274);
        pen.Stroke($"M0 -230 H{width} M0 -130 H{width}", Cream.Darker(0.14), 18);
        for (var x = 14; x < width; x += 76)
            pen.Blob($"M{x} -40 V-270 l20 -26 l20 26 V-40Z", Cream, 3);

        var dice = new Dice(2);
        // Running 60 past the edge puts the last bush at most 30 short of it, and a radius of at
        // least 70 covers the corner.
        for (var x = 0; x < width + 60; x += 90)
            pen.Disc(x, -10, dice.Roll(70, 110), Green.Darker(dice.Roll(0.1, 0.3)));
        for (var x = 24.0; x < width; x += dice.Roll(34, 60))
        {
            var (top, petals) = (dice.Roll(-230, -60), dice.Pick(Petals));
            pen.Stroke($"M{x - 8} 0 Q{x - 10} {top / 2} {x} {top}", Green.Darker(0.35), 6);
            pen.Fill($"M{x - 6} {top / 2} q6 -36 40 -34 q-4 32 -40 34Z", Green);
            pen.Put(flower => Blossom(flower, petals), x, top, dice.Roll(0.8, 1.25), x);
        }
    }
}
