namespace Kessor.UI;

/// <summary>Shows the current language's picture: a listed one, else a packaged one, else the German one.</summary>
public sealed class LocalizedImage(Image targetImage) : Component
{
    public const string BaseLanguage = LanguageHelper.FallbackLanguage;

    private Routine? waiting;

    public sealed record LanguageSprite(string languageCode, Picture? sprite);

    public IReadOnlyList<LanguageSprite> sprites { get; init; } = [];

    public bool preserveImageAspect { get; init; } = true;

    /// <summary>Holds one folder for each language code.</summary>
    public string resourcesFolder { get; init; } = "";

    public string resourcesFileName { get; init; } = "";

    /// <summary>Applies now when the language is known, else once the repositories are ready; hiding ends the wait.</summary>
    public void Refresh()
    {
        if (!string.IsNullOrWhiteSpace(SessionData.Language))
            Apply();
        else
            waiting = RepositoryManager.WhenReady(this, Apply, waiting);
    }

    protected override void OnShown() => Refresh();

    private void Apply()
    {
        var code = LanguageHelper.CurrentLanguage();
        if ((Listed(code) ?? Packaged(code) ?? Listed(BaseLanguage)) is not { } picture)
            return;

        targetImage.Picture = picture;
        targetImage.Fit = preserveImageAspect ? ImageFit.Contain : ImageFit.Stretch;
    }

    private Picture? Listed(string code) => sprites
        .FirstOrDefault(entry => entry.sprite is not null && entry.languageCode.Trim().Equals(code, StringComparison.OrdinalIgnoreCase))?.sprite;

    private Picture? Packaged(string code) =>
        code == BaseLanguage || resourcesFileName.Length == 0
            ? null
            : Run.Resources.Picture(Path.Join(resourcesFolder, code, resourcesFileName));
}
