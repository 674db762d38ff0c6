namespace Kessor.Domain.Repository;

/// <summary>
/// Stands in for an index that the content file may lack: row ids by the value of one integer column. It is built in
/// the background on a connection of its own; a lookup that comes before it is finished waits for it.
/// </summary>
internal sealed class ContentIndex
{
    // Value in the upper half and id in the lower, sorted: eight bytes a row, and equal values lie together by id.
    private readonly Lazy<List<long>> entries;

    /// <param name="valuesAndIds">Selects the column's value, then the id.</param>
    public ContentIndex(string contentPath, string valuesAndIds)
    {
        entries = new Lazy<List<long>>(() =>
        {
            using var content = Database.OpenReadOnly(contentPath);
            var all = content.Query(valuesAndIds, static row => Entry(row.GetInt(0), row.GetInt(1)));
            all.Sort();
            return all;
        });
        Run.Jobs.Start(() => entries.Value);
    }

    /// <summary>In ascending order.</summary>
    public List<int> IdsOf(int value)
    {
        var all = entries.Value;
        var first = all.BinarySearch(Entry(value, int.MinValue));
        var ids = new List<int>();
        for (var i = first < 0 ? ~first : first; i < all.Count && all[i] >> 32 == value; i++)
            ids.Add((int)((all[i] & uint.MaxValue) + int.MinValue));
        return ids;
    }

    private static long Entry(int value, int id) => ((long)value << 32) + ((long)id - int.MinValue);
}
