namespace Kessor.Domain.Modal;

/// <summary>A text with its translations.</summary>
[Table("texts")]
public sealed record TextEntry : TimestampedRow
{
    /// <summary>The German source text.</summary>
    public string? key { get; set; }

    public string? value_de { get; set; }

    /// <summary>"default" marks the preferred one of several rows with the same key.</summary>
    public string? gender { get; set; }

    public string? value_en { get; set; }

    public string? value_fr { get; set; }

    public string? value_it { get; set; }

    public string? value_es { get; set; }

    public string? value_pt { get; set; }
}
