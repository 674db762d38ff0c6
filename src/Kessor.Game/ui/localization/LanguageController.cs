namespace Kessor.UI;

/// <summary>Takes the player's choice of language, and skips the question when an earlier run stored one.</summary>
public sealed class LanguageController : Singleton<LanguageController>
{
    private const string NoChoice = "none";

    /// <summary>Stores the code and goes on; "none" clears the choice and stays.</summary>
    public void OnClickSetLanguage(string languageKey)
    {
        if (string.IsNullOrWhiteSpace(languageKey))
            Log.Warning("[LanguageController] languageKey ist leer.");
        else if (StoryVariables.Set(VariableKeys.Language, languageKey))
            ContinueIn(languageKey);
        else
            Log.Warning("[LanguageController] Variable 'sys_language' nicht gefunden.");
    }

    protected override void OnFirstRun() =>
        RepositoryManager.WhenReady(this, static () => ContinueIn(StoryVariables.Find(VariableKeys.Language)?.value?.Trim()));

    private static void ContinueIn(string? language)
    {
        if (string.IsNullOrWhiteSpace(language) || language.Equals(NoChoice, StringComparison.OrdinalIgnoreCase))
            return;

        SessionData.Language = language;
        SceneLoader.LoadScene(SceneNames.Bgloads);
    }
}
