namespace Kessor.Domain.Modal;

/// <summary>A message or an action of the story graph.</summary>
[Table("nodes")]
public sealed record Node : TimestampedRow
{
    [Progress]
    public int chapter_id { get; set; }

    /// <summary>A JSON object; its keys depend on the node's type.</summary>
    [Progress]
    public string? payload { get; set; }

    /// <summary>Where the authors' editor shows it.</summary>
    public string? position { get; set; }

    /// <summary>"waiting", "done", "notused" or "deleted"; empty until the story gets here.</summary>
    [Progress]
    public string? status { get; set; }

    /// <summary>1 for the first node of its chapter.</summary>
    public int start { get; set; }

    /// <summary>Place in the chat history; 0 becomes the next free place when the node is saved.</summary>
    [Progress]
    public int sort { get; set; }

    [Progress]
    public int chat_type_id { get; set; }

    [Progress]
    public int node_type_id { get; set; }
}
