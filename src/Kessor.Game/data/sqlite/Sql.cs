namespace Kessor.Domain;

public static class Sql
{
    /// <summary>A table or column name in the form in which it may enter a statement.</summary>
    public static string Quote(string identifier) => $"\"{EscapeSqlIdentifier(identifier)}\"";

    public static string EscapeSqlIdentifier(string? identifier) =>
        string.IsNullOrWhiteSpace(identifier) ? "" : identifier.Replace("\"", "\"\"");
}
