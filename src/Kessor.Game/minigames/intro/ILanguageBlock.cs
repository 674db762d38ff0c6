namespace Kessor.Minigames;

/// <summary>Content in one language.</summary>
public interface ILanguageBlock
{
    string? languageCode { get; }
}

public static class LanguageBlocks
{
    /// <summary>The first block of that language, else the first German one; case and surrounding white space do not count.</summary>
    public static T? InLanguage<T>(this IReadOnlyList<T> blocks, string? code)
        where T : class, ILanguageBlock
    {
        return Find(code) ?? Find(LanguageHelper.FallbackLanguage);

        T? Find(string? wanted) => blocks.FirstOrDefault(block =>
            string.Equals(block.languageCode?.Trim() ?? "", wanted?.Trim() ?? "", StringComparison.OrdinalIgnoreCase));
    }
}
