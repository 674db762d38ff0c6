using System.Globalization;

namespace Kessor.Controller;

/// <summary>Finds a value that the game would never get to read, because no connection reads one that long.</summary>
internal static class LongValues
{
    /// <summary>
    /// Names the first of the game's columns that holds a text or blob longer than <see cref="Database.LongestValue"/>,
    /// counted as the connection counts it: in the bytes of the file's own encoding. Columns of the file's own are not
    /// looked at, for the game reads none of them.
    /// </summary>
    /// <returns>What is too long, and by how much; null when every value can be read.</returns>
    /// <remarks>Reads each row's list of lengths, but none of the values.</remarks>
    public static string? Find(Database content)
    {
        foreach (var (table, columns) in Schema.Columns)
        {
            // The longest value of each column, by the length that the row stores with it.
            var longest = string.Join(", ", columns.Select(static it => $"max(octet_length({Sql.Quote(it.Name)}))"));
            var lengths = content.Query($"SELECT {longest} FROM {Sql.Quote(table)}", row => columns.Select((_, index) => row.GetText(index)).ToList())[0];
            for (var index = 0; index < columns.Length; index++)
            {
                if (lengths[index] is { } text && long.Parse(text, CultureInfo.InvariantCulture) is > Database.LongestValue and var length)
                    return $"{table}.{columns[index].Name} holds a value of {length} bytes; no more than {Database.LongestValue} are read";
            }
        }

        return null;
    }
}
