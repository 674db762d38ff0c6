namespace Kessor.Screens;

/// <summary>What is new in one version of the game. Title and bullets are keys of the texts table.</summary>
public sealed record UpdateNewsEntry
{
    public string version { get; init; } = "";

    /// <summary>The day of the release, as day.month.year.</summary>
    public string date { get; init; } = "";

    public string title { get; init; } = "Neue Features verfügbar:";

    public IReadOnlyList<string> bullets { get; init; } = [];
}
