/*
 * Holds one row of the links table, tied to its partner by chat_type_id, with no column marked
 * Progress.
 */
namespace Kessor.Domain.Modal;

/// <summary>A link in a partner's profile.</summary>
[Table("links")]
public sealed record Link : TimestampedRow
{
    public string? linkText { get; set; }

    public string? link { get; set; }

    public int sort { get; set; }

    public int chat_type_id { get; set; }

    public bool is_premium { get; set; }

    public bool is_open { get; set; }
}
