namespace Kessor.UI;

/// <summary>Shows only the language buttons that the content switches on; the save has no say.</summary>
public sealed class LanguageOptionAvailability(IReadOnlyList<LanguageOptionAvailability.Entry> entries) : Component
{
    public sealed record Entry(string variableKey, SceneObject target);

    /// <summary>Shown when the content switches no language on, so that the player is never left without a button.</summary>
    public SceneObject? fallback { get; init; }

    public bool IsLanguageActive(string variableKey)
    {
        try
        {
            if (RepositoryManager.Instance.variablesRepo.FindByMain("key", variableKey).FirstOrDefault() is not { } row)
            {
                Log.Debug($"[LanguageOption] '{variableKey}' nicht in der DB -> gesperrt.");
                return false;
            }

            var value = row.value?.Trim();
            var isActive = value is not (null or "" or "0");
            Log.Debug($"[LanguageOption] '{variableKey}' = '{value}' -> {(isActive ? "freigegeben" : "gesperrt")}.");
            return isActive;
        }
        catch (Exception error) when (error.IsStorageError)
        {
            Log.Warning($"[LanguageOption] DB-Abfrage fehlgeschlagen ('{variableKey}'): {error.Message} -> gesperrt.");
            return false;
        }
    }

    protected override void OnFirstRun()
    {
        foreach (var entry in entries)
            entry.target.Active = !string.IsNullOrWhiteSpace(entry.variableKey) && IsLanguageActive(entry.variableKey);

        if (!entries.Any(static entry => entry.target.Active))
            fallback?.Active = true;
    }
}
