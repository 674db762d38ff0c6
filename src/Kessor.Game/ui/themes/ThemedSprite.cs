namespace Kessor.UI;

/// <summary>Gives its image the current theme's packaged picture when shown; the default theme leaves it as it is.</summary>
public sealed class ThemedSprite(params IReadOnlyList<ThemedSprite.ThemeSpriteEntry> sprites) : Component
{
    /// <param name="sprite">The path of a packaged picture; only the one in use is decoded.</param>
    public sealed record ThemeSpriteEntry(string themeKey, string sprite);

    // Before the repositories are ready, every theme would look like the default one.
    protected override void OnShown() => RepositoryManager.WhenReady(this, Apply);

    private void Apply()
    {
        var theme = ThemeConfig.CurrentTheme();
        if (theme != ThemeConfig.IdentityTheme
            && Owner is Image image
            && sprites.FirstOrDefault(entry => ThemeConfig.NormalizeKey(entry.themeKey) == theme) is { } match)
        {
            image.Picture = Run.Resources.Picture(match.sprite) ?? image.Picture;
        }
    }
}
