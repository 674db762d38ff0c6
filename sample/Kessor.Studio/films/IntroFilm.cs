using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>The film of the first start, 720 x 1280: the lamp comes on, Mara writes, the title appears.</summary>
internal sealed record IntroFilm(string Language, string Greeting, string News, string Reply, string Tagline)
{
    public const double Seconds = 7.5;
    public const double FirstMessage = 1.4;
    public const double MessageGap = 1.1;
    public const double TitleAt = 5.2;

    public static readonly IntroFilm[] All =
    [
        new("de", "Bist du noch wach?", "Der Leuchtturm ist an!", "Erzähl mir alles.", "Jede Antwort zählt."),
        new("en", "Are you still awake?", "The lighthouse is on!", "Tell me everything.", "Every reply counts."),
        new("pt", "Ainda está aí?", "O farol acendeu!", "Me conta tudo.", "Cada resposta conta."),
    ];

    /// <summary>What follows the film in every language: its last picture dissolves to nothing.</summary>
    public static void Outro(Pen pen, double time)
    {
        using var fading = pen.Faded(1 - Ease.Smooth(time, 0.3, 0.8));
        Backdrop(pen, Seconds + time);
        Title(pen, 1);
    }

    public void Draw(Pen pen, double time)
    {
        Backdrop(pen, time);
        using (pen.Faded(1 - Ease.Smooth(time, TitleAt - 0.4, 0.4)))
        {
            Message(pen, Greeting, 0, time);
            Message(pen, News, 1, time);
            Message(pen, Reply, 2, time);
        }

        Title(pen, Ease.Pop(time, TitleAt, 0.6));
        var opacity = Ease.Smooth(time, TitleAt + 0.4, 0.4) - Ease.Smooth(time, Seconds - 0.3, 0.25);
        pen.Write(Tagline, 360, 630, 36, Cream.Fade(opacity), SKFontStyleWeight.Medium);
        pen.Wash(Black.Fade(1 - Ease.Smooth(time, -0.2, 0.7)));
    }

    private static void Backdrop(Pen pen, double time) =>
        new Coast(
            Mood.Dusk, 1060, 490, 0.85)
        { Lamp = Ease.Smooth(time, 0.7, 0.3), Time = time, Sun = (200, 1036 + 5 * time, 62) }.Draw(pen);

    private static void Title(Pen pen, double size)
    {
        using var place = pen.At(360, 400, size);
        pen.Put(Logo.Draw, -128, -214, 0.5);
        pen.Write("Kessor", 0, 160, 112, White);
    }

    private static void Message(Pen pen, string text, int index, double time)
    {
        const double TextSize = 34;
        var own = index == 2;
        var width = Pen.Measure(text, TextSize, SKFontStyleWeight.Medium) + 56;
        using var place = pen.At(own ? 620 : 184, 290 + 116 * index, Ease.Pop(time, FirstMessage + index * MessageGap));
        var left = own ? -width : 0;
        pen.Box(left, -44, width, 88, own ? 0x0A7FD6 : Petrol, 30);
        pen.Write(text, left + width / 2, 12, TextSize, White, SKFontStyleWeight.Medium);
        if (own)
            return;

        using var beside = pen.At(-48, 0, 0.29);
        using var round = pen.Inside(Shapes.Circle(128));
        pen.Put(Cast.Mara.Avatar, -128, -128);
    }
}
