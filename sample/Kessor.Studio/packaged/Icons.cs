using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>96 units square, in colours that stand out on every dark theme.</summary>
internal static class Icons
{
    public static void Info(Pen pen)
    {
        pen.Disc(48, 48, 42, Blue);
        pen.Stroke("M48 45 V69 M48 28 v.1", White, 11);
    }

    public static void Warning(Pen pen)
    {
        pen.Blob("M48 15 L85 79 H11Z", Gold, 7);
        pen.Stroke("M48 35 V56 M48 71 v.1", Navy, 9);
    }

    public static void Lock(Pen pen)
    {
        pen.Stroke("M31 44 V29 a17 17 0 0 1 34 0 V44", 0xD3DCE8, 10);
        pen.Box(16, 40, 64, 50, Amber, 11);
        pen.Disc(48, 60, 8, Navy);
        pen.Line(48, 60, 48, 75, Navy, 7);
    }

    public static void Place(Pen pen)
    {
        pen.Blob("M48 89 C34 72 18 56 18 38 a30 30 0 0 1 60 0 C78 56 62 72 48 89Z", 0xFF5D62, 2);
        pen.Disc(48, 38, 12, White);
    }

    public static void Star(Pen pen)
    {
        using (pen.At(48, 52))
            pen.Blob(Shapes.Star(5, 40, 19), Gold, 4);
    }

    public static void Phone(Pen pen)
    {
        pen.Disc(48, 48, 42, 0x34B96A);
        pen.Blob("M29 28 h8 l4 11 l-6 5 Q41 56 52 61 l5 -6 l11 4 v8 C46 70 26 50 29 28Z", White, 2.5);
    }

    public static void Home(Pen pen) => pen.Blob("M48 13 L86 47 H76 V82 H59 V57 H37 V82 H20 V47 H10Z", White, 3);

    public static void Cross(Pen pen) => pen.Stroke("M20 20 L76 76 M76 20 L20 76", White, 11);

    public static void Crown(Pen pen) => pen.Put(Household.Crown, 48, 49, 0.44);
}
