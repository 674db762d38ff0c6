namespace Kessor.Domain.Modal;

/// <summary>A minigame that the story can unlock.</summary>
[Table("minigames")]
public sealed record Minigame : TimestampedRow
{
    /// <summary>Its level numbers, separated by commas.</summary>
    public string? minigame_ids { get; set; }

    /// <summary>The reward that the hub shows.</summary>
    public int belohnung { get; set; }

    /// <summary>With <see cref="starstosuccess"/>, gives the price of skipping.</summary>
    public int skip { get; set; }

    public int starstosuccess { get; set; }

    /// <summary>Unlocked.</summary>
    [Progress]
    public bool active { get; set; }

    /// <summary>The story waits for this one.</summary>
    [Progress]
    public bool current { get; set; }
}
