/*
 * Draws indoor props in small coordinates of their own, so a caller places, scales or turns them
 * through the pen. Heights above the origin are negative. Later shapes cover earlier ones, so the
 * order of calls within a method sets what lies in front. Teacup and Teapot share the Sprig and
 * the Delft blue, and Steam is separate so that it can be added over either.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>Things from indoors. Unless said otherwise they stand on the origin.</summary>
internal static class Household
{
    private static readonly Ink Delft = 0x2F6BC0;

    public static void Teacup(Pen pen)
    {
        pen.Oval(0, -8, 124, 20, 0xC5D8F0);
        pen.Oval(0, -13, 120, 17, 0xEAF2FC);
        // The handle's ring reaches in to x = 59, and the bowl drawn next hides that part.
        pen.Ring(96, -88, 30, 0xC5D8F0, 14);
        pen.Fill("M-92 -134 C-92 -60 -64 -14 -34 -12 H34 C64 -14 92 -60 92 -134Z", Ink.Along(-92, 0, 92, 0, 0xF4F8FF, 0xE4EEFB, 0xBFD3EE));
        pen.Oval(0, -134, 92, 20, Delft);
        // The tea is 83 wide to each side within a rim of 92, which leaves 9 units of blue showing
        // at either end.
        pen.Oval(0, -133, 83, 14, 0xB5622B);
        pen.Oval(-10, -133, 26, 6, Cream.Fade(0.8));
        pen.Put(Sprig, 0, -68, 0.8);
    }

    public static void Teapot(Pen pen)
    {
        // Handle and spout end inside the outline of the body, which is drawn after them and hides
        // the joints.
        pen.Stroke("M120 -200 C250 -250 240 -70 130 -76", 0xD3E0F2, 24);
        pen.Fill("M-120 -60 C-220 -70 -190 -180 -250 -214 L-214 -224 C-170 -200 -180 -150 -120 -160Z", 0xE9F0FA);
        pen.Box(-80, -20, 160, 20, Delft, 8);
        pen.Oval(0, -132, 152, 122, Ink.Around(-50, -180, 240, White, 0xEDF3FC, 0xB7CAE6));
        pen.Fill("M-72 -240 C-60 -292 60 -292 72 -240Z", 0xEDF3FC);
        pen.Line(-76, -240, 76, -240, Delft, 11);
        pen.Disc(0, -290, 16, Delft);
        pen.Put(Sprig, 0, -126, 1.6);
    }

    /// <summary>
    /// The point is the foot of the wisps, not the origin. Each t mirrors the bend before it, so a
    /// wisp sways out and back. The outer ones rise 72 units, the middle one 88 from a start 6
    /// higher.
    /// </summary>
    public static void Steam(Pen pen, double x, double y, Ink ink) =>
        pen.Stroke($"M{x - 34} {y} q-18 -18 0 -36 t0 -36 M{x} {y - 6} q-18 -22 0 -44 t0 -44 M{x + 34} {y} q-18 -18 0 -36 t0 -36", ink, 10);

    /// <summary>Hangs from the origin, 170 units long.</summary>
    public static void Key(Pen pen, Ink metal)
    {
        // The metal of the ring spans -7.5 to 3.5 at its top, so the key hangs by the ring itself.
        pen.Ring(0, 22, 24, metal, 11);
        pen.Stroke("M0 48 V166 M-9 62 H9", metal, 12);
        pen.Blob("M0 126 h30 v9 h-12 v12 h12 v9 H0Z", metal, 2);
        pen.Stroke("M-19 8 a24 24 0 0 1 14 -10 M-2 76 v76", White.Fade(0.4), 3);
    }

    /// <summary>A storm lantern, burning, 230 units tall.</summary>
    public static void Lantern(Pen pen)
    {
        // The glow goes first, so that it lies behind the ironwork and does not veil it.
        pen.Glow(0, -96, 380, Amber.Fade(0.55));
        pen.Ring(0, -204, 24, Navy, 6);
        pen.Fill("M-30 -156 C-62 -110 -52 -60 -34 -36 H34 C52 -60 62 -110 30 -156Z", Ink.Around(0, -86, 80, White, Lamplight, Amber));
        pen.Fill("M0 -116 C22 -86 18 -62 0 -62 C-18 -62 -22 -86 0 -116Z", Orange);
        pen.Stroke("M-34 -164 Q-62 -160 -60 -120 L-52 -30 M34 -164 Q62 -160 60 -120 L52 -30", Navy, 7);
        pen.Blob("M-34 -156 L-18 -184 H18 L34 -156Z M-46 -36 H46 L54 -4 H-54Z", Navy, 4);
    }

    /// <summary>Lies along x, 300 units long, with its point at the origin.</summary>
    public static void Pencil(Pen pen)
    {
        pen.Box(270, -11, 34, 22, Pink, 7);
        pen.Box(40, -11, 240, 22, Ink.Down(-11, 11, Gold.Lighter(), Gold, Gold.Darker()));
        // The band from 266 to 284 follows wood and rubber, to cover the joint where they overlap
        // between 270 and 280.
        pen.Box(266, -11, 18, 22, 0xB9C2D0);
        pen.Fill("M0 0 L40 -11 V11Z", 0xEFD2A8);
        pen.Fill("M0 0 L14 -4 V4Z", Navy);
    }

    /// <summary>Centred on the origin, 200 units wide.</summary>
    public static void Crown(Pen pen)
    {
        pen.Blob("M-74 44 L-90 -40 L-42 -2 L0 -64 L42 -2 L90 -40 L74 44Z", Ink.Down(-70, 50, 0xFFEDA6, Gold, 0xE39F22), 5);
        pen.Box(-82, 54, 164, 22, Ink.Down(54, 76, Gold, 0xD18E1B), 9);
        // A line of h.1 serves as a dot, whose size comes from the stroke's width. These sit 6
        // units above the three points of the crown.
        pen.Stroke("M-90 -46 h.1 M0 -70 h.1 M90 -46 h.1", 0xFFEDA6, 25);
        pen.Blob("M0 0 l11 16 l-11 16 l-11 -16Z", Red, 2);
        pen.Stroke("M-46 26 h.1 M46 26 h.1", Cream, 13);
    }

    /// <summary>
    /// Petals are centred 17 above the origin and turned about it in steps of 60 degrees. The
    /// leaves reach 68 to each side, which is about 109 on the pot, well inside its 152.
    /// </summary>
    private static void Sprig(Pen pen)
    {
        for (var petal = 0; petal < 6; petal++)
        {
            using (pen.At(0, 0, turn: 60 * petal))
                pen.Oval(0, -17, 7, 11, Delft);
        }

        pen.Fill("M32 4 Q46 -18 68 -8 Q56 12 32 4Z M-32 4 Q-46 -18 -68 -8 Q-56 12 -32 4Z", Delft.Lighter(0.3));
    }
}
