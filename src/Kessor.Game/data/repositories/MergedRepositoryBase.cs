namespace Kessor.Domain.Repository;

/// <summary>
/// One table of the content, with the player's rows from the save laid over it by id. Writes go to the save only,
/// and every row returned is a fresh object.
/// </summary>
public abstract class MergedRepositoryBase<T>(string mainDbFileName, string saveDbFileName)
    where T : TableRow, new()
{
    protected readonly Database mainConn = GlobalDbConnectionFactory.GetConnection(DatabaseHelper.PathOf(mainDbFileName), readOnly: true);
    protected readonly Database saveConn = GlobalDbConnectionFactory.GetConnection(DatabaseHelper.PathOf(saveDbFileName), readOnly: false);

    // The content never changes and may have no index, so each search scans it once at most.
    private readonly Dictionary<(string Column, object? Value), List<int>> contentMatches = [];

    /// <summary>Every content row with its override. Rows that exist only in the save are left out.</summary>
    public virtual List<T> GetAllMerged()
    {
        var rows = mainConn.All<T>();
        MergeOverrides(rows, saveConn.All<T>());
        return rows;
    }

    /// <summary>Null when the content has no such row, even if the save has one.</summary>
    public T? GetByIdMerged(int id)
    {
        var row = mainConn.Find<T>(id);
        if (row is not null && saveConn.Find<T>(id) is { } saved)
            MergeFields(row, saved);
        return row;
    }

    /// <summary>The content rows whose column equals the value, without their overrides.</summary>
    public List<T> FindByMain(string columnName, object? value) => columnName == nameof(TableRow.id)
        ? mainConn.Query(Table<T>.SelectById, Table<T>.Read, value)
        : ContentIds(columnName, value).ConvertAll(id => mainConn.Find<T>(id)!);

    public List<T> FindBySave(string columnName, object? value) =>
        saveConn.Select<T>($"WHERE {Table<T>.Qualify(columnName)} = ? ORDER BY id", value);

    /// <summary>The matching content rows, each with its override whatever that holds, then the other matching save rows.</summary>
    public List<T> FindByMerged(string columnName, object? value)
    {
        var mainRows = FindByMain(columnName, value);
        var saveRows = FindBySave(columnName, value);
        var savedIds = new HashSet<int>();
        foreach (var saved in saveRows)
            savedIds.Add(saved.id);
        foreach (var row in mainRows)
        {
            if (!savedIds.Contains(row.id) && saveConn.Find<T>(row.id) is { } saved)
                saveRows.Add(saved);
        }

        return MergeResultLists(mainRows, saveRows);
    }

    /// <summary>Each save row laid over its content row, or as it is when it has none.</summary>
    public List<T> MergeListWithMain(List<T> saveRows) => saveRows.ConvertAll(saved =>
    {
        if (mainConn.Find<T>(saved.id) is not { } row)
            return saved;

        MergeFields(row, saved);
        return row;
    });

    /// <summary>The main rows, each merged with the save row of its id, then the save rows that are left.</summary>
    public List<T> MergeResultLists(List<T> mainRows, List<T> saveRows)
    {
        var merged = MergeOverrides(mainRows, saveRows);
        return [.. mainRows, .. saveRows.Where(saved => !merged.Contains(saved.id))];
    }

    /// <summary>Stores the whole row in the save, under its id.</summary>
    public virtual void InsertOrUpdateInSave(T row) => saveConn.InsertOrReplace(row);

    /// <summary>Removes the override, so that the content row shows again.</summary>
    public void DeleteInSave(int id) => saveConn.Delete<T>(id);

    /// <summary>Empties every table of the file, on a connection of its own; the tables and their definitions stay.</summary>
    public void ClearAllTablesInSaveGame(string dbPath)
    {
        using var database = Database.OpenReadWrite(dbPath);
        foreach (var table in database.TableNames())
            database.Execute($"DELETE FROM {Sql.Quote(table)}");
    }

    /// <inheritdoc cref="Table{T}.Merge"/>
    protected virtual void MergeFields(T mainItem, T overrideItem) => Table<T>.Merge(mainItem, overrideItem);

    protected string GetTableName() => Table<T>.Name;

    /// <returns>The ids of the main rows that had an override.</returns>
    protected HashSet<int> MergeOverrides(List<T> mainRows, List<T> saveRows)
    {
        var overrides = new Dictionary<int, T>();
        foreach (var saved in saveRows)
            overrides.TryAdd(saved.id, saved);
        var merged = new HashSet<int>();
        foreach (var row in mainRows)
        {
            if (overrides.TryGetValue(row.id, out var saved) && merged.Add(row.id))
                MergeFields(row, saved);
        }

        return merged;
    }

    private List<int> ContentIds(string column, object? value)
    {
        if (contentMatches.TryGetValue((column, value), out var known))
            return known;

        var ids = mainConn.QueryInts($"SELECT id FROM {Table<T>.QuotedName} WHERE {Table<T>.Qualify(column)} = ? ORDER BY id", value);
        return contentMatches[(column, value)] = ids;
    }
}
