using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>Head and shoulders, with the middle of the face at the origin; the face is about 100 units tall.</summary>
internal sealed record Person(Ink Skin, Ink Hair, HairStyle Style, Ink Clothes, Ink Backdrop)
{
    public Ink? WoollyHat { get; init; }

    public Ink? Glasses { get; init; }

    public Ink? Collar { get; init; }

    public bool Beard { get; init; }

    public bool Freckles { get; init; }

    public bool CaptainsCap { get; init; }

    public void Avatar(Pen pen)
    {
        pen.Wash(Ink.Down(0, 256, Backdrop.Lighter(0.15), Backdrop));
        pen.Put(Draw, 128, 122, 1.14);
    }

    public void Draw(Pen pen)
    {
        pen.Fill(Style.Back, Hair.Darker(0.12));
        pen.Fill("M-92 260 V134 C-92 88 -52 76 -20 70 H20 C52 76 92 88 92 134 V260Z", Clothes);
        pen.Stroke("M-24 72 Q0 102 24 72", Collar ?? Clothes.Lighter(), 14);
        pen.Fill("M-18 36 V70 Q0 96 18 70 V36Z", Skin.Darker(0.14));
        pen.Oval(-46, 6, 8, 11, Skin.Darker(0.06));
        pen.Oval(46, 6, 8, 11, Skin.Darker(0.06));
        pen.Fill("M-45 -8 C-45 -70 45 -70 45 -8 C46 32 26 55 0 55 C-26 55 -46 32 -45 -8Z", Skin);
        if (Beard)
            pen.Fill("M-46 4 C-48 84 48 84 46 4 Q40 26 24 24 Q0 14 -24 24 Q-40 26 -46 4Z", Hair);
        Face(pen);
        pen.Fill(Style.Front, Hair);
        if (WoollyHat is { } wool)
            Hat(pen, wool);
        if (CaptainsCap)
            Cap(pen);
    }

    /// <summary>Lifts the arm on the right, with the forearm so many degrees from upright.</summary>
    /// <param name="pointing">From 0, an open hand, to 1, one finger.</param>
    public void RaiseArm(Pen pen, double angle, double pointing)
    {
        var elbow = 128 - 30 * pointing;
        pen.Line(66, 112, 124, elbow, Clothes, 44);
        using var forearm = pen.At(124, elbow, turn: angle);
        for (var finger = 0; finger < 4; finger++)
        {
            var length = finger == 0 ? 26 + 10 * pointing : 28 - 22 * pointing;
            pen.Line(9 * finger - 13, -112, 9 * finger - 13 + (finger - 1.5) * 4 * (1 - pointing), -112 - length, Skin, 9.5);
        }

        pen.Line(-12, -96, -29 + 10 * pointing, -110, Skin, 10);
        pen.Box(-18, -118, 37, 42, Skin, 13);
        pen.Line(0, 0, 0, -62, Clothes, 42);
        pen.Box(-22, -84, 44, 16, Collar ?? Clothes.Lighter(), 6);
    }

    private static void Hat(Pen pen, Ink wool)
    {
        pen.Disc(0, -88, 14, Cream);
        pen.Fill("M-54 -34 C-56 -98 56 -98 54 -34Z", wool);
        pen.Stroke("M-50 -32 Q0 -48 50 -32", wool.Darker(), 21);
        for (var x = -48; x <= 48; x += 12)
            pen.Stroke($"M{x} {-46 + x * x / 310.0} v12", wool, 3);
    }

    private static void Cap(Pen pen)
    {
        pen.Blob("M-46 -42 L-58 -64 Q0 -92 58 -64 L46 -42Z", White, 4);
        pen.Fill("M-50 -48 H50 V-30 Q0 -12 -50 -30Z", Navy);
        pen.Line(-46, -39, 46, -39, Gold, 3);
        pen.Disc(0, -61, 7, Gold);
    }

    private void Face(Pen pen)
    {
        foreach (var mirrored in new[] { false, true })
        {
            using var side = pen.At(0, 0, mirrored: mirrored);
            pen.Oval(28, 18, 9, 6, Red.Fade(Beard ? 0 : 0.18));
            pen.Oval(18, 2, 4.4, 5.6, 0x241A2B);
            pen.Disc(mirrored ? 16.6 : 19.4, 0, 1.5, White);
            pen.Stroke("M11 -12 Q19 -16 27 -11", Hair.Darker(0.3), 3);
            if (Freckles)
                pen.Stroke("M22 15 h.1 M29 14 h.1 M27 20 h.1", Hair.Fade(0.55), 2.2);
            if (Glasses is { } frame)
            {
                pen.Ring(19, 3, 14, frame, 2.6);
                pen.Stroke("M0 0 L5 1 M33 1 L45 -2", frame, 2.6);
            }
        }

        pen.Stroke("M-4 18 Q0 21 4 18", Skin.Darker(0.28), 2.6);
        pen.Fill("M-14 29 Q0 33 14 29 Q11 42 0 42 Q-11 42 -14 29Z", 0x8A2F3C);
        pen.Fill("M-12 30 Q0 33.5 12 30 L10 35 Q0 38 -10 35Z", White);
    }
}
