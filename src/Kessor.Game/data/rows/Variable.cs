namespace Kessor.Domain.Modal;

/// <summary>A story variable.</summary>
[Table("variables")]
public sealed record Variable : TimestampedRow
{
    public string? key { get; set; }

    public string? value { get; set; }
}
