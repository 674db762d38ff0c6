/*
 * Draws harbour and beach props around the origin, for callers to place and scale through the pen.
 * Cutter and Lifebelt take a Mood and pass their colours through it, so they suit the hour of a
 * scene; the others use fixed colours or a given ink. Shapes are laid from back to front, and
 * repeated parts are drawn once and turned about a point. Cutter carries a small Lifebelt as part
 * of its own drawing.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>Things from the harbour and the beach. What floats has its waterline at the origin; the rest is centred on it.</summary>
internal static class Nautical
{
    /// <summary>Jonte's cutter, 480 units long, heading right.</summary>
    public static void Cutter(Pen pen, Mood mood)
    {
        const string Hull = "M-224 -72 Q20 -50 252 -112 Q236 -30 190 14 H-190 Q-220 -20 -224 -72Z";
        pen.Stroke("M70 -330 L244 -110 M70 -330 L-212 -74", mood.Lit(Navy).Fade(0.7), 2.5);
        pen.Stroke("M70 -70 V-350 M70 -120 L170 -230", mood.Lit(Wood), 9);
        pen.Fill("M66 -350 q-30 -6 -62 12 q34 4 62 18Z", mood.Lit(Red));
        pen.Box(-112, -226, 22, 44, mood.Lit(Gold), 3);
        pen.Fill("M-140 -50 V-184 H4 L22 -50Z", mood.Lit(Cream));
        pen.Box(-152, -196, 172, 16, mood.Lit(Red), 7);
        // Gives three windows, at -124, -82 and -40, each 32 wide with gaps of 10.
        for (var x = -124; x < -20; x += 42)
            pen.Box(x, -164, 32, 40, mood.Window, 6);
        pen.Fill(Hull, mood.Lit(0x17808F));
        // The stripe and the red bottom run past the hull at both ends. Its outline trims them, so
        // they still fit if the ends of the hull are reshaped.
        using (pen.Inside(Hull))
        {
            pen.Stroke("M-230 -68 Q20 -46 256 -108", mood.Lit(Cream), 22);
            pen.Box(-230, -12, 480, 30, mood.Lit(Red.Darker()));
        }

        pen.Stroke("M120 -46 h.1 M164 -54 h.1", mood.Window, 15);
        pen.Put(ring => Lifebelt(ring, mood), -70, -78, 0.46);
    }

    public static void Lifebelt(Pen pen, Mood mood)
    {
        pen.Ring(0, 0, 50, mood.Lit(White), 28);
        // Four wedges from the centre let red through at top, bottom, right and left. They reach
        // 80 out, past the ring's outer edge at 64. Red is one unit wider than white, so that no
        // pale rim is left around it.
        using (pen.Inside("M0 0 L-30 -80 H30Z M0 0 L30 80 H-30Z M0 0 L80 -30 V30Z M0 0 L-80 30 V-30Z"))
            pen.Ring(0, 0, 50, mood.Lit(Red), 29);
    }

    public static void Buoy(Pen pen)
    {
        pen.Stroke("M-70 -60 L-26 -280 H26 L70 -60 M-56 -130 H56 M-40 -206 H40 M-56 -130 L40 -206 M56 -130 L-40 -206", Red.Darker(), 11);
        pen.Box(-46, -296, 92, 20, Red, 6);
        // The body covers the feet of the frame, which end at -60, and reaches 30 below the
        // waterline.
        pen.Blob("M-104 -66 H104 L84 30 H-84Z", Ink.Along(-104, 0, 104, 0, Red.Lighter(0.1), Red, Red.Darker(0.3)), 8);
        pen.Fill("M-107 -42 H107 L102 -18 H-102Z", Cream);
    }

    public static void Starfish(Pen pen)
    {
        pen.Blob(Shapes.Star(5, 62, 20), 0xF2764E, 10);
        for (var arm = 0; arm < 5; arm++)
        {
            using (pen.At(0, 0, turn: 72 * arm))
                pen.Stroke("M0 -16 h.1 M0 -33 h.1 M0 -50 h.1", Cream.Fade(0.8), 6);
        }
    }

    public static void Shell(Pen pen)
    {
        pen.Blob("M-18 46 H18 L0 20Z", 0xE8A898, 4);
        // Seven ribs fan out from -45 to 45 degrees, each overlapping the one before. Testing for
        // a remainder of 0 keeps the colours alternating below zero too, where odd numbers give
        // -1.
        for (var rib = -3; rib <= 3; rib++)
        {
            using (pen.At(0, 42, turn: 15 * rib))
                pen.Fill("M0 0 L-11 -76 a11 11 0 0 1 22 0Z", rib % 2 == 0 ? 0xFFE9DC : 0xF5BBA9);
        }
    }

    /// <summary>A message in a bottle, upright, 380 units tall.</summary>
    public static void Bottle(Pen pen)
    {
        pen.Box(-18, -204, 36, 50, Wood.Lighter(), 7);
        pen.Fill(
            "M-24 -170 H24 V-110 C24 -76 66 -76 66 -26 V156 Q66 180 42 180 H-42 Q-66 180 -66 156 V-26 C-66 -76 -24 -76 -24 -110Z",
            0x58B79A);
        pen.Box(-30, -180, 60, 18, 0x3C9A80, 8);
        using (pen.At(4, 56, turn: 9))
        {
            // The letter is painted over the glass, and the pale streak after both makes it look
            // enclosed.
            pen.Box(-22, -98, 44, 200, Cream, 8);
            pen.Stroke("M-22 0 H22 M0 0 l-12 26 M0 0 l16 22", Red, 7);
        }

        pen.Stroke("M-46 -24 V100 M-46 124 v14", White.Fade(0.5), 10);
    }

    public static void Compass(Pen pen)
    {
        pen.Ring(0, 0, 66, Navy, 3);
        pen.Ring(0, 0, 56, Navy.Fade(0.5), 1.5);
        using (pen.At(0, 0, turn: 45))
            pen.Fill(Shapes.Star(4, 64, 15), Brass);
        pen.Fill(Shapes.Star(4, 100, 20), Navy);
        // Recolours the upper arm of the star. Its inner corners lie 20 out at 45 degrees, about
        // 14 each way, hence the 14 here.
        pen.Fill("M0 -100 L14 -14 L0 0 L-14 -14Z", Red);
        pen.Disc(0, 0, 7, Cream);
    }

    /// <summary>Beach grass, growing from the origin.</summary>
    public static void Grass(Pen pen, Ink ink)
    {
        for (var blade = -4; blade <= 4; blade++)
        {
            // The remainder keeps its sign, so odd blades are 14 taller on the left and 14 shorter
            // on the right: blade -3 ends at -117, blade 3 at -89.
            var tip = $"{19 * blade + 10} {-130 + 9 * Abs(blade) + blade % 2 * 14}";
            pen.Fill($"M{4 * blade - 4} 0 Q{6 * blade} -70 {tip} Q{6 * blade + 6} -60 {4 * blade + 4} 0Z", ink);
        }
    }
}
