namespace Kessor.Domain.Repository;

/// <inheritdoc/>
public sealed class MergedMinigameRepository(string mainDbFileName, string saveDbFileName)
    : MergedRepositoryBase<Minigame>(mainDbFileName, saveDbFileName);
