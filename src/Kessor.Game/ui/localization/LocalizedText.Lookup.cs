using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Kessor.UI;

public sealed partial class LocalizedText
{
    /// <summary>The text in the current language; the German <paramref name="key"/> itself when the texts table has nothing for it.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static string? Translate(string? key) => Lookup(key) ?? key;

    /// <summary>Translates a key with places like "{0}" and fills them. A translation with broken places gives way to the key.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, Translate(key), values);
        }
        catch (FormatException)
        {
            return string.Format(CultureInfo.InvariantCulture, key, values);
        }
    }

    /// <summary>The row for a key. Case counts; white space at the ends does not.</summary>
    public static TextEntry? FindEntry(string? key)
    {
        if (string.IsNullOrWhiteSpace(key))
            return null;

        EnsureCache();
        return Run.State<Cache>().EntriesByKey?.GetValueOrDefault(key.Trim());
    }

    /// <summary>The row's text in that language, else in German; null when both are blank.</summary>
    public static string? GetValueForLanguage(TextEntry entry, string? language) => (language switch
    {
        "en" => entry.value_en,
        "fr" => entry.value_fr,
        "it" => entry.value_it,
        "es" => entry.value_es,
        "pt" => entry.value_pt,
        _ => null,
    }).NullIfBlank() ?? entry.value_de.NullIfBlank();

    /// <summary>Reads the texts table, once per run. While that is impossible, each lookup tries again.</summary>
    public static void EnsureCache()
    {
        var cache = Run.State<Cache>();
        if (cache.EntriesByKey is not null || RepositoryManager.InstanceOrNull?.textRepo is not { } texts)
            return;

        try
        {
            cache.EntriesByKey = IndexByKey(texts.GetAll());
        }
        catch (Exception error) when (error.IsStorageError)
        {
            Log.Error($"[LocalizedText] texts-Tabelle konnte nicht geladen werden: {error.Message}");
        }
    }

    public static void ResetStaticCache() => Run.State<Cache>().EntriesByKey = null;

    private static string? Lookup(string? key) =>
        FindEntry(key) is { } entry ? GetValueForLanguage(entry, LanguageHelper.CurrentLanguage()) : null;

    private static Dictionary<string, TextEntry> IndexByKey(List<TextEntry> rows)
    {
        var entries = new Dictionary<string, TextEntry>(rows.Count);
        foreach (var row in rows)
        {
            if (row.key.NullIfBlank()?.Trim() is { } key
                && (!entries.TryGetValue(key, out var held) || (IsDefault(row) && !IsDefault(held))))
                entries[key] = row;
        }

        return entries;
    }

    private static bool IsDefault(TextEntry entry) => string.Equals(entry.gender, "default", StringComparison.OrdinalIgnoreCase);

    private sealed class Cache
    {
        public Dictionary<string, TextEntry>? EntriesByKey { get; set; }
    }
}
