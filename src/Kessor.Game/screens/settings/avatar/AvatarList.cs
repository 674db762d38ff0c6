namespace Kessor.Screens;

/// <summary>The text form of a list of avatars: file names, separated by commas. Case does not tell two names apart.</summary>
internal static class AvatarList
{
    public static StringComparer Comparer => StringComparer.OrdinalIgnoreCase;

    /// <summary>What follows the last path separator, trimmed.</summary>
    public static string FileName(string? path) => path?[(path.LastIndexOfAny(['/', '\\']) + 1)..].Trim() ?? "";

    public static List<string> Parse(string text) => [.. Clean(text.SplitAtCommas())];

    public static string Format(IEnumerable<string> names) => string.Join(", ", Clean(names));

    private static IEnumerable<string> Clean(IEnumerable<string> names) =>
        names.Select(FileName).Where(static name => name.Length > 0).Distinct(Comparer);
}
