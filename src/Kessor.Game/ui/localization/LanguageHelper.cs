namespace Kessor.UI;

/// <summary>Decides the language of the run.</summary>
public static class LanguageHelper
{
    public const string FallbackLanguage = "de";

    /// <summary>A lower-case code: the session's, else the one stored in "sys_language", else German.</summary>
    public static string CurrentLanguage() =>
        Normalize(SessionData.Language) ?? (Run.State<Cache>().Language ??= ReadStored()) ?? FallbackLanguage;

    /// <summary>The variable "baseKey_en" (for English) if it has a value, else the variable <paramref name="baseKey"/>.</summary>
    public static Variable? FindLocalizedVariable(string? baseKey)
    {
        if (string.IsNullOrWhiteSpace(baseKey))
            return null;

        var language = CurrentLanguage();
        var variant = language == FallbackLanguage ? null : StoryVariables.Find($"{baseKey}_{language}");
        return string.IsNullOrWhiteSpace(variant?.value) ? StoryVariables.Find(baseKey) : variant;
    }

    public static void ResetStaticCache() => Run.State<Cache>().Language = null;

    private static string? ReadStored() =>
        RepositoryManager.AreReady
        && Normalize(StoryVariables.Find(VariableKeys.Language)?.value) is not "none" and var code
            ? code
            : null;

    private static string? Normalize(string? code) => string.IsNullOrWhiteSpace(code) ? null : code.Trim().ToLowerInvariant();

    private sealed class Cache
    {
        public string? Language { get; set; }
    }
}
