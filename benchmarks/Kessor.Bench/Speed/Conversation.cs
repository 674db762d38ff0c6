namespace Kessor.Bench;

/// <summary>The stuff that the measured stories are made of.</summary>
internal static class Conversation
{
    /// <summary>Ten nodes: six messages, a change of a variable, and a choice of three answers.</summary>
    /// <param name="picture">Takes the place of one of the messages.</param>
    public static StoryScript Exchange(this StoryScript story, string? picture = null)
    {
        story.Line("Bist du noch wach?")
            .Line("Der Leuchtturm ist seit <b>zwölf Jahren</b> abgeschaltet, und trotzdem brennt da oben Licht. Schon die dritte Nacht.")
            .Answers("Ja. Was ist los? 😳", "Geh da bloß nicht allein hin!", "Vielleicht nur eine Spiegelung?")
            .Line("Ich stehe unten am Steg. Hier ist niemand, nur die Möwen.")
            .Change(VariableKeys.Money, VariableController.Add, "1");
        return (picture is null ? story.Line("Schau!") : story.Picture(picture))
            .Line("Warte mal 🤔")
            .Line("Da sind Fußspuren im Sand. Sie führen zur Tür, aber keine führen zurück.");
    }

    /// <summary>A partner's message with its translations, which make it as long as a real one.</summary>
    public static StoryScript Line(this StoryScript story, string text) =>
        story.Node(NodeTypes.PartnerText, $"'text':'{text}','text_en':'{text}','text_pt':'{text}'");

    public static StoryScript Picture(this StoryScript story, string filename) =>
        story.Node(NodeTypes.Picture, $"'filename':'{filename}','senduser':'nein'");

    /// <summary>Gives the partners portraits from the sample.</summary>
    public static IEnumerable<TableRow> WithPortraits(this StoryScript story) => story.Rows.Select(static row =>
        row is ChatType partner ? partner with { avatar = partner.id == StoryScript.Mia ? "mara" : "jonte" } : row);
}
