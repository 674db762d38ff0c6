namespace Kessor.StoryBuilder;

/// <summary>A chat partner, or a group when it has members. Its texts are keys of the texts table.</summary>
internal sealed class Partner
{
    public required int Id { get; init; }

    /// <summary>What the scripts call it.</summary>
    public required string Key { get; init; }

    public required string Name { get; init; }

    public required string? Description { get; init; }

    public required string? Avatar { get; init; }

    public required string? Color { get; init; }

    /// <summary>In the chat list from the start, not only from its first chapter on.</summary>
    public required bool IsListed { get; init; }

    public required IReadOnlyList<Partner> Members { get; init; }

    public required IReadOnlyList<(string Text, string Address)> Links { get; init; }

    public required IReadOnlyList<(string Picture, string Preview)> Gallery { get; init; }
}
