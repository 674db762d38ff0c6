namespace Kessor.Domain.Modal;

/// <summary>The authors' description of a kind of node.</summary>
[Table("node_types")]
public sealed record NodeType : TimestampedRow
{
    public string? payload { get; set; }

    public string? name { get; set; }
}
