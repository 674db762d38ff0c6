using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>Square flags of 128 units.</summary>
internal static class Flags
{
    public static void Germany(Pen pen) => Bands(pen, 0x1A1A1A, 0xDD1F26, 0xFFCE00);

    public static void France(Pen pen) => Stripes(pen, 0x0055A4, White, 0xEF4135);

    public static void Italy(Pen pen) => Stripes(pen, 0x009246, White, 0xCE2B37);

    public static void Spain(Pen pen) => Bands(pen, 0xC60B1E, 0xFFC400, 0xFFC400, 0xC60B1E);

    public static void Britain(Pen pen)
    {
        const string Saltire = "M0 0 L128 128 M128 0 L0 128", Cross = "M64 0 V128 M0 64 H128";
        pen.Wash(0x012169);
        pen.Stroke(Saltire, White, 22);
        pen.Stroke(Saltire, 0xC8102E, 8);
        pen.Stroke(Cross, White, 36);
        pen.Stroke(Cross, 0xC8102E, 20);
    }

    public static void Brazil(Pen pen)
    {
        pen.Wash(0x009C3B);
        using var middle = pen.At(64, 64);
        pen.Fill("M-57 0 L0 -43 L57 0 L0 43Z", 0xFFDF00);
        pen.Disc(0, 0, 25, 0x002776);
        using var globe = pen.Inside(Shapes.Circle(25));
        pen.Stroke("M-26 -8 Q4 -12 26 8", White, 5);
        pen.Stroke("M-14 5 h.1 M-4 12 h.1 M3 5 h.1 M10 15 h.1 M-10 16 h.1 M9 -13 h.1", White, 2.4);
    }

    private static void Bands(Pen pen, params Ink[] inks)
    {
        for (var i = 0; i < inks.Length; i++)
            pen.Box(0, 128 * i / inks.Length, 128, 128, inks[i]);
    }

    private static void Stripes(Pen pen, params Ink[] inks)
    {
        using (pen.At(0, 128, turn: -90))
            Bands(pen, inks);
    }
}
