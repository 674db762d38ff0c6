namespace Kessor.Domain.Repository;

/// <inheritdoc/>
public sealed class TextRepository(string databaseFileName) : ContentRepository<TextEntry>(databaseFileName)
{
    /// <summary>The first row with exactly that key.</summary>
    public TextEntry? GetByKey(string theKey) =>
        connection.Select<TextEntry>("WHERE \"key\" = ? ORDER BY id LIMIT 1", theKey).FirstOrDefault();
}
