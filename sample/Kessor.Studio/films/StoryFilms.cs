using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>The clips of the story, 720 x 1280 unless said otherwise.</summary>
internal static class StoryFilms
{
    /// <summary>1200 x 900.</summary>
    public static void Blinking(Pen pen, double time)
    {
        var lamp = Morse.Lamp(time);
        new Coast(Mood.Night, 660, 760, 1.2) { Lamp = lamp, Time = time, Moon = (1050, 140, 40) }.Draw(pen);
        Sea.Glitter(pen, 300, 664, 240, 190, Lamplight.Fade(0.6 * lamp), time);
    }

    public static void VideoCall(Pen pen, double time)
    {
        // The phone is in the boat, so it is the horizon that rocks.
        using (pen.At(360, 640, 1.12, 3.5 * Sin(1.5 * time)))
        using (pen.At(-360, -640 + 10 * Sin(1.5 * time + 1)))
        {
            new Coast(Mood.Night, 560, 520, 0.62) { Lamp = Morse.Lamp(time), Time = time, Moon = (190, 220, 34) }.Draw(pen);
            Sea.Swell(pen, 760, 12, 2 * time, Mood.Night.NearSea.Fade(0.5), White.Fade(0.12));
        }

        pen.Fill("M-20 1040 Q360 900 740 1040 V1280 H-20Z", Mood.Night.Lit(0x17808F));
        pen.Stroke("M-20 1040 Q360 900 740 1040", Cream.Darker(0.5), 34);
        pen.Put(Household.Lantern, 110, 986, 0.7, 4 * Sin(1.5 * time));

        using var jonte = pen.At(305, 790 + 5 * Sin(1.5 * time), 2, -2 * Sin(1.5 * time));
        var pointing = Ease.Smooth(time, 2.6, 0.6) - Ease.Smooth(time, 6, 0.6);
        Cast.Jonte.Draw(pen);
        Cast.Jonte.RaiseArm(pen, double.Lerp(-2 + 17 * Sin(8 * time), -4 + 2 * Sin(5 * time), pointing), pointing);
    }

    public static void Storm(Pen pen, double time)
    {
        var mood = Mood.Storm;
        new Coast(mood, 720, 520, 0.7) { Lamp = 0.8, Time = time, Overhead = sky => Thunderclouds(sky, time) }.Draw(pen);
        pen.Put(village => Village.Row(village, mood, 4, awake: 0.4), -20, 760, 0.85);
        Sea.Swell(pen, 830, 18, 3 * time, mood.FarSea, mood.Glint.Fade(0.3));
        pen.Put(boat => Nautical.Cutter(boat, mood with { Darkness = 0.55 }), 340, 960 + 20 * Sin(2.6 * time), 0.8, 10 * Cos(2.6 * time));
        Sea.Swell(pen, 970, 26, 3.6 * time + 2, mood.FarSea.Darker(0.3), mood.Glint.Fade(0.5));
        Sea.Swell(pen, 1120, 34, 4.2 * time + 4, mood.NearSea, mood.Glint.Fade(0.4));
        Weather.Rain(pen, time);
    }

    public static void Finale(Pen pen, double time)
    {
        var mood = Mood.Night;
        new Coast(mood, 720, 420, 1) { Time = time, Lamp = 1, Reach = -900 * Cos(time * PI / 3), Moon = (170, 190, 36) }.Draw(pen);
        var sweep = 360 - 620 * Cos(time * PI / 3);
        pen.Fill("M0 990 Q360 930 720 1000 V1280 H0Z", mood.Lit(Green.Darker(0.5)));
        pen.Put(village => Village.Row(village, mood, 9, 2, 0.08), -30, 1040, 0.95);
        pen.Put(village => Village.Row(village, mood with { Darkness = 0.8 }, 6, 5, 0.12), -50, 1262, 1.5);
        pen.Glow(sweep, 1060, 380, Lamplight.Fade(0.4));
        pen.Glow(420, 358, 520, Lamplight.Fade(0.7 * Pow(Abs(Sin(time * PI / 3)), 12)));
    }

    private static void Thunderclouds(Pen pen, double time)
    {
        Weather.Lightning(pen, 230, 720, Ease.Flash(time, 1.2, 0.9), 3);
        var dice = new Dice(15);
        for (var bank = 0; bank < 3; bank++)
        {
            var ink = ((Ink)0x35435E).Darker(0.28 * bank);
            for (var x = -60; x < pen.Width + 360; x += 90)
                pen.Oval(x - (24 + 16 * bank) * time, 190 - 105 * bank + dice.Roll(-34, 34), dice.Roll(90, 130), dice.Roll(80, 105), ink);
        }
    }
}
