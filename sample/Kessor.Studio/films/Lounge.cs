using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>The VIP lounge's clips, which fit a sheet of any shape so that they also make its posters, and its advert.</summary>
internal static class Lounge
{
    public static void Seals(Pen pen, double time)
    {
        var (middle, horizon) = (pen.Width / 2, 0.45 * pen.Height);
        new Coast(Mood.Day, horizon, middle + 190, 0.6) { Time = time }.Draw(pen);
        pen.Put(Animals.Seal, middle + 160, horizon + 190 + 12 * Sin(2.4 * time + 2), 0.7, 8 * Sin(2 * time));
        Sea.Swell(pen, horizon + 240, 7, 2 * time, 0x2C8FB4, White.Fade(0.5));
        pen.Put(Animals.Seal, middle - 90, horizon + 230 + 14 * Sin(2.4 * time), 1.3, -5 * Sin(1.6 * time));
        Sea.Swell(pen, horizon + 340, 9, 2 - 1.6 * time, Ink.Down(horizon + 320, pen.Height, 0x1F7CA3, 0x115A80), White.Fade(0.5));
    }

    public static void Homecoming(Pen pen, double time)
    {
        var (middle, horizon) = (pen.Width / 2, 0.58 * pen.Height);
        var mood = Mood.Dawn with { Darkness = 0.3 };
        new Coast(mood, horizon, 0, 0) { Time = time, Sun = (middle - 130, horizon - 30, 110) }.DrawOpenSea(pen);
        Sky.Birds(pen, middle - 200 + 30 * time, horizon - 320 + 8 * Sin(2 * time), 1.2, mood.Shade);
        pen.Put(boat => Nautical.Cutter(boat, mood), middle + 20 + 8 * time, horizon + 190 + 5 * Sin(2 * time), 0.9, 2 * Cos(2 * time));
        Sea.Swell(pen, horizon + 192, 6, 2 * time, Ink.Down(horizon + 180, pen.Height, 0x6A69A0, mood.NearSea), mood.Glint.Fade(0.5));
    }

    public static void NorthernLights(Pen pen, double time)
    {
        var (middle, horizon) = (pen.Width / 2, 0.68 * pen.Height);
        new Coast(Mood.Aurora, horizon, middle + 130, 0.8)
        {
            Lamp = 0.9,
            Reach = -600 * Cos(time / 2),
            Time = time,
            Overhead = sky => Sky.NorthernLights(sky, horizon - 200, time),
        }.Draw(pen);
        pen.Put(boat => Nautical.Cutter(boat, Mood.Aurora), middle - 170 + 14 * time, horizon + 190, 0.45, 2 * Sin(2 * time));
    }

    /// <summary>720 x 1280.</summary>
    public static void Advert(Pen pen, double time)
    {
        pen.Wash(Ink.Around(360, 420, 900, 0x4A340C, 0x120E06, 0x050403));
        using (pen.At(360, 330, turn: 6 * time))
            pen.Fill(Shapes.Star(14, 1100, 130), Ink.Around(0, 0, 700, Gold.Fade(0.22), Gold.Fade(0)));
        var dice = new Dice(6);
        for (var i = 0; i < 26; i++)
        {
            using (pen.At(dice.Roll(30, 690), dice.Roll(60, 1240) - 12 * time, 1.5 * Abs(Sin(1.6 * time + i))))
                pen.Fill(Shapes.Sparkle, Lamplight.Fade(0.8));
        }

        pen.Put(Household.Crown, 360, 300, 1.4 * Ease.Pop(time, -0.1, 0.6), 3 * Sin(2 * time));
        pen.Write("Kessor", 360, 510, 76, White.Fade(Ease.Smooth(time, 0.3, 0.5)));
        using (pen.At(360, 630, Ease.Pop(time, 0.7)))
            pen.Write("VIP", 0, 70, 190, Ink.Down(-70, 70, 0xFFEDA6, Gold, 0xD18E1B), SKFontStyleWeight.Black);

        Action<Pen>[] cards = [card => Homecoming(card, time), card => Seals(card, time), card => NorthernLights(card, time)];
        foreach (var place in new[] { -1, 1, 0 })
        {
            var dealt = Ease.Pop(time, 1.5 + 0.2 * place, 0.6);
            using var card = pen.At(360 + 140 * place * dealt, 1480 - (520 - 24 * Abs(place)) * dealt, 0.3, 12 * place * dealt);
            pen.Box(-360, -474, 720, 948, Gold, 40);
            using var frame = pen.Inside(Shapes.Rectangle(-336, -450, 672, 900));
            using var corner = pen.At(-600, -450);
            cards[place + 1](pen.OnSheet(1200, 900));
        }
    }
}
