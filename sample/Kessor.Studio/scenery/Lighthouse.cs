/*
 * Draws the lighthouse and its beam as two separate steps. A caller runs Beam first and then Draw
 * at the same place, so that the tower covers the root of the light. Both take the lamp's height
 * from one constant, which keeps beam, glow and bulb together. The mood tints the building, while
 * the lamp's brightness is passed in and drives the light.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>The tower of Norderriff, 420 units tall, with its foot at the origin.</summary>
internal static class Lighthouse
{
    /// <summary>
    /// Measured up from the foot, so it is negated when drawing. It must stay within the lamp room,
    /// which spans 304 to 364.
    /// </summary>
    public const double LampHeight = 338;

    private const string Shaft = "M-54 0 L-33 -296 H33 L54 0Z";

    /// <param name="lamp">How bright the lamp burns, 0 to 1.</param>
    public static void Draw(Pen pen, Mood mood, double lamp)
    {
        var iron = mood.Lit(Navy);
        pen.Fill(Shaft, mood.Lit(Cream));
        // The red bands and the shade are wider than the tapering shaft, and its outline trims
        // them to fit.
        using (pen.Inside(Shaft))
        {
            pen.Fill("M-60 -70 Q0 -58 60 -70 v-58 Q0 -118 -60 -128Z M-60 -186 Q0 -178 60 -186 v-58 Q0 -238 -60 -244Z", mood.Lit(Red));
            pen.Fill("M20 0 L12 -296 H60 V0Z M-40 -296 h52 v16 h-52Z", mood.Shade.Fade(0.22));
        }

        pen.Box(-62, -12, 124, 22, mood.Lit(Slate), 4);
        pen.Fill("M-13 -12 v-28 a13 13 0 0 1 26 0 v28Z M-6 -142 v-16 a6 6 0 0 1 12 0 v16Z M-5 -252 v-12 a5 5 0 0 1 10 0 v12Z", iron);

        pen.Box(-26, -364, 52, 60, mood.Lit(0x9CC9DD).Mix(0xFFD984, lamp));
        pen.Stroke("M-26 -364 v60 M26 -364 v60 M-10 -364 v60 M10 -364 v60", iron, 3);
        pen.Blob("M-46 -304 H46 L34 -292 H-34Z", iron, 3);
        pen.Stroke("M-46 -304 v-17 H46 v17 M-31 -321 v17 M-15 -321 v17 M0 -321 v17 M15 -321 v17 M31 -321 v17", iron, 2.5);
        pen.Fill("M-31 -364 Q-28 -392 0 -400 Q28 -392 31 -364Z", mood.Lit(Red.Darker()));
        pen.Line(-34, -364, 34, -364, iron, 6);
        pen.Line(0, -400, 0, -420, iron, 3);
        pen.Disc(0, -403, 5.5, iron);

        // At lamp 0 the glow has no strength, but the bulb still shows at 0.25.
        pen.Glow(0, -LampHeight, 150, Lamplight.Fade(0.85 * lamp));
        pen.Disc(0, -LampHeight, 13, White.Fade(0.25 + lamp));
    }

    /// <summary>The beam, to be drawn before the tower. A negative reach points it to the left.</summary>
    public static void Beam(Pen pen, double reach, double lamp, double tilt = 0)
    {
        // The origin moves to the lamp, so a tilt swings the beam about it and not about the foot.
        using var place = pen.At(0, -LampHeight, 1, tilt);
        var light = Ink.Along(0, 0, reach, 0, Lamplight.Fade(0.5 * lamp), Lamplight.Fade(0.2 * lamp), Lamplight.Fade(0));
        // The narrower wedge lies over the wider one, which makes a brighter core. A negative
        // reach flips both the wedge and the fading of its ink.
        foreach (var spread in new[] { 150, 80 })
            pen.Fill($"M0 -10 L{reach} {-spread} V{spread} L0 10Z", light);
    }
}
