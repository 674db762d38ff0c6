/*
 * Composes wallpapers from a Coast in a chosen mood, with the horizon at 1190 so that it stays
 * above the dock. Foreground adds swells in the same mood and comes last, because they cover the
 * lower sea.
 */
namespace Kessor.Studio;

/// <summary>1200 x 2000. The clock needs the top third, the dock hides what is below 1300, and 170 may be cut from each side.</summary>
internal static class Wallpapers
{
    private const double Horizon = 1190;

    public static void Default(Pen pen)
    {
        new Coast(Mood.Dusk, Horizon, 820, 1.15) { Lamp = 1, Sun = (370, Horizon - 18, 96) }.Draw(pen);
        Sky.Birds(pen, 470, 950, 0.9, Mood.Dusk.Shade.Fade(0.7));
        Foreground(pen, Mood.Dusk);
    }

    public static void NorthernLights(Pen pen)
    {
        new Coast(Mood.Aurora, Horizon, 820, 1.05) { Lamp = 0.8, Reach = -500, Overhead = sky => Sky.NorthernLights(sky, 1020) }.Draw(pen);
        // Coast lays glitter only below a sun or moon. This view sets neither, so the path of
        // light is added here.
        Sea.Glitter(pen, 330, Horizon, 300, 320, Mood.Aurora.Glint.Fade(0.4));
        Foreground(pen, Mood.Aurora);
    }

    public static void GoldenDark(Pen pen)
    {
        new Coast(Mood.Golden, Horizon, 820, 1.15) { Lamp = 1, Sun = (380, Horizon + 10, 110) }.Draw(pen);
        Foreground(pen, Mood.Golden);
    }

    private static void Foreground(Pen pen, Mood mood)
    {
        // Crests lie at 1660, 1780 and 1900, with heights 10, 13 and 16. Each swell is filled down
        // to the foot, so the nearer must follow the farther.
        for (var wave = 0; wave < 3; wave++)
            Sea.Swell(pen, 1660 + 120 * wave, 10 + 3 * wave, 2 * wave, mood.Shade.Fade(0.3), mood.Glint.Fade(0.05));
    }
}
