/*
 * Holds one row of the galleries table, tied to its partner by chat_type_id, with no column marked
 * Progress.
 */
namespace Kessor.Domain.Modal;

/// <summary>A picture in a partner's profile.</summary>
[Table("galleries")]
public sealed record Gallery : TimestampedRow
{
    public bool is_premium { get; set; }

    public string? filename { get; set; }

    public string? filename_preview { get; set; }

    public bool is_unlocked { get; set; }

    public int chat_type_id { get; set; }
}
