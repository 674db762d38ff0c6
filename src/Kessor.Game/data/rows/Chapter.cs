namespace Kessor.Domain.Modal;

/// <summary>A stretch of the story with one chat partner, on one day.</summary>
[Table("chapters")]
public sealed record Chapter : TimestampedRow
{
    public string? name { get; set; }

    /// <summary>What the player types to jump here.</summary>
    public string? code { get; set; }

    public string? activatecode { get; set; }

    public bool online { get; set; }

    public string? description { get; set; }

    /// <summary>The partner in whose chat it runs.</summary>
    [Progress]
    public int chat_type_id { get; set; }

    /// <summary>The next chapter is the one with the smallest greater value.</summary>
    public int sort { get; set; }

    /// <summary>The episode number.</summary>
    public int day { get; set; }

    /// <summary>Of the active chapters, the one with the highest <see cref="sort"/> is being played.</summary>
    [Progress]
    public bool active { get; set; }

    public bool bonuschat { get; set; }
}
