/*
 * Paints banners, each method a complete one, with a Coast as the background and the subjects over
 * it. The lower middle will be hidden, so the numbers put the main subject off to one side or let
 * a row run across the full width. Where a scene needs another darkness, it works on a copy of the
 * mood made with a with expression, and the shared moods stay as they are.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>The banners of the profiles, 1200 x 600. The avatar covers the middle of the lower edge.</summary>
internal static class Teasers
{
    public static void Mara(Pen pen) => new Coast(Mood.Dusk, 450, 930, 0.85) { Lamp = 1, Sun = (250, 446, 64) }.Draw(pen);

    /// <summary>
    /// Horizon, position and scale are those of Mara, so both banners show one view at different
    /// hours. Change them together.
    /// </summary>
    public static void MaraAtNight(Pen pen) => new Coast(Mood.Night, 450, 930, 0.85) { Lamp = 1, Moon = (230, 335, 36) }.Draw(pen);

    public static void Jonte(Pen pen)
    {
        new Coast(Mood.Lagoon, 400, 0, 0) { Sun = (240, 350, 56) }.DrawOpenSea(pen);
        pen.Put(boat => Nautical.Cutter(boat, Mood.Lagoon with { Darkness = 0.2 }), 930, 500, 0.9, 2, mirrored: true);
        Sea.Swell(pen, 506, 6, 1, Mood.Lagoon.NearSea.Lighter(0.04), White.Fade(0.25));
        Sky.Birds(pen, 460, 190, 1, Navy);
    }

    public static void Else(Pen pen)
    {
        new Coast(Mood.Dawn, 360, 960, 0.62) { Sun = (250, 340, 52) }.Draw(pen);
        Garden.Border(pen, 0.62);
    }

    public static void HarbourCircle(Pen pen)
    {
        var mood = Mood.Dusk with { Darkness = 0.5 };
        new Coast(mood, 470, 0, 0).DrawOpenSea(pen);
        // 11 houses at scale 1.25 reach from -10 to about 1228 and fill the width. The darkness of
        // 0.5 exceeds the 0.4 above which lit windows get a glow.
        pen.Put(village => Village.Row(village, mood, 11, 2, 0.8), -10, 480, 1.25);
        Festival.Garland(pen, 20, 20, 90, 22);
    }

    public static void WeatherStation(Pen pen)
    {
        new Coast(Mood.Day, 450, 0, 0) { Sun = (400, 130, 50) }.DrawOpenSea(pen);
        pen.Fill("M560 600 Q860 440 1200 470 V600Z", Green);
        pen.Stroke("M980 520 V130 M930 150 H1030 M980 330 L910 530 M980 330 L1050 520", Navy, 8);
        pen.Fill("M932 132 a18 18 0 0 0 0 36Z M1028 132 a18 18 0 0 1 0 36Z", Red);
        pen.Box(940, 340, 80, 70, White, 10);
        pen.Stroke("M954 360 h52 M954 375 h52 M954 390 h52", Slate, 5);
        const string Windsock = "M972 206 L760 246 V274 L972 276Z";
        pen.Fill(Windsock, White);
        // The stripes are taller than the windsock, and the clip trims them to its taper. At 43
        // wide and about 85 apart, red and white come out equally broad.
        using (pen.Inside(Windsock))
            pen.Stroke("M952 190 V290 M868 190 V290 M782 190 V290", Red, 43);
    }
}
