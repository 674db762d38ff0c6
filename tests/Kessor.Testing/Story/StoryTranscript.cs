namespace Kessor.Testing;

/// <summary>What a player has seen of a story, one line for each message or dialog, across screens and restarts.</summary>
public sealed class StoryTranscript
{
    private readonly List<string> lines = [];
    private readonly HashSet<(int Id, int Sort)> seen = [];

    public IReadOnlyList<string> Lines => lines;

    /// <summary>How often a popup, a call or a video was put on screen; unlike the lines, this counts every showing.</summary>
    public int Showings { get; private set; }

    /// <summary>A message as a line, the player's with "> " before it; null for a node that has no bubble.</summary>
    public static string? LineOf(Node node)
    {
        var payload = node.ReadPayload();
        var text = Placeholders.Fill(payload.Localized("text"), UnknownVariable.MarkError);
        return node.node_type_id switch
        {
            NodeTypes.PartnerText or NodeTypes.Link or NodeTypes.StatusLine or NodeTypes.Sticker or NodeTypes.WebPage => text,
            NodeTypes.Answer => "> " + text,
            NodeTypes.FreeText when node.IsDone => "> " + StoryVariables.FindById(payload["variable-data"])?.value,
            NodeTypes.Picture or NodeTypes.Video or NodeTypes.Voice or NodeTypes.Contact =>
                (node.IsSentByPartner ? "" : "> ") + (payload["filename"] ?? payload["audio"] ?? text),
            _ => null,
        };
    }

    /// <summary>Notes a message unless it was seen in this very place of the history; one that is sent anew counts again.</summary>
    internal void Message(Node node)
    {
        if (LineOf(node) is { } line && seen.Add((node.id, node.sort)))
            lines.Add(line);
    }

    /// <summary>Notes anything else, in brackets, unless it only repeats the last line.</summary>
    internal void Event(string what)
    {
        Showings++;
        if (lines.LastOrDefault() != $"[{what}]")
            lines.Add($"[{what}]");
    }
}
