namespace Kessor.Domain.Repository;

/// <summary>
/// Stands in for an index that the content file may lack: row ids by the value of one integer column. It is built in the
/// background on a connection of its own, which reads the table in the order of its ids. Until it is finished, a lookup
/// searches the rows read so far and scans only the rest of the table.
/// </summary>
internal sealed class ContentIndex
{
    // How many rows the background reads between two reports of how far it has got.
    private const int RowsPerReport = 4096;

    private readonly Database content;
    private readonly string scanAfter;

    // Value in the upper half and id in the lower: eight bytes a row. Sorted, equal values lie together by id.
    private volatile long[]? sorted;
    private volatile Progress? progress;

    /// <param name="condition">Selects the rows that are indexed.</param>
    public ContentIndex(Database content, string table, string column, string condition = "TRUE")
    {
        this.content = content;
        (table, column) = (Sql.Quote(table), Sql.Quote(column));
        scanAfter = $"SELECT id FROM {table} WHERE id > ? AND {column} = ? AND {condition} ORDER BY id";
        var read = $"SELECT {column}, id FROM {table} WHERE {column} IS NOT NULL AND id IS NOT NULL AND {condition} ORDER BY id";
        Run.Jobs.Start(() =>
        {
            sorted = Build(content.Path, read);

            // A lookup that still sees neither scans the whole table, which is slower but just as right.
            progress = null;
            return sorted;
        });
    }

    /// <summary>In ascending order.</summary>
    public List<int> IdsOf(int value)
    {
        if (sorted is { } all)
        {
            var ids = new List<int>();
            for (var i = FirstAtLeast(all, Entry(value, int.MinValue)); i < all.Length && all[i] >> 32 == value; i++)
                ids.Add(IdOf(all[i]));
            return ids;
        }

        if (progress is not { } sofar)
            return content.QueryInts(scanAfter, long.MinValue, value);

        var found = new List<int>();
        foreach (var entry in sofar.Entries.AsSpan(0, sofar.Count))
        {
            if (entry >> 32 == value)
                found.Add(IdOf(entry));
        }

        found.AddRange(content.QueryInts(scanAfter, sofar.LastId, value));
        return found;
    }

    private long[] Build(string path, string read)
    {
        using var own = Database.OpenReadOnly(path);

        // Each page is read once, so a cache or a mapping of the file would only cost memory.
        own.RunScript("PRAGMA cache_size = 16; PRAGMA mmap_size = 0");
        var (entries, count, reported, lastId) = (new long[RowsPerReport], 0, 0, int.MinValue);
        own.QueryIntPairs(read, (value, id) =>
        {
            // The rows come by id, so once a greater id comes, every row up to the last id has been read.
            if (count - reported >= RowsPerReport && id > lastId)
                (progress, reported) = (new Progress(entries, count, lastId), count);
            if (count == entries.Length)
                Array.Resize(ref entries, entries.Length * 2);
            (entries[count++], lastId) = (Entry(value, id), id);
        });

        return SortedByValue(entries.AsSpan(0, count));
    }

    // The entries come by id, so a stable sort by value alone leaves equal values by id: two passes over 16 bits each.
    private static long[] SortedByValue(ReadOnlySpan<long> byId)
    {
        var (result, spare) = (new long[byId.Length], new long[byId.Length]);
        var counts = new int[1 << 16];
        Distribute(byId, spare, counts, shift: 32);
        Distribute(spare, result, counts, shift: 48);
        return result;
    }

    private static void Distribute(ReadOnlySpan<long> from, long[] to, int[] counts, int shift)
    {
        Array.Clear(counts);
        foreach (var entry in from)
            counts[Digit(entry, shift)]++;
        for (int digit = 0, start = 0; digit < counts.Length; digit++)
            (counts[digit], start) = (start, start + counts[digit]);
        foreach (var entry in from)
            to[counts[Digit(entry, shift)]++] = entry;
    }

    // The sign bit is flipped, so that negative values come first.
    private static int Digit(long entry, int shift) => (int)(((ulong)entry ^ (1UL << 63)) >> shift) & 0xFFFF;

    private static int FirstAtLeast(long[] sorted, long entry)
    {
        var (low, high) = (0, sorted.Length);
        while (low < high)
        {
            var middle = low + ((high - low) / 2);
            if (sorted[middle] < entry)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    private static long Entry(int value, int id) => ((long)value << 32) + ((long)id - int.MinValue);

    private static int IdOf(long entry) => (int)((entry & uint.MaxValue) + int.MinValue);

    /// <summary>The first <paramref name="Count"/> entries, in the order of their ids, the last of which is <paramref name="LastId"/>.</summary>
    private sealed record Progress(long[] Entries, int Count, int LastId);
}
