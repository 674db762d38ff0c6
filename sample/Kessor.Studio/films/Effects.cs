using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>Clips that play over the screen, 720 x 1280 and transparent. Each ends with nothing left to see.</summary>
internal static class Effects
{
    public static void Confetti(Pen pen, double time)
    {
        var dice = new Dice(12);
        var opacity = 1 - Ease.Smooth(time, 2.4, 0.5);
        for (var i = 0; i < 110; i++)
        {
            // Shot from the lower corners; the air takes the speed out, and then they sink.
            var side = i % 2 == 0 ? 1 : -1;
            var age = Max(0, time - dice.Roll(0, 0.25));
            var flown = 1 - Exp(-4 * age);
            var x = 360 - side * (400 - dice.Roll(60, 700) * flown) + 16 * Sin(4 * age + i);
            var y = 1150 - dice.Roll(400, 1300) * flown + dice.Roll(90, 150) * age * (1 + 0.6 * age);
            var (ink, flutter) = (dice.Pick(Festive).Fade(opacity), 2 + 7 * Abs(Cos(6 * age + i)));
            using var piece = pen.At(x, y, 1, dice.Roll(-300, 300) * age + 40 * i);
            if (i % 5 == 0)
                pen.Oval(0, 0, 10, flutter, ink);
            else
                pen.Box(-14, -flutter, 28, 2 * flutter, ink, 2);
        }
    }

    public static void Hearts(Pen pen, double time)
    {
        var dice = new Dice(14);
        for (var i = 0; i < 26; i++)
        {
            var age = time - dice.Roll(0, 1);
            var (x, y) = (70 + i * 223 % 580 + 26 * Sin(3 * age + i), dice.Roll(950, 1300) - dice.Roll(300, 560) * age);
            var opacity = 1 - Ease.Smooth(age, 1.3, 0.6);
            using var place = pen.At(x, y, dice.Roll(0.5, 1.3) * Ease.Pop(age, 0), 14 * Cos(3 * age + i));
            pen.Fill(Shapes.Heart, dice.Pick<Ink>([Red, Pink, 0xFF5577]).Fade(opacity));
            pen.Stroke("M-38 -18 Q-37 -30 -26 -31", White.Fade(0.6 * opacity), 6);
        }
    }

    /// <summary>Two strikes, far enough apart not to flicker.</summary>
    public static void Lightning(Pen pen, double time)
    {
        pen.Wash(Black.Fade(0.5 * (Ease.Smooth(time, 0, 0.25) - Ease.Smooth(time, 1.4, 0.5))));
        Weather.Lightning(pen, 250, 1000, Ease.Flash(time, 0.25, 0.7), 3);
        Weather.Lightning(pen, 400, 1200, Ease.Flash(time, 0.95, 0.9), 8);
    }

    /// <summary>Begins as black as the cover it replaces, and ebbs away like the tide.</summary>
    public static void Ebb(Pen pen, double time)
    {
        Ink[] waters = [Teal, Petrol, Navy, 0x000000];
        for (var i = 0; i < waters.Length; i++)
            Sea.Swell(pen, -60 + 1420 * Ease.Smooth(time, 0.3 - 0.06 * i, 0.75), 18, 5 * time + 2 * i, waters[i], waters[i].Lighter(0.15));
    }
}
