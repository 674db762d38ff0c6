/*
 * Holds one key and its value as nullable text, both marked Progress.
 */
namespace Kessor.Domain.Modal;

/// <summary>A story variable.</summary>
[Table("variables")]
public sealed record Variable : TimestampedRow
{
    [Progress]
    public string? key { get; set; }

    [Progress]
    public string? value { get; set; }
}
