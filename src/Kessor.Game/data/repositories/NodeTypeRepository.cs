namespace Kessor.Domain.Repository;

/// <inheritdoc/>
public sealed class NodeTypeRepository(string databaseFileName) : ContentRepository<NodeType>(databaseFileName);
