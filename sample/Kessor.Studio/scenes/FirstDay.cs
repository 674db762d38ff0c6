/*
 * Paints still pictures, one whole picture per method, from back to front on the pen it is given:
 * the background first, then whatever stands before it. The methods share no state and do not call
 * each other, so each can be changed alone. Within a method the order of the calls decides what
 * covers what. A using around At, Through or Faded limits a shift, a filter or a fading to its
 * block, so moving a line out of the block changes where or how it is drawn.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>The pictures of the first episode, 1200 x 900.</summary>
internal static class FirstDay
{
    public static void TowerLit(Pen pen)
    {
        new Coast(Mood.Dusk, 640, 850, 1.2) { Lamp = 1, Sun = (330, 640, 84) }.Draw(pen);
        Sky.Birds(pen, 470, 440, 0.9, Mood.Dusk.Shade.Fade(0.7));
    }

    public static void Pier(Pen pen)
    {
        new Coast(Mood.Night, 430, 1000, 0.62) { Lamp = 1, Moon = (220, 170, 52) }.Draw(pen);
        pen.Put(boat => Nautical.Cutter(boat, Mood.Night), 1010, 690, 0.6);

        // Depth 1 is the foot of the picture; the pier runs towards a point on the horizon.
        (double X, double Y) Deck(double across, double depth) => (560 + 400 * across / depth, 430 + 500 / depth);
        // Goes from far to near, so that nearer boards are painted last. Dividing by 1.07 makes
        // the near edge of one board the far edge of the next and leaves no gap: 5, 4.67, 4.37 and
        // so on, until the 25th board lies below the foot of the picture.
        for (var depth = 5.0; depth > 0.95; depth /= 1.07)
        {
            var board = Shapes.Polyline([Deck(-1, depth), Deck(1, depth), Deck(1, depth / 1.07), Deck(-1, depth / 1.07)]) + "Z";
            pen.Fill(board, Wood.Mix(Mood.Night.Shade, 0.72 - 0.06 * depth));
            pen.Stroke(board, Black.Fade(0.7), 4 / depth);
        }

        foreach (var depth in new[] { 4.8, 3.1, 2, 1.25 })
        {
            foreach (var (x, y) in new[] { Deck(-1, depth), Deck(1, depth) })
            {
                // The scale follows the perspective of the deck: at depth 2 the deck is 400 wide
                // instead of 800, and a post has half its size.
                using var post = pen.At(x, y, 1 / depth);
                pen.Box(-24, -150, 48, 190, Mood.Night.Lit(Wood), 12);
                pen.Stroke("M-24 -108 l48 6 M-24 -94 l48 6", Brass.Darker(0.4), 8);
                // An exact comparison, which holds because the same literals stand in the list
                // above. Change them in both places.
                if (depth is 4.8 or 2)
                    pen.Put(Household.Lantern, 0, -148, 0.8);
            }
        }
    }

    public static void Footprints(Pen pen)
    {
        new Coast(Mood.Dawn, 340, 850, 0.62) { Sun = (220, 330, 46) }.Draw(pen);
        const string Shore = "M-20 640 C200 560 420 540 520 460 S680 384 1220 372";
        // Stroked before the sand is filled, so the sand covers one half of the stroke and 17
        // units of foam remain along the water.
        pen.Stroke(Shore, White.Fade(0.55), 34);
        pen.Fill($"{Shore} V920 H-20Z", Ink.Down(350, 900, 0xD9A58F, 0xF2CC9F, 0xEBBD8C));
        pen.Fill("M820 900 Q940 640 1200 560 V900Z", Wood.Fade(0.14));
        for (var step = 0; step < 15; step++)
        {
            var size = Pow(0.84, step);
            // The track shrinks towards the point (880, 350). Step 0 lands at (440, 840) in full
            // size, step 14 near (842, 393) at 0.09 of it; the sine makes the track wind a little.
            var (x, y) = (880 - 440 * size + 50 * Sin(step * 0.45) * size, 350 + 490 * size);
            // Even steps go to the left of the track and odd ones to the right, and the distance
            // of 58 shrinks with the print.
            using var print = pen.At(x + (step % 2 == 0 ? -58 : 58) * size, y, 0.92 * size, 42);
            pen.Fill("M-22 6 C-36 -70 34 -74 24 6Z M-21 16 H23 C26 58 -24 58 -21 16Z", 0x9A6B55);
            pen.Stroke("M-13 -32 h26 M-15 -19 h30 M-14 -6 h29", 0xD2A279, 4);
        }

        foreach (var (x, y, size) in new[] { (1110, 860, 1.7), (990, 890, 1.2), (1130, 610, 0.9), (1040, 450, 0.45) })
            pen.Put(tuft => Nautical.Grass(tuft, 0x5B7A5E), x, y, size);
        pen.Put(Nautical.Starfish, 130, 770, 0.7, 20);
        pen.Put(Nautical.Shell, 800, 740, 0.55, -20);
    }

    public static void KeyBoard(Pen pen)
    {
        Surfaces.Planks(pen, 0x2F6F80);
        using (pen.Through(Filters.Shadow(14)))
            pen.Box(110, 170, 980, 540, Wood.Darker(0.25), 26);
        pen.Box(134, 194, 932, 492, Ink.Down(194, 686, 0xC8935F, 0xB07A4C), 14);
        Action<Pen>[] labels =
        [
            label => label.Put(boat => Nautical.Cutter(boat, Mood.Day), 0, 32, 0.2),
            label => label.Put(Icons.Lock, -34, -34, 0.7),
            label => label.Put(belt => Nautical.Lifebelt(belt, Mood.Day), 0, 0, 0.55),
            label => label.Put(tower => Lighthouse.Draw(tower, Mood.Day, 0), 0, 44, 0.22),
            label => label.Put(Nautical.Buoy, 0, 34, 0.24),
        ];
        // An index into labels: the hook under the lighthouse stays empty. It has to follow when
        // the labels change their order.
        const int Missing = 3;
        for (var hook = 0; hook < labels.Length; hook++)
        {
            using var place = pen.At(240 + 180 * hook, 400);
            pen.Box(-62, -170, 124, 116, 0xCFE6EC, 12);
            // The middle of the plate, which reaches from -170 to -54.
            pen.Put(labels[hook], 0, -112);
            if (hook == Missing)
            {
                // The wood has not faded where the key used to hang.
                using (pen.Faded(0.09))
                    pen.Put(key => Household.Key(key, Black), 0, 0, 1.4);
            }
            else
            {
                // The lambda reads hook when it runs, so this counts on Put drawing the key before
                // the loop moves on.
                using (pen.Through(Filters.Shadow(7)))
                    pen.Put(key => Household.Key(key, hook % 2 == 0 ? Gold : 0xDDE4EE), 0, 0, 1.3, 4 - 3 * hook);
            }

            // Comes after the key, so that the hook lies over it.
            pen.Disc(0, -12, 14, Navy);
            pen.Stroke("M0 -12 V16", Slate.Lighter(), 10);
        }

        Surfaces.Spotlight(pen, 760, 420);
    }

    public static void Note(Pen pen)
    {
        Surfaces.Planks(pen, Wood);
        using (pen.At(590, 440, turn: -5))
        {
            using (pen.Through(Filters.Shadow()))
                pen.Fill("M-330 -330 H330 V270 L270 330 H-330Z", Cream);
            // The folded corner fits the one cut from the sheet above: both share the edge from
            // (330, 270) to (270, 330). It lies outside the filter block and casts no shadow of
            // its own.
            pen.Fill("M330 270 H270 V330Z", Cream.Darker(0.14));
            pen.Box(-90, -356, 180, 54, Teal.Fade(0.7), 4);
            for (var row = 0; row < Morse.Letters.Length; row++)
            {
                // Four rows fit: the fourth has its rule at 246, while a fifth would have it at
                // 376, below the edge of the sheet at 330.
                var (x, y) = (-200, -200 + 130 * row);
                pen.Line(-290, y + 56, 290, y + 56, Blue.Fade(0.25), 3);
                // Any sign but a dash becomes a dot, a mark of length 1 under a very broad pen. A
                // dash moves x on by 194 and a dot by 85, so after a dash at -200 the next sign
                // starts at -6. Three dashes end at 298; a fourth would begin beyond the sheet.
                foreach (var length in Morse.Letters[row].Select(sign => sign == '-' ? 110 : 1))
                {
                    pen.Line(x, y, x + length, y - length / 40.0, Navy, length > 1 ? 28 : 38);
                    x += length + 84;
                }
            }

            pen.Line(-256, -330, -256, 330, Red.Fade(0.35), 3);
        }

        using (pen.Through(Filters.Shadow(7)))
        {
            pen.Put(Household.Pencil, 900, 700, 1.35, -62);
            pen.Put(Nautical.Shell, 130, 740, 1.1, 24);
        }

        Surfaces.Spotlight(pen, 560, 400);
    }

    public static void CheekyGull(Pen pen)
    {
        new Coast(Mood.Day, 600, 1060, 0.5).Draw(pen);
        pen.Box(370, 760, 260, 200, Ink.Along(370, 0, 630, 0, Wood.Lighter(0.1), Wood.Darker(0.3)), 14);
        pen.Oval(500, 764, 130, 26, Wood.Lighter(0.35));
        pen.Stroke("M368 834 q132 40 264 0 M368 860 q132 40 264 0", 0xE8CF9A, 20);
        // In force to the end of the method, so the herring is placed in the gull's coordinates:
        // 138 and -182 at scale 2.2 put it about 304 to the right of the gull's origin and 400
        // above it.
        using var gull = pen.At(480, 766, 2.2);
        Animals.Gull(pen);
        pen.Put(Animals.Herring, 138, -182, 0.85, 82);
    }
}
