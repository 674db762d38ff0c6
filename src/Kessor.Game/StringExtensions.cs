namespace Kessor;

/// <summary>Small things that are done to the texts of the content and of the player.</summary>
internal static class StringExtensions
{
    public static string? NullIfBlank(this string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    /// <summary>The entries of a list like "3, 4,,5": trimmed, and without the blank ones.</summary>
    public static string[] SplitAtCommas(this string? text) =>
        text?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>The first <paramref name="maxLength"/> UTF-16 units; one fewer where the cut would split a surrogate pair.</summary>
    public static string CutTo(this string text, int maxLength) =>
        text.Length <= maxLength ? text : text[..(char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength)];
}
