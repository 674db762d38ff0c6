/*
 * Paints still pictures, each method a whole one, built up from the back to the front. Most of the
 * care lies in nested frames: At moves the origin, Inside clips and Through filters, and each
 * applies to what is drawn until its using ends. Using declarations are undone in reverse order at
 * the end of their block, so their order decides what is turned, clipped or tinted. SpiralStairs
 * calculates its shapes, while the other methods place finished things by fixed numbers that have
 * to fit each other.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>The pictures of the third episode, 1200 x 900.</summary>
internal static class ThirdDay
{
    /// <summary>Looking up the stairwell: the steps wind inwards to the light.</summary>
    public static void SpiralStairs(Pen pen)
    {
        const int Steps = 76;
        const double Turn = 18;
        // The stairs widen by 4.3 percent a step. With 18 degrees a step, a full turn takes 20
        // steps and makes the radius about 2.3 times as large.
        static double Radius(double step) => 62 * Pow(1.043, step);

        pen.Wash(Navy);
        using var middle = pen.At(640, 430);
        pen.Disc(0, 0, 150, Ink.Around(0, 0, 110, White, Lamplight));
        for (var step = 0; step < Steps; step++)
        {
            var (from, to) = (Turn * step, Turn * (step + 1));
            var (near, far) = (Shapes.Polar(Radius(step), from), Shapes.Polar(Radius(step + 1), to));
            // Two blends that meet at step 26, where the first has reached the brick colour and
            // the second starts from it. From step 56 on, Min holds the share at 1 and the stone
            // stays dark.
            var stone = step < 26 ? Lamplight.Mix(0xC46A45, step / 26.0) : ((Ink)0xC46A45).Mix(0x17224A, Min(1, (step - 26) / 30.0));
            // The next winding begins 20 steps later, but a tread reaches out to the radius of 23
            // and 24 steps on. The surplus is painted over by that winding, so no gap opens
            // between the two.
            var tread = Shapes.Polyline([near, far, Shapes.Polar(Radius(step + 24), to), Shapes.Polar(Radius(step + 23), from)]) + "Z";
            pen.Fill(tread, Ink.Along(near.X, near.Y, far.X, far.Y, stone.Lighter(0.1), stone.Darker(0.22)));
            pen.Stroke(tread, stone.Darker(0.4), 1 + step / 18.0);
        }

        // Quarter steps make the rail look round, and drawing it piece by piece lets it grow
        // thicker outwards. It may stop 10 steps early: there its radius is already about 850,
        // while the farthest corner of the sheet is 794 from the middle.
        for (var step = 0.0; step < Steps - 10; step += 0.25)
        {
            var rail = Shapes.Polar(0.86 * Radius(step), Turn * step);
            var next = Shapes.Polar(0.86 * Radius(step + 0.25), Turn * (step + 0.25));
            pen.Stroke(Shapes.Polyline([rail, next]), Black, Radius(step) / 32);
            // Two posts a step, from the rail out to the edge of the tread. The test for zero is
            // exact, since multiples of 0.25 have no rounding error in a double.
            if (step % 0.5 == 0)
                pen.Stroke(Shapes.Polyline([rail, Shapes.Polar(Radius(step), Turn * step)]), Black, Radius(step) / 80);
        }

        pen.Glow(0, 0, 300, Lamplight.Fade(0.7));
    }

    public static void Clockwork(Pen pen)
    {
        Surfaces.Bricks(pen, 0x24405A);
        // Everything up to the spotlight is placed around the middle of the sheet, whatever its
        // size.
        using (pen.At(pen.Width / 2, pen.Height / 2))
        {
            pen.Glow(0, 0, 700, Amber.Fade(0.45));
            pen.Stroke("M-700 0 H700 M0 -700 V700", Black.Fade(0.55), 44);
            Gears.Wheel(pen, -70, -490, 20, 0.2, Slate.Lighter(0.1));
            Gears.Wheel(pen, 500, 190, 20, 0, Slate.Lighter(0.1));
            Gears.Wheel(pen, -420, -210, 16, 0.3, 0xC9784A);
            Gears.Wheel(pen, -40, 520, 18, 0, Slate.Lighter(0.1));
            // Three wheels touch the one in the middle, and their distance from it follows the
            // sizes: 310 for 20 + 10, 363 for 20 + 15 and 328 for 20 + 12. A new size needs a new
            // position.
            Gears.Wheel(pen, -304, 60, 10, 0.1, Gold);
            Gears.Wheel(pen, 284, -226, 15, 0.4, 0xC9784A);
            Gears.Wheel(pen, 164, 284, 12, 0.15, Gold);
            // Comes after its neighbours, so that its rim lies over theirs.
            Gears.Wheel(pen, 0, 0, 20, 0, Brass);
            pen.Disc(0, 0, 76, Brass.Lighter(0.2));
            pen.Ring(0, 0, 76, Brass.Darker(0.3), 6);
            using (pen.At(0, 4, 0.95))
                pen.Fill(Shapes.Heart, Red);
        }

        Surfaces.Spotlight(pen, pen.Width / 2, pen.Height / 2, 0.5);
    }

    public static void Letter(Pen pen)
    {
        Surfaces.Planks(pen, Wood.Darker(0.25));
        pen.Glow(420, 300, 800, Amber.Fade(0.4));
        using (pen.Through(Filters.Shadow(8)))
            pen.Put(key => Household.Key(key, Brass), 1080, 520, 1.6, 24);
        Gears.Wheel(pen, 120, 760, 9, 0, Brass);
        using (pen.At(590, 430, turn: -7))
        {
            using (pen.Through(Filters.Shadow(14)))
                pen.Box(-370, -240, 740, 480, 0xEDD9B2, 12);
            pen.Fill("M-366 238 L-40 -20 H40 L366 238Z", 0xF6E6C4);
            using (pen.Through(Filters.Shadow(4)))
                pen.Blob("M-360 -234 H360 L0 50Z", Cream, 6);
            // The shift is relative to the turned envelope and puts the seal over the tip of the
            // flap at (0, 50). It ends with the envelope's block, before the spotlight.
            using var seal = pen.At(0, 36);
            using (pen.Through(Filters.Shadow(4)))
                pen.Blob(Shapes.Star(11, 70, 64), 0xB92B3A, 12);
            pen.Ring(0, 0, 58, 0x8E1E2E, 5);
            using (pen.At(0, 3, 0.76))
                pen.Fill(Shapes.Heart, Ink.Down(-40, 44, 0xFF8A8F, Red));
        }

        Surfaces.Spotlight(pen, 560, 420, 0.75);
    }

    public static void OldPhoto(Pen pen)
    {
        Surfaces.Planks(pen, 0x3D3A55);
        using var print = pen.At(600, 450, 0.78, 3);
        using (pen.Through(Filters.Shadow(16)))
            pen.Box(-644, -494, 1288, 988, 0xF6EBD3, 10);
        // Moves the origin to the picture's upper left corner, so that the scene below can use the
        // usual 1200 x 900 coordinates although the print is turned and reduced.
        using var corner = pen.At(-600, -450);
        using var frame = pen.Inside(Shapes.Rectangle(0, 0, 1200, 900));
        // In force to the end of the method: scenery, couple, spotlight and scratches are all
        // tinted, and the clip opened before it keeps them within the border.
        using var aged = pen.Through(Filters.Sepia());
        new Coast(Mood.Day, 600, 930, 1.15).Draw(pen);
        pen.Fill("M0 760 Q500 690 1200 800 V900 H0Z", Green);
        pen.Put(Cast.Hinnerk.Draw, 300, 440, 1.9, 4);
        pen.Put(Cast.YoungElse.Draw, 560, 520, 1.75, -7);
        foreach (var (x, y) in new[] { (470, 800), (530, 770), (586, 806), (526, 836) })
            pen.Put(flower => Garden.Blossom(flower, White), x, y, 1.3);
        Surfaces.Spotlight(pen, 560, 450, 0.6);
        pen.Stroke("M1010 0 L1200 210 M90 60 l14 170", White.Fade(0.3), 3);
    }

    public static void LanternFestival(Pen pen)
    {
        var mood = Mood.Dusk with { Darkness = 0.62 };
        new Coast(mood, 610, 900, 0.9) { Lamp = 1 }.Draw(pen);
        // A share of 1 lights the windows, and with a darkness of 0.62 they glow as well. Six
        // houses at scale 1.1 end near x = 584, which leaves the right side to the coast.
        pen.Put(village => Village.Row(village, mood, 6, awake: 1), -10, 650, 1.1);
        // Four reflections, at 70, 220, 370 and 520, lie on the water below the row of houses.
        for (var x = 70; x < 600; x += 150)
            Sea.Glitter(pen, x, 670, 70, 150, Amber.Fade(0.7), x);
        Festival.Garland(pen, 30, -20, 110, 30);
        Festival.Crowd(pen);
    }

    public static void Daybreak(Pen pen)
    {
        new Coast(Mood.Dawn, 540, 990, 0.95) { Lamp = 0.5, Sun = (620, 524, 80) }.Draw(pen);
        Sky.Birds(pen, 300, 230, 1.2, Mood.Dawn.Shade.Fade(0.6));
        Ink shade = 0x2A2148;
        pen.Fill("M0 760 Q330 720 620 820 T1200 880 V900 H0Z", shade);

        // Else and a friend on the bench, seen from behind.
        using (pen.At(300, 770, 1.1))
        {
            pen.Box(-104, -176, 100, 130, Cast.Else.Clothes.Darker(0.3), 44);
            pen.Box(2, -188, 100, 140, Navy, 44);
            // A stroke of almost no length, 62 wide, makes the round head; the small disc above it
            // is the bun.
            pen.Stroke("M-46 -200 h.1", 0xE6DAE6, 62);
            pen.Disc(-50, -232, 17, 0xD3C4D8);
            pen.Fill("M12 -216 a35 36 0 0 1 70 0 q12 56 -10 58 h-50 q-22 -2 -10 -58Z", Cast.Mara.Hair.Darker(0.2));
            // The bench comes last, because its slats lie in front of the two backs when seen from
            // behind.
            pen.Stroke("M-140 -116 H140 M-140 -84 H140 M-150 -50 H150 M-118 -124 V10 M118 -124 V10", shade, 17);
        }

        foreach (var (x, y, size) in new[] { (50, 770, 1.1), (560, 812, 0.9), (690, 860, 0.7), (1100, 900, 1.2) })
            pen.Put(tuft => Nautical.Grass(tuft, shade), x, y, size);
    }
}
