/*
 * Paints the logo from back to front: dusk sky, glow, a small lighthouse with a beam to each side,
 * and two waves, held inside the speech bubble. The bubble's outline is stroked last, after that
 * limit has ended, so both halves of its width show.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>A lighthouse in a speech bubble, 512 units square.</summary>
internal static class Logo
{
    private const string Bubble =
        "M256 26 C384 26 486 116 486 238 C486 360 384 448 256 448 Q212 448 174 436 Q126 478 54 486 Q88 444 90 386 "
        + "Q26 326 26 238 C26 116 128 26 256 26Z";

    public static void Draw(Pen pen)
    {
        using (pen.Inside(Bubble))
        {
            Sky.Draw(pen, Mood.Dusk, 380);
            pen.Glow(256, 380, 260, Lamplight.Fade(0.5));
            // At this scale the lamp, 338 units up the tower, comes to 376 - 0.76 * 338, about 119
            // from the top.
            using (pen.At(256, 376, 0.76))
            {
                Lighthouse.Beam(pen, -520, 1.3, -8);
                Lighthouse.Beam(pen, 520, 1.3, 8);
                Lighthouse.Draw(pen, Mood.Day, 1);
            }

            pen.Fill("M0 370 q42 -26 85 0 t85 0 t86 0 t85 0 t85 0 t86 0 V512 H0Z", 0x1683C4);
            pen.Fill("M0 404 q42 26 85 0 t85 0 t86 0 t85 0 t85 0 t86 0 V512 H0Z", 0x0B5490);
        }

        pen.Stroke(Bubble, White, 18);
    }
}
