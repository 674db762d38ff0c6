namespace Kessor.Domain.Modal;

/// <summary>A medium that the story has handed to the player. It exists only in the save, under its node's id.</summary>
[Table("media")]
public sealed record Media : TimestampedRow
{
    public int node_reference { get; set; }

    public string? filename { get; set; }

    public string? filename_preview { get; set; }

    /// <summary>"image", "video" or "audio".</summary>
    public string? type { get; set; }

    public bool hidden { get; set; }
}
