namespace Kessor.Minigames;

/// <summary>The texts to pick from in one language.</summary>
public sealed record LanguageTexts(string? languageCode, IReadOnlyList<string?> texts) : ILanguageBlock;

/// <summary>The texts that certain levels have of their own, in one language.</summary>
public sealed record MinigameLanguageTexts(string? languageCode, IReadOnlyList<MinigameTexts> minigames) : ILanguageBlock;

/// <param name="minigame">Level numbers, separated by commas.</param>
public sealed record MinigameTexts(string minigame, IReadOnlyList<string?> texts);
