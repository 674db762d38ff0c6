using static Kessor.Studio.Palette;

namespace Kessor.Studio;

internal static class Festival
{
    /// <summary>A glowing paper lantern, centred on a point.</summary>
    public static void Lampion(Pen pen, double x, double y, double radius, Ink paper)
    {
        using var place = pen.At(x, y, radius / 30);
        pen.Glow(0, 0, 100, paper.Fade(0.5));
        pen.Oval(0, 0, 30, 27, Ink.Around(0, 3, 32, Cream, paper.Lighter(), paper));
        pen.Stroke("M0 -27 Q-28 0 0 27 Q28 0 0 -27", paper.Darker().Fade(0.35), 1.5);
        pen.Stroke("M-9 -27 h18 M-7 27 h14", Navy, 5);
    }

    /// <summary>A string of lanterns across the sheet, between two heights.</summary>
    public static void Garland(Pen pen, double left, double right, double sag, double radius)
    {
        double Height(double x) => double.Lerp(left, right, x / pen.Width) + sag * double.SinPi(x / pen.Width);
        pen.Stroke(Shapes.Curve(0, pen.Width, Height), Black, 3);
        for (var i = 0; i * 4.4 * radius < pen.Width; i++)
        {
            var x = (2 + 4.4 * i) * radius;
            Lampion(pen, x, Height(x) + radius, radius, Festive[i % Festive.Length]);
        }
    }

    /// <summary>Villagers seen from behind along the foot of the sheet, some with a lantern on a stick.</summary>
    public static void Crowd(Pen pen)
    {
        var dice = new Dice(4);
        for (var i = 0; i * 84 < pen.Width; i++)
        {
            using var place = pen.At(30 + 84 * i + dice.Roll(-14, 14), pen.Height + 10, dice.Roll(0.75, 1.15));
            if (i % 2 == 1)
            {
                pen.Stroke("M26 -70 Q30 -240 66 -250", Black, 4);
                Lampion(pen, 66, -222, 25, dice.Pick(Festive));
            }

            pen.Box(-44, -104, 88, 140, Black, 38);
            pen.Disc(0, -126, 28, Black);
            pen.Disc(0, -157, i % 3 == 0 ? 10 : 0, Black);
        }
    }
}
