namespace Kessor.Domain.Repository;

/// <inheritdoc/>
public sealed class MergedVariablesRepository(string mainDbFileName, string saveDbFileName)
    : MergedRepositoryBase<Variable>(mainDbFileName, saveDbFileName);
