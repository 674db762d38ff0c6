namespace Kessor.Domain.Modal;

/// <summary>An edge of the story graph.</summary>
[Table("node_relations")]
public sealed record NodeRelation : TableRow
{
    public int parent { get; set; }

    public int child_id { get; set; }
}
