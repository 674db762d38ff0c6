namespace Kessor.Domain.Modal;

/// <summary>A chat partner or a group chat.</summary>
[Table("chat_types")]
public sealed record ChatType : TimestampedRow
{
    /// <summary>A key of the texts table.</summary>
    public string? name { get; set; }

    [Progress]
    public bool is_groupchat { get; set; }

    [Progress]
    public bool active { get; set; }

    [Progress]
    public bool online { get; set; }

    /// <summary>Rich-text colour of the sender's name in a group chat.</summary>
    public string? color { get; set; }

    public string? name_intern { get; set; }

    public string? description { get; set; }

    public string? note { get; set; }

    /// <summary>The picture's file name without ".png".</summary>
    public string? avatar { get; set; }

    public int relation { get; set; }

    public bool securechat { get; set; }

    [Progress]
    public bool show_in_list { get; set; }

    /// <summary>Partner ids, separated by commas.</summary>
    public string? groupmembers { get; set; }

    public int chatmodus { get; set; }
}
