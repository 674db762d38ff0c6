namespace Kessor.Domain.Modal;

/// <summary>A medium that the story has handed to the player. It exists only in the save, under its node's id.</summary>
[Table("media")]
public sealed record Media : TimestampedRow
{
    [Progress]
    public int node_reference { get; set; }

    [Progress]
    public string? filename { get; set; }

    [Progress]
    public string? filename_preview { get; set; }

    /// <summary>"image", "video" or "audio".</summary>
    [Progress]
    public string? type { get; set; }

    [Progress]
    public bool hidden { get; set; }
}
