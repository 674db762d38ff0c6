using System.Globalization;

namespace Kessor.Domain;

public static class Sql
{
    /// <summary>A table or column name in the form in which it may enter a statement.</summary>
    public static string Quote(string identifier) => $"\"{EscapeSqlIdentifier(identifier)}\"";

    public static string EscapeSqlIdentifier(string? identifier) =>
        string.IsNullOrWhiteSpace(identifier) ? "" : identifier.Replace("\"", "\"\"");

    /// <summary>A value in the form in which a column stores it, written into a statement.</summary>
    public static string Literal(object? value) => value switch
    {
        null => "NULL",
        bool flag => flag ? "1" : "0",
        int number => number.ToString(CultureInfo.InvariantCulture),
        string text => $"'{text.Replace("'", "''")}'",
        DateTime time => Literal(StoredTime.Write(time)),
        _ => throw new ArgumentException($"No column holds a {value.GetType().Name}.", nameof(value)),
    };
}
