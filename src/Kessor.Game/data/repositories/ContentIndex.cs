namespace Kessor.Domain.Repository;

/// <summary>
/// Stands in for an index that the content file may lack: row ids by the value of one integer column. It is built in the
/// background on a connection of its own. A lookup that comes before it is finished scans the table, which is quicker than waiting.
/// </summary>
internal sealed class ContentIndex
{
    private readonly Database content;
    private readonly string scan;

    // Value in the upper half and id in the lower, sorted: eight bytes a row, and equal values lie together by id.
    private volatile List<long>? entries;

    /// <param name="condition">Selects the rows that are indexed.</param>
    public ContentIndex(Database content, string table, string column, string condition = "TRUE")
    {
        this.content = content;
        (table, column) = (Sql.Quote(table), Sql.Quote(column));
        scan = $"SELECT id FROM {table} WHERE {column} = ? AND {condition} ORDER BY id";
        Run.Jobs.Start(() =>
        {
            using var own = Database.OpenReadOnly(content.Path);

            // Each page is read once, so a cache would only cost memory.
            own.RunScript("PRAGMA cache_size = 16");
            var all = own.Query(
                $"SELECT {column}, id FROM {table} WHERE {column} IS NOT NULL AND {condition}",
                static row => Entry(row.GetInt(0), row.GetInt(1)));
            all.Sort();
            return entries = all;
        });
    }

    /// <summary>In ascending order.</summary>
    public List<int> IdsOf(int value)
    {
        if (entries is not { } all)
            return content.QueryInts(scan, value);

        var first = all.BinarySearch(Entry(value, int.MinValue));
        var ids = new List<int>();
        for (var i = first < 0 ? ~first : first; i < all.Count && all[i] >> 32 == value; i++)
            ids.Add((int)((all[i] & uint.MaxValue) + int.MinValue));
        return ids;
    }

    private static long Entry(int value, int id) => ((long)value << 32) + ((long)id - int.MinValue);
}
