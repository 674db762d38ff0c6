/*
 * Paints still pictures, each in a method of its own that needs nothing from the others. A method
 * lays down a wash, a wall or a Coast first and then adds things from back to front, so the order
 * of the calls is also the order of overlap. Where water has to hide the foot of something, a
 * further Sea.Swell follows it. Filters and shifts last as long as their using, which for a using
 * declaration means to the end of the enclosing block.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>The pictures in the partners' profiles, 1200 x 900.</summary>
internal static class Galleries
{
    public static void Flotsam(Pen pen)
    {
        pen.Wash(Ink.Down(0, 900, 0xE8C28F, 0xF7DDB0));
        // The fixed seed puts the grains in the same places on each drawing.
        var dice = new Dice(8);
        for (var grain = 0; grain < 260; grain++)
            pen.Disc(dice.Roll(0, 1200), dice.Roll(0, 900), dice.Roll(1, 3), Wood.Fade(0.25));
        using (pen.At(1200, 230, turn: 174))
        {
            // After the turn by 174 degrees, what lies further down for Swell lies further up on
            // the sheet, so the sea fills the top. The white swell goes first and the water starts
            // 36 units further in, which leaves a rim of foam.
            Sea.Swell(pen, 10, 14, 1, White.Fade(0.75), White);
            Sea.Swell(pen, 46, 14, 1.4, Ink.Down(40, 330, Teal, 0x2A93B6), Teal.Lighter());
        }

        // Holds to the end of the method: the things washed ashore cast shadows, while the sand
        // and the water, painted earlier, do not.
        using var shadow = pen.Through(Filters.Shadow(6));
        pen.Put(Nautical.Bottle, 600, 560, 1.3, 62);
        pen.Put(Nautical.Starfish, 260, 480, 1.5, 14);
        pen.Put(Nautical.Shell, 930, 690, 1.5, 18);
        pen.Put(Nautical.Shell, 250, 770, 0.9, -30);
        foreach (var (x, y, glass) in new[] { (700, 780, Teal), (1030, 440, Amber), (770, 740, Blue.Lighter()), (110, 640, Green.Lighter()) })
            pen.Blob($"M{x} {y} l26 -10 l12 22 l-26 12Z", glass, 9);
    }

    public static void HarbourOffice(Pen pen)
    {
        Surfaces.Planks(pen, 0x27506A, breadth: 110);
        var view = new Coast(Mood.Night, 410, 800, 0.55) { Moon = (470, 200, 34) };
        // The view is not drawn on its own; Window receives its Draw method. The frame spans 90 to
        // 520 in height, so the horizon at 410 falls inside it.
        Surfaces.Window(pen, SKRect.Create(330, 90, 620, 430), Cream.Darker(0.25), view.Draw);
        pen.Put(belt => Nautical.Lifebelt(belt, Mood.Day), 160, 230, 1.4, 20);
        // These planks are the table top. They cover the wall from 690 down and must come before
        // the things that stand on them.
        Surfaces.Planks(pen, Wood, 690, 105);

        // The radio.
        pen.Line(990, 580, 1060, 380, Slate.Lighter(), 6);
        pen.Box(760, 570, 290, 170, Navy, 20);
        pen.Box(784, 594, 150, 52, Amber, 8);
        pen.Stroke("M796 620 h24 l10 -16 l14 32 l12 -24 l8 8 h58", Navy, 4);
        pen.Stroke("M790 678 h138 M790 696 h138 M790 714 h138", Slate, 7);
        // Strokes of almost no length, so that the width of 46 alone forms the two knobs.
        pen.Stroke("M990 622 h.1 M990 694 h.1", 0xC9D3E0, 46);

        pen.Blob("M400 740 H660 L700 850 H370Z", Cream, 5);
        Surfaces.Handwriting(pen, 420, 780, 230, 2, Navy);
        pen.Put(Household.Teacup, 850, 860, 0.62);
        pen.Put(Household.Lantern, 230, 790, 1.5);
        Surfaces.Spotlight(pen, 520, 520);
    }

    public static void Sunset(Pen pen)
    {
        new Coast(Mood.Dusk, 590, 0, 0) { Sun = (600, 560, 130) }.DrawOpenSea(pen);
        // The with expression makes a copy, so the boat turns darker than the scene and Mood.Dusk
        // keeps its value.
        pen.Put(boat => Nautical.Cutter(boat, Mood.Dusk with { Darkness = 0.92 }), 880, 640, 0.5, mirrored: true);
        Sky.Birds(pen, 280, 330, 1.4, Mood.Dusk.Shade);
        // The tufts are rooted at 905, just below the sheet, so their feet are cut off by its
        // edge.
        foreach (var (x, size) in new[] { (60, 2), (190, 1.4), (1140, 1.6) })
            pen.Put(tuft => Nautical.Grass(tuft, Black), x, 905, size);
    }

    public static void Boat(Pen pen)
    {
        new Coast(Mood.Day, 540, 0, 0).DrawOpenSea(pen);
        // 16 houses of 90 units at scale 0.85 make 1224, just enough for the sheet of 1200. With
        // fewer, the row would end before the right edge.
        pen.Put(village => Village.Row(village, Mood.Day, 16, 3), 0, 540, 0.85);
        pen.Put(boat => Nautical.Cutter(boat, Mood.Day), 590, 770, 1.6);
        pen.Put(Animals.Gull, 500, 458, 0.34);
        // Painted after the boat, so that the water in front covers the bottom of the hull.
        Sea.Swell(pen, 780, 7, 0, Ink.Down(770, 900, 0x2383A8, Mood.Day.NearSea), White.Fade(0.5));
    }

    public static void Workshop(Pen pen)
    {
        Surfaces.Bricks(pen, 0x5B6C80);
        pen.Box(170, 90, 860, 400, 0xC8935F, 16);
        // One counter for 21 columns and 9 rows: the remainder gives the column, the whole
        // division the row. Hole 43 is in column 1 and row 2, at (240, 210). The last hole, at
        // (1000, 450), keeps the same margins as the first.
        for (var hole = 0; hole < 21 * 9; hole++)
            pen.Disc(200 + 40 * (hole % 21), 130 + 40 * (hole / 21), 4, Wood.Darker());
        Surfaces.Planks(pen, Wood, 720, 90);
        Ink steel = 0xDDE4EE;
        using (pen.Through(Filters.Shadow(7)))
        {
            for (var size = 0; size < 4; size++)
            {
                using var spanner = pen.At(260 + 92 * size, 180, 1.15 - 0.16 * size);
                // The arc leaves its gap at the top as the open jaw; the ring below closes the
                // other end of the handle.
                pen.Stroke("M-19 -26 A26 26 0 1 0 19 -26 M0 22 V190", steel, 19);
                pen.Ring(0, 210, 19, steel, 13);
            }

            pen.Box(668, 170, 26, 270, Red, 10);
            pen.Blob("M630 150 H710 Q744 156 750 196 Q726 182 706 190 H630Z", Navy, 4);
            pen.Put(belt => Nautical.Lifebelt(belt, Mood.Day), 890, 270, 1.35, 30);
            pen.Stroke("M270 640 v-44 h130 v44", Navy, 14);
            pen.Box(180, 630, 310, 150, Red, 14);
            pen.Stroke("M184 680 H486", Red.Darker(0.35), 6);
            pen.Box(316, 664, 38, 40, steel, 6);
            for (var blade = 0; blade < 3; blade++)
            {
                // The blades stand at 14, 134 and 254 degrees around one point. The disc after the
                // loop hides the place where they meet.
                using var screw = pen.At(700, 670, turn: 120 * blade + 14);
                pen.Fill("M0 0 C-90 -50 -60 -150 10 -140 C70 -126 44 -50 0 0Z", Ink.Down(-140, 0, Gold.Lighter(), Brass.Darker(0.1)));
            }

            pen.Disc(700, 670, 26, Brass.Darker(0.3));
            pen.Put(Household.Teacup, 970, 800, 0.6);
        }

        Surfaces.Spotlight(pen, 600, 440, 0.5);
    }

    public static void Buoy(Pen pen)
    {
        new Coast(Mood.Lagoon, 500, 1060, 0.4) { Sun = (220, 400, 54) }.Draw(pen);
        // Buoy and gull share this shift and tilt, so the bird leans with the buoy and stays on
        // top of it.
        using (pen.At(580, 740, 1.45, 7))
        {
            Nautical.Buoy(pen);
            pen.Put(Animals.Gull, 0, -296, 0.46, mirrored: true);
        }

        // The two swells come after the buoy, which stands at 740, and so cover its lower end.
        Sea.Swell(pen, 750, 14, 2, 0x14607C, White.Fade(0.5));
        Sea.Swell(pen, 830, 16, 4, Mood.Lagoon.NearSea, White.Fade(0.2));
    }

    public static void FlowerGarden(Pen pen)
    {
        new Coast(Mood.Day, 470, 900, 0.62).Draw(pen);
        Garden.Border(pen, 1.25);
    }

    public static void TeaTable(Pen pen)
    {
        pen.Wash(0xCDBDF0);
        for (var x = 20; x < 1200; x += 80)
            pen.Box(x, 0, 30, 900, White.Fade(0.2));
        Surfaces.Window(pen, SKRect.Create(690, 80, 400, 370), White, new Coast(Mood.Day, 370, 990, 0.5).Draw);
        pen.Box(0, 640, 1200, 260, Cream);
        // Translucent stripes in both directions make the check, darker where they cross. The
        // horizontal ones are 88 apart, at 660, 748 and 836; from x = 330 on they fall below the
        // sheet.
        for (var x = 0; x < 1200; x += 110)
        {
            pen.Box(x, 640, 55, 260, Blue.Fade(0.18));
            pen.Box(0, 660 + 0.8 * x, 1200, 44, Blue.Fade(0.18));
        }

        // Before the shadow filter and before the cup, so the steam casts no shadow and the cup
        // covers its lower end.
        Household.Steam(pen, 250, 620, White.Fade(0.8));
        using var shadow = pen.Through(Filters.Shadow(7));
        pen.Put(Household.Teapot, 680, 770, 1.3);
        pen.Put(Household.Teacup, 250, 820, 1.1);
    }

    public static void TowerByDay(Pen pen)
    {
        new Coast(Mood.Day, 700, 640, 1.45).Draw(pen);
        Sky.Birds(pen, 860, 170, 1.2, White);
        pen.Put(boat => Nautical.Cutter(boat, Mood.Day), 150, 740, 0.26);
    }
}
