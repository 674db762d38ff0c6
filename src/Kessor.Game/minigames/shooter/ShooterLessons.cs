/*
 * Holds the intro pages as a table and turns those of one level into a block for each of three
 * languages. `For` filters the table by level, paints each picture once and builds the blocks,
 * which share the pictures and differ only in their texts.
 */
using Kessor.BubbleShooter;

namespace Kessor.Minigames;

/// <summary>The intro pages: each new idea is explained before the first level that needs it.</summary>
internal static class ShooterLessons
{
    /// <summary>
    /// Pages of the same level appear in table order, so level 1 explains shooting before swapping.
    /// Each picture is a function, so setting up the table paints nothing. The rows of a picture
    /// alternate between 11 and 10 characters, starting with 11; keep to that when adding one.
    /// </summary>
    private static readonly Lesson[] Lessons =
    [
        new(1, static () => Illustration.Paint(["GGYYBRRBGGY", "...YB..B..", "..........."], Bubble.Red, 3),
            "Ziele und klicke, um zu schießen. <b>Drei gleiche Blasen</b> platzen.",
            "Aim and click to shoot. <b>Three bubbles of a kind</b> pop.",
            "Mire e clique para atirar. <b>Três bolhas iguais</b> estouram."),
        new(1, static () => Illustration.Paint(["GGYYBBYYGGR", "...YBB..RR"], Bubble.Blue, -2, next: Bubble.Green),
            "Passt die Farbe nicht? Tippe auf die <b>kleine Blase</b>, um zu tauschen.",
            "Wrong colour? Tap the <b>small bubble</b> to swap.",
            "A cor não serve? Toque na <b>bolha pequena</b> para trocar."),
        new(2, static () => Illustration.Paint(["RRGGBBBRRYY", "...GGBBRYY", ".....RRG..."], Bubble.Yellow, 57),
            "Blasen <b>prallen von der Wand ab</b>. So triffst du auch um die Ecke.",
            "Bubbles <b>bounce off the walls</b>, so you can shoot around corners.",
            "As bolhas <b>quicam nas paredes</b>. Assim você acerta os cantos."),
        new(3, static () => Illustration.Paint(["YYBBRGGGRBB", "BB..GG.YYB", "RRY.....RR."], Bubble.CircleBomb, 0),
            "Unten warten vier <b>Booster</b>. Sie kosten keinen Schuss.",
            "Four <b>boosters</b> wait below. They don't cost a shot.",
            "Quatro <b>reforços</b> esperam lá embaixo. Eles não gastam tiros."),
        new(4, static () => Illustration.Paint(["YY..GGG..BB", "...RGG....", "...R*......"], Bubble.Green, 6),
            "<b>Perlen</b> platzen nicht. Nimm ihnen den Halt, dann fallen sie herab.",
            "<b>Pearls</b> don't pop. Take away what holds them, and they fall.",
            "<b>Pérolas</b> não estouram. Tire o que as segura e elas caem."),
        new(7, static () => Illustration.Paint(["RRYYBBBGGRR", "..YYBBGG.."], Bubble.Blue, 1),
            "Manchmal muss nur <b>eine Farbe</b> verschwinden. Dein Ziel steht oben links.",
            "Sometimes only <b>one colour</b> has to go. Your goal is at the top left.",
            "Às vezes só <b>uma cor</b> precisa sumir. Sua meta fica no alto, à esquerda."),
        new(13, static () => Illustration.Paint(["BB.PPPPP.YY", "...XXPP...", "...XX......"], Bubble.Purple, 10),
            "<b>Steine</b> passen zu keiner Farbe. Lass sie fallen oder sprenge sie.",
            "<b>Stones</b> match no colour. Drop them or blow them up.",
            "<b>Pedras</b> não combinam com nenhuma cor. Derrube-as ou exploda-as."),
    ];

    /// <summary>The pages of one level. Their pictures are painted now, and go with <paramref name="owner"/>.</summary>
    public static IReadOnlyList<LanguageBlock> For(int level, SceneObject owner)
    {
        // `ToList` is needed: the three blocks each go through the pages, and a lazy query would
        // paint and own every picture three times. Level 1 has two lessons, so two pictures serve
        // six pages.
        var pages = Lessons.Where(it => it.Level == level).Select(it => (Lesson: it, Picture: owner.Own(it.Paint()))).ToList();
        return [Block("de", static it => it.De), Block("en", static it => it.En), Block("pt", static it => it.Pt)];

        // A level without lessons, such as 5, still gets its block and group, with an empty list
        // of pages. Another language needs a text in `Lesson`, in every table entry, and a further
        // call of this function.
        LanguageBlock Block(string code, Func<Lesson, string> text) =>
            new(code, [new MinigameContentGroup(level, [.. pages.Select(page => new ContentPage(text(page.Lesson), page.Picture))])]);
    }

    /// <summary>
    /// The texts are passed by position and are all strings, so the compiler won't notice if two
    /// languages are swapped.
    /// </summary>
    private sealed record Lesson(int Level, Func<Picture> Paint, string De, string En, string Pt);
}
