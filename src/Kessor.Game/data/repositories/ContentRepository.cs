namespace Kessor.Domain.Repository;

/// <summary>A table that the player cannot change: it is read from the content alone.</summary>
public abstract class ContentRepository<T>(string databaseFileName)
    where T : TableRow, new()
{
    protected readonly Database connection =
        GlobalDbConnectionFactory.GetConnection(DatabaseHelper.GetOrCreateMainDbPath(databaseFileName), readOnly: true);

    public List<T> GetAll() => connection.All<T>();

    public T? GetById(int id) => connection.Find<T>(id);
}
