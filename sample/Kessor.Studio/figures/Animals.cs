/*
 * Draws animals from flat shapes around an origin of their own, so that Pen.Put can place, scale,
 * turn or mirror them. Later shapes cover earlier ones, so the order of calls decides what lies in
 * front. The two avatar methods set an animal on a washed background, with positions fixed for a
 * sheet of 256 by 256.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

internal static class Animals
{
    /// <summary>Stands on the origin, 290 units tall, and looks to the right.</summary>
    public static void Gull(Pen pen)
    {
        // Legs come before the body, which hides their upper ends.
        pen.Stroke("M-16 -64 V-4 M22 -64 V-4", 0xF59A3C, 8);
        pen.Blob("M-20 -10 l32 10 h-38Z M18 -10 l34 10 h-40Z", 0xF59A3C, 3);
        pen.Fill(
            "M-140 -128 Q-40 -150 -8 -190 C-12 -250 4 -290 48 -290 C98 -290 102 -240 94 -200 C120 -110 76 -52 6 -52 Q-80 -52 -140 -128Z",
            Ink.Down(-260, -50, White, 0xF4F7FB, 0xCBD7E8));
        pen.Blob("M-80 -142 L-164 -142 L-140 -124 L-152 -116 L-76 -96Z", Navy, 3);
        // Painted after the dark shape above, so that it covers its inner end.
        pen.Fill("M-108 -142 Q-40 -184 14 -176 C64 -164 50 -88 -14 -86 Q-70 -86 -108 -142Z", 0x93A6C0);
        pen.Stroke("M-62 -132 Q-36 -108 -2 -108 M-40 -148 Q-18 -130 10 -130", 0x788CA9, 4);
        pen.Blob("M90 -230 L140 -222 Q120 -208 90 -214Z", 0xF59A3C, 2);
        pen.Blob("M88 -250 Q150 -256 158 -226 Q124 -234 88 -228Z", 0xFFC93C, 2);
        pen.Disc(128, -219, 4, Red);
        pen.Disc(60, -252, 10, Black);
        pen.Disc(63, -255, 3.4, White);
        pen.Line(44, -273, 74, -264, Slate, 5);
        pen.Oval(52, -226, 13, 8, Pink.Fade(0.35));
    }

    /// <summary>Looks out of the water, with its nose at the origin; the head is 200 units wide.</summary>
    public static void Seal(Pen pen)
    {
        Ink fur = 0x93A3B8;
        pen.Fill("M-112 124 C-100 70 -104 40 -102 -6 C-100 -136 100 -136 102 -6 C104 40 100 70 112 124Z", fur);
        pen.Fill("M-64 124 C-60 44 60 44 64 124Z", fur.Lighter(0.4));
        // The strokes of almost no length show as round dots 9 wide, because Pen draws with round
        // caps.
        pen.Stroke("M-24 -80 h3 M6 -88 h2 M28 -76 h.1 M-84 60 h.1 M86 74 h.1", fur.Darker(0.15), 9);
        // Goes in before the pale cheeks, which cover its upper part and leave only the lower edge
        // showing.
        pen.Oval(0, 32, 13, 15, Pink);
        foreach (var side in new[] { -1, 1 })
        {
            pen.Oval(21 * side, 14, 27, 21, 0xE9EEF5);
            pen.Disc(44 * side, -26, 16, Black);
            // The 5 is not multiplied by side, so the glint sits to the right in both eyes, as if
            // lit by one lamp.
            pen.Disc(44 * side + 5, -32, 5.5, White);
            pen.Oval(70 * side, 2, 14, 9, Pink.Fade(0.5));
            pen.Stroke($"M{32 * side} 14 l{50 * side} 4 M{30 * side} 22 l{44 * side} 16", Navy.Fade(0.7), 2.5);
        }

        // The cheeks overlap in the middle, so the nose has to come after them.
        pen.Blob("M-11 -6 H11 L0 6Z", Navy, 5);
    }

    /// <summary>Head and chest, with the nose at the origin; the head is 180 units wide.</summary>
    public static void Cat(Pen pen)
    {
        Ink fur = 0xF29A45;
        pen.Oval(0, 130, 84, 100, fur.Darker(0.08));
        pen.Oval(0, 124, 40, 66, Cream);
        pen.Stroke("M-50 50 Q0 78 50 50", Petrol, 14);
        pen.Oval(0, -14, 90, 72, fur);
        pen.Oval(0, 20, 42, 30, Cream);
        pen.Stroke("M0 -80 v26 M-20 -78 l3 18 M20 -78 l-3 18", fur.Darker(0.22), 7);
        foreach (var mirrored in new[] { false, true })
        {
            // Mirroring flips x, so one set of coordinates serves both halves. The scope ends with
            // each pass; otherwise the flip would carry over into later drawing.
            using var side = pen.At(0, 0, mirrored: mirrored);
            pen.Blob("M34 -74 L74 -106 L80 -44Z", fur, 7);
            pen.Blob("M52 -72 L69 -88 L72 -60Z", Pink.Lighter(), 3);
            pen.Oval(36, -18, 10, 13, Black);
            // Undoes the mirroring for the glint: 33 becomes -33, which is 3 to the right of the
            // eye at -36, just as 39 is of 36.
            pen.Disc(mirrored ? 33 : 39, -23, 3.6, White);
            pen.Stroke("M0 8 Q2 30 20 22", Navy, 3.5);
            pen.Stroke("M50 10 l48 -6 M50 20 l44 10", White, 2.5);
        }

        pen.Blob("M-7 0 H7 L0 7Z", Red.Lighter(), 3);
    }

    /// <summary>Centred on the origin, 120 units long, and looks to the right.</summary>
    public static void Herring(Pen pen)
    {
        // Tail and fin come first, so that the body covers where they join.
        pen.Blob("M-40 0 L-58 -15 L-54 0 L-58 15Z M-4 -14 l4 -11 l16 11Z", Petrol, 2);
        pen.Fill("M-46 0 C-10 -24 44 -26 62 0 C44 24 -10 22 -46 0Z", Ink.Down(-18, 18, Petrol, 0x9CC9DD, White));
        pen.Stroke("M32 -11 Q24 0 32 12", Petrol, 2);
        pen.Disc(45, -3, 5.5, White);
        pen.Disc(45, -3, 3, Black);
    }

    public static void SealAvatar(Pen pen)
    {
        pen.Wash(Ink.Down(0, 256, 0xFFE9B8, 0xFFCF87));
        pen.Put(Seal, 128, 138, 0.88);
        // Has to follow the seal, whose flat lower edge lies at 138 + 124 * 0.88 = 247, still
        // inside the sheet.
        Sea.Swell(pen, 224, 5, 1, Blue, White.Fade(0.6));
    }

    public static void CatAvatar(Pen pen)
    {
        pen.Wash(Ink.Down(0, 256, 0x8EA6FF, 0x6480F0));
        // The chest reaches far below 256 at this place and scale, so the sheet's edge crops it.
        pen.Put(Cat, 128, 148, 0.92);
    }
}
