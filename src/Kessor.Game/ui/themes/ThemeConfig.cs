namespace Kessor.UI;

/// <summary>The colour themes, and which of them the player uses.</summary>
public static class ThemeConfig
{
    /// <summary>What an unknown theme key falls back to.</summary>
    public const string DefaultTheme = "default";

    /// <summary>The theme in which nothing is recoloured.</summary>
    public const string IdentityTheme = DefaultTheme;

    public const string Theme2 = "theme2";
    public const string GoldenDark = "themegoldendark";

    private const float EqualDistance = 0.001f;

    public static IReadOnlyDictionary<string, IReadOnlyDictionary<ThemeColorRole, Color>> Themes { get; } =
        new OrderedDictionary<string, IReadOnlyDictionary<ThemeColorRole, Color>>
        {
            [DefaultTheme] = ThemeTable.Default,
            [Theme2] = ThemeTable.Theme2,
            [GoldenDark] = ThemeTable.GoldenDark,
        };

    /// <summary>A key of <see cref="Themes"/>, read from the save once; the default until the repositories are ready.</summary>
    public static string CurrentTheme()
    {
        var cache = Run.State<Cache>();
        if (cache.Theme is null && RepositoryManager.AreReady)
        {
            var key = NormalizeKey(StoryVariables.Find(VariableKeys.Theme)?.value);
            cache.Theme = Themes.ContainsKey(key) ? key : DefaultTheme;
        }

        return cache.Theme ?? DefaultTheme;
    }

    public static void InvalidateThemeCache() => Run.State<Cache>().Theme = null;

    public static void ResetStaticCache() => InvalidateThemeCache();

    /// <summary>Theme keys compare trimmed and in lower case.</summary>
    public static string NormalizeKey(string? key) => key?.Trim().ToLowerInvariant() ?? "";

    /// <summary>An unknown theme answers with the default theme's colour; an unknown role with white and false.</summary>
    public static bool TryGetColor(string? theme, ThemeColorRole role, out Color color)
    {
        var found = Themes.GetValueOrDefault(NormalizeKey(theme), ThemeTable.Default).TryGetValue(role, out color);
        color = found ? color : Color.White;
        return found;
    }

    /// <summary>The current theme's colour for the role, with the opacity of <paramref name="given"/>.</summary>
    public static Color ResolveThemedColor(Color given, ThemeColorRole role) =>
        CurrentTheme() != IdentityTheme && TryGetColor(CurrentTheme(), role, out var themed) ? themed.WithAlpha(given.A) : given;

    /// <summary>The role whose default colour is nearest; of equally near ones, the one that the themes change most.</summary>
    public static ThemeColorRole FindClosestDefaultRole(Color color)
    {
        var roles = Enum.GetValues<ThemeColorRole>();
        var nearest = roles.Min(Distance);
        return roles.Where(role => Distance(role) <= nearest + EqualDistance).MaxBy(Spread);

        float Distance(ThemeColorRole role) => RgbDistanceSquared(color, ThemeTable.Default[role]);

        static float Spread(ThemeColorRole role) => Themes.Values.Sum(theme => RgbDistanceSquared(ThemeTable.Default[role], theme[role]));
    }

    public static float RgbDistanceSquared(Color a, Color b) =>
        Vector3.DistanceSquared(new Vector3(a.R, a.G, a.B), new Vector3(b.R, b.G, b.B));

    private sealed class Cache
    {
        public string? Theme { get; set; }
    }
}
