namespace Kessor.StoryBuilder;

/// <summary>Row ids made from names, so that adding or reordering rows never changes what a saved game refers to.</summary>
internal static class StableId
{
    /// <summary>The game gives the rows that it makes itself ids from here on.</summary>
    private const uint Limit = 900_000_000;

    /// <summary>The name's FNV-1a hash, brought into range.</summary>
    public static int Of(string name) =>
        (int)(name.Aggregate(2166136261, (hash, unit) => unchecked((hash ^ unit) * 16777619)) % (Limit - 1)) + 1;
}
