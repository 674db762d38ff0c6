/*
 * Paints still pictures, one for each of the non-private methods, from the background to the
 * things in front. Cobweb, TideCurves and SketchedCog are parts of them: they draw around an
 * origin of their own or in the frame that their caller has set up, so they depend on the shift,
 * turn and scale in force at the call. TowerDoor hands Cobweb to Put, while LogBook calls the
 * other two inside its turned book. The outlines held as constants are drawn several times, and
 * there the order of fills and strokes makes the picture.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>The pictures of the second episode, 1200 x 900.</summary>
internal static class SecondDay
{
    public static void LogBook(Pen pen)
    {
        Surfaces.Planks(pen, Wood.Darker(0.2));
        using (pen.At(600, 450, turn: -3))
        {
            using (pen.Through(Filters.Shadow(14)))
                pen.Box(-510, -330, 1020, 680, 0x1E4A55, 20);
            pen.Fill("M-18 300 h36 v110 l-18 -18 l-18 18Z", Red);
            // The right page is drawn first and then mirrored at the spine, x = 0, for the left
            // one. The writing follows outside the loop, where nothing is mirrored.
            foreach (var mirrored in new[] { false, true })
            {
                using var page = pen.At(0, 0, mirrored: mirrored);
                pen.Fill("M0 -290 H492 V328 Q200 310 0 336Z", 0xD8C39A);
                // The sheet on top. It is a little smaller than the darker one below, whose edge
                // shows as the rest of the pages. The shading starts at the spine and runs out
                // after 130 units.
                pen.Fill("M0 -300 Q160 -346 480 -316 V310 Q160 284 0 328Z", Ink.Along(0, 0, 130, 0, 0xCDB78E, 0xF5E7C6, 0xFBF0D6));
            }

            Surfaces.Handwriting(pen, -430, -246, 380, 3, Navy);
            TideCurves(pen);
            Surfaces.Handwriting(pen, -430, 200, 380, 2, Navy);
            // The cogs mesh. Both have a radius of about 8.9 per tooth, which gives teeth of equal
            // size, and their centres are 191 apart while the radii add up to 204, so the rims
            // overlap by 13. Changing one cog means changing the other.
            SketchedCog(pen, 200, -110, 14, 124);
            SketchedCog(pen, 350, 8, 9, 80);
            pen.Stroke("M200 -110 V96 M168 96 h64 v36 h-64Z M100 124 q17 -14 34 0 t34 0 M232 124 q17 -14 34 0 t34 0", Navy, 3);
            Surfaces.Handwriting(pen, 70, 200, 380, 2, Navy);
        }

        using (pen.Through(Filters.Shadow(7)))
            pen.Put(Household.Pencil, 800, 830, 1.1, -10);
        Surfaces.Spotlight(pen, 600, 420);
    }

    public static void SeaChart(Pen pen)
    {
        const string Mainland = "M-20 -20 H700 C660 90 520 80 480 180 S560 300 700 330 S800 440 700 450 S420 380 330 470 S260 700 -20 740Z";
        const string Islands = "M900 160 q60 -70 150 -30 t-10 90 t-140 -60Z M520 730 q60 -50 120 -20 t-20 60 t-100 -40Z";
        pen.Wash(0xC5E3E4);
        // The coast in layers: the land filled afterwards hides the inner half of each stroke, so
        // bands of 75 and 32 units of shallow water remain around it. Filling the land earlier
        // would let the bands run over it.
        pen.Stroke(Mainland + Islands, 0xAAD5DC, 150);
        pen.Stroke(Mainland + Islands, 0x8DC5D3, 64);
        pen.Fill(Mainland + Islands, 0xF5E4B8);
        pen.Stroke(Mainland + Islands, Wood, 4);
        for (var line = 150; line < 1200; line += 150)
            pen.Stroke($"M{line} 0 V900 M0 {line} H1200", Navy.Fade(0.13), 2);
        pen.Put(village => Village.Row(village, Mood.Day, 4), 70, 470, 0.56);
        pen.Put(tower => Lighthouse.Draw(tower, Mood.Day, 1), 690, 400, 0.5);
        pen.Put(Nautical.Compass, 1010, 700, 1.35);
        pen.Put(boat => Nautical.Cutter(boat, Mood.Day), 340, 690, 0.28);
        pen.Put(Nautical.Buoy, 900, 480, 0.22);
        // The course bends upwards with the square of the dot number, from (430, 672) beside the
        // boat to (780, 496), just short of the cross around (792, 452). Moving the boat or the
        // cross means changing this formula.
        for (var dot = 0; dot < 15; dot++)
            pen.Disc(430 + 25 * dot, 672 - 0.9 * dot * dot, 6, Red);
        pen.Stroke("M772 432 l40 40 m0 -40 l-40 40", Red, 11);
        foreach (var (x, y) in new[] { (760, 110), (1040, 380), (740, 820), (160, 830), (840, 290) })
            pen.Stroke($"M{x} {y} q12 -14 24 0 q12 -14 24 0 q12 -14 24 0", Petrol.Fade(0.6), 3);
        foreach (var (x, y) in new[] { (110, 150), (220, 210), (320, 120), (90, 270) })
            pen.Put(tuft => Nautical.Grass(tuft, Green), x, y, 0.35);
        // Half of this stroke lies outside the sheet, so the border is 28 wide. The blue line runs
        // along its inner edge, hence 28 and the sides shortened by 56. It comes after the chart
        // and covers whatever reaches the margin.
        pen.Stroke(Shapes.Rectangle(0, 0, 1200, 900), Cream, 56);
        pen.Stroke(Shapes.Rectangle(28, 28, 1144, 844), Navy, 4);
        Surfaces.Spotlight(pen, 620, 440, 0.3);
    }

    public static void Boat(Pen pen)
    {
        // A darker copy of the dusk, passed on to coast, boat and swells alike so that their
        // colours match.
        var mood = Mood.Dusk with { Darkness = 0.42 };
        new Coast(mood, 520, 1040, 0.55) { Lamp = 1, Sun = (150, 520, 56) }.Draw(pen);
        pen.Put(boat => Nautical.Cutter(boat, mood), 540, 730, 1.5, -2);
        Sea.Swell(pen, 742, 8, 0, Ink.Down(730, 900, 0x22285A, mood.NearSea), mood.Glint.Fade(0.3));
        Sea.Swell(pen, 830, 11, 2, mood.NearSea, mood.Glint.Fade(0.12));
    }

    public static void TowerDoor(Pen pen)
    {
        const string Door = "M390 830 V330 a210 210 0 0 1 420 0 V830Z";
        Surfaces.Bricks(pen, 0xB5584A);
        // The fill below covers the inner half, which leaves a stone frame of 42 units around the
        // door.
        pen.Stroke(Door, 0xA9A7B0, 84);
        pen.Fill(Door, 0x1F6470);
        // The joints start at y = 100, above the top of the arch, and the clip trims them to its
        // curve. It also halves the dark stroke, so that only a rim of 13 units inside the door
        // remains.
        using (pen.Inside(Door))
        {
            for (var x = 390; x < 810; x += 70)
                pen.Line(x, 100, x, 830, Black.Fade(0.4), 5);
            pen.Stroke(Door, Black.Fade(0.35), 26);
        }

        pen.Stroke("M400 400 H640 M400 720 H640", Navy, 30);
        // Almost no length and a width of 11: each stroke is a rivet on one of the two bands.
        pen.Stroke("M430 400 h.1 M520 400 h.1 M610 400 h.1 M430 720 h.1 M520 720 h.1 M610 720 h.1", Slate.Lighter(), 11);
        pen.Disc(600, 260, 52, Ink.Around(600, 260, 52, Lamplight, Amber.Darker(0.3)));
        pen.Ring(600, 260, 54, Brass.Darker(), 13);
        pen.Box(700, 500, 150, 34, Navy, 8);
        using (pen.Through(Filters.Shadow(7)))
            pen.Put(Icons.Lock, 680, 496, 1.6);
        pen.Box(290, 826, 620, 80, 0x7E7F90, 10);
        pen.Put(Cobweb, 392, 300, 1.1, -14);
        pen.Put(Cobweb, 808, 826, 0.9, 180);
        foreach (var (x, size) in new[] { (250, 1.6), (130, 1.1), (970, 1.4) })
            pen.Put(tuft => Nautical.Grass(tuft, 0x4C7A56), x, 905, size);
        Surfaces.Spotlight(pen, 640, 500, 0.9);
    }

    /// <summary>
    /// A quarter of a web in its corner at (0, 0): five spokes, 22.5 degrees apart, with threads in
    /// the four gaps between them. The caller turns it to fit the corner.
    /// </summary>
    private static void Cobweb(Pen pen)
    {
        var silk = White.Fade(0.65);
        for (var spoke = 0; spoke <= 4; spoke++)
        {
            var angle = 90 + 22.5 * spoke;
            pen.Stroke(Shapes.Polyline([(0, 0), Shapes.Polar(200, angle)]), silk, 2);
            // Threads run from a spoke to the next one, so the last spoke gets none. Their radii
            // are 45, 87, 129 and 171, within the spoke length of 200.
            for (var radius = 45; spoke < 4 && radius < 200; radius += 42)
            {
                var (from, to) = (Shapes.Polar(radius, angle), Shapes.Polar(radius, angle + 22.5));
                // The control point lies about halfway between the spokes but nearer to the
                // corner, so the thread sags inwards.
                var sag = Shapes.Polar(0.84 * radius, angle + 11);
                pen.Stroke($"M{from.X} {from.Y} Q{sag.X} {sag.Y} {to.X} {to.Y}", silk, 2);
            }
        }
    }

    private static void TideCurves(Pen pen)
    {
        pen.Stroke("M-430 -120 V140 H-60", Navy, 3);
        // The swing grows to the right, from 26 at x = -430 to about 99 at -66.
        pen.Stroke(Shapes.Curve(-430, -66, x => 20 + (x + 560) / 5 * Sin(x / 19 + 0.1)), Petrol, 4);
        pen.Stroke(Shapes.Curve(-430, -66, x => 30 + 34 * Sin(x / 40)), Wood.Fade(0.7), 3);
        // Circles a crest of the curve above: at x = -151 the sine is close to -1, and 20 - 81.8
        // gives -62. The ring has to move when that curve changes.
        pen.Ring(-151, -62, 28, Red, 4);
        using (pen.At(-104, -106, 0.3, 12))
            pen.Fill(Shapes.Heart, Red);
    }

    private static void SketchedCog(Pen pen, double x, double y, int teeth, double radius)
    {
        // The paths of the cog are built around (0, 0); this shift alone puts them in their place.
        using var place = pen.At(x, y);
        pen.Fill(Shapes.Cog(teeth, radius, 18), Brass.Fade(0.25));
        pen.Stroke($"{Shapes.Cog(teeth, radius, 18)} {Shapes.Circle(0.6 * radius)} {Shapes.Circle(10)}", Navy, 3);
        pen.Stroke($"M{-0.6 * radius} 0 H{0.6 * radius} M0 {-0.6 * radius} V{0.6 * radius}", Navy.Fade(0.6), 2);
    }
}
