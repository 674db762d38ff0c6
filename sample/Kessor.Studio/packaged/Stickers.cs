/*
 * Draws small motifs for a 384-unit sheet, and wraps a motif in a cut-out rim and a shadow. The
 * motifs take just a pen, so each can be handed to DieCut, which gives back a new drawing of the
 * same form. Gull, Seal, Tea and Tower place props from other classes among shapes of their own.
 * No state is shared, so they can be drawn in any order.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>384 units square.</summary>
internal static class Stickers
{
    public static Action<Pen> DieCut(Action<Pen> motif) => pen =>
    {
        // Nothing is drawn until the returned action runs. The rim is opened second and therefore
        // closed first, so the shadow encloses motif and rim together.
        using var shadow = pen.Through(Filters.Shadow(4));
        using var rim = pen.Through(Filters.DieCut());
        motif(pen);
    };

    public static void Gull(Pen pen)
    {
        pen.Disc(192, 190, 140, 0x6CC0F5);
        pen.Put(Animals.Gull, 194, 342, 1);
    }

    public static void Heart(Pen pen)
    {
        using var place = pen.At(192, 194, 3.1, -8);
        pen.Fill(Shapes.Heart, Ink.Down(-45, 45, 0xFF7791, 0xE5304F));
        pen.Stroke("M-40 -18 Q-39 -32 -26 -33", White.Fade(0.65), 5);
        pen.Stroke("M-21 -5 q5 -8 10 0 M11 -5 q5 -8 10 0 M-8 6 q8 10 16 0", 0x6B1230, 3);
        pen.Stroke("M-28 4 h4 M24 4 h4", Pink.Lighter(0.3), 6);
    }

    public static void ThumbsUp(Pen pen)
    {
        Ink skin = 0xFFC94D;
        pen.Blob("M118 190 C160 160 176 120 180 62 C222 44 240 96 220 164 H270 V322 H170 Q140 318 118 304Z", skin, 8);
        // Each finger lies 44 lower and is 8 shorter than the one above: 112, 104, 96, 88. The
        // darker box is 46 high and the lighter one 41, which leaves a 5-unit line of shade below.
        for (var finger = 0; finger < 4; finger++)
        {
            pen.Box(222, 154 + 44 * finger, 112 - 8 * finger, 46, skin.Mix(Orange, 0.8), 23);
            pen.Box(218, 154 + 44 * finger, 116 - 8 * finger, 41, skin.Lighter(0.12), 21);
        }

        pen.Box(46, 174, 76, 154, Navy, 14);
        pen.Stroke("M68 180 V322 M98 180 V322", Blue.Lighter(0.6), 9);
    }

    public static void Tower(Pen pen)
    {
        pen.Disc(192, 204, 146, Ink.Down(58, 330, Mood.Dusk.Sky));
        using var place = pen.At(192, 320, 0.7);
        // Moves back to the disc's centre: 320 - 0.7 * 166 is about 204, and 0.7 * 208 is about
        // 146. The waves thus end at the disc's edge, and these numbers must follow if the disc
        // changes.
        using (pen.At(0, -166))
        using (pen.Inside(Shapes.Circle(208)))
        {
            pen.Fill("M-240 140 q40 -26 80 0 t80 0 t80 0 t80 0 t80 0 t80 0 V220 H-240Z", Blue.Darker());
        }

        pen.Blob("M-10 -338 L-190 -392 V-300Z M10 -338 L190 -392 V-300Z", Lamplight.Mix(Gold, 0.5), 5);
        Lighthouse.Draw(pen, Mood.Day, 0.35);
    }

    public static void Seal(Pen pen)
    {
        pen.Put(Animals.Seal, 192, 172, 1.16);
        pen.Blob("M44 300 q25 -24 50 0 t49 0 t49 0 t49 0 t49 0 t50 0 Q330 342 280 342 H104 Q54 342 44 300Z", Blue, 6);
        pen.Stroke("M96 324 h40 M230 326 h56", White.Fade(0.6), 6);
    }

    public static void Tea(Pen pen)
    {
        pen.Disc(190, 186, 146, 0xF7A76C);
        pen.Put(Household.Teacup, 190, 334, 1.2);
        Household.Steam(pen, 190, 142, Cream);
    }
}
