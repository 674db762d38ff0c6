namespace Kessor.Minigames;

/// <summary>The intro pages of all levels in one language.</summary>
public sealed record LanguageBlock(string? languageCode, IReadOnlyList<MinigameContentGroup> minigames) : ILanguageBlock;

/// <param name="minigame">The level's number.</param>
public sealed record MinigameContentGroup(int minigame, IReadOnlyList<ContentPage?> contents);

public sealed record ContentPage(string? Text, Picture? Image = null);
