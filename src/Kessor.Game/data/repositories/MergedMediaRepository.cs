namespace Kessor.Domain.Repository;

/// <inheritdoc/>
public sealed class MergedMediaRepository(string mainDbFileName, string saveDbFileName)
    : MergedRepositoryBase<Media>(mainDbFileName, saveDbFileName);
