namespace Kessor.StoryBuilder;

/// <summary>What a build found and, when it wrote the site, a line that says what the site holds and where it is.</summary>
public sealed record BuildResult(IReadOnlyList<Finding> Findings, string? Summary);
