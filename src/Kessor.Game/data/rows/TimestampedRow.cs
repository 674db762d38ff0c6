namespace Kessor.Domain.Modal;

/// <summary>A row with local times, stored to the second. <see cref="DateTime.MinValue"/> means "not set".</summary>
public abstract record TimestampedRow : TableRow
{
    public DateTime created_at { get; set; }

    public DateTime updated_at { get; set; }
}
