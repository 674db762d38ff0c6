namespace Kessor.Domain.Repository;

/// <inheritdoc/>
public sealed class MergedBackgroundloadRepository(string mainDbFileName, string saveDbFileName)
    : MergedRepositoryBase<Backgroundload>(mainDbFileName, saveDbFileName);
