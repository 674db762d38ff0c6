namespace Kessor.Domain.Modal;

/// <summary>A media file that the start-up screen downloads ahead.</summary>
[Table("Backgroundloads")]
public sealed record Backgroundload : TimestampedRow
{
    /// <summary>As stored on the asset server; may contain "/".</summary>
    public string? filename { get; set; }

    /// <summary>The episode, as a decimal number.</summary>
    public string? day { get; set; }

    public string? lang { get; set; }

    /// <summary>"downloading", "already_downloaded" or "failed".</summary>
    public string? status { get; set; }

    /// <summary>Download attempts so far, as a decimal number.</summary>
    [Column("try")]
    public string? try_col { get; set; }
}
