namespace Kessor.Domain.Repository;

/// <inheritdoc/>
public sealed class MergedGalleriesRepository(string mainDbFileName, string saveDbFileName)
    : MergedRepositoryBase<Gallery>(mainDbFileName, saveDbFileName);
