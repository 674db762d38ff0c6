using System.Diagnostics.CodeAnalysis;

namespace Kessor.Controller;

/// <summary>What starting over erases, and the little that the player keeps: settings, balance, themes and consent.</summary>
public static class SavegameReset
{
    private static readonly object[] KeptVariables = [VariableKeys.Speed, VariableKeys.Money, VariableKeys.Theme, VariableKeys.OwnedThemes];
    private static readonly string[] KeptIntegers =
        [ConsentManager.PrefDecided, ConsentManager.PrefGranted, SoundController.SoundEnabledPrefKey];

    private static readonly string[] KeptTexts = [UpdateNewsPopup.DefaultVersionPrefsKey];

    /// <summary>Empties the save in one transaction, on a connection of its own.</summary>
    public static bool TryClearSavegameDatabaseExceptSelectedVariables(string dbPath, [NotNullWhen(false)] out string? error)
    {
        try
        {
            using var save = Database.OpenReadWrite(dbPath);
            save.InTransaction(() => Clear(save));
            error = null;
            return true;
        }
        catch (Exception failure) when (failure.IsStorageError)
        {
            error = failure.Message;
            return false;
        }
    }

    public static void ResetPreferences()
    {
        var preferences = Run.Preferences;
        var integers = KeptIntegers.Where(preferences.HasKey).ToDictionary(static key => key, key => preferences.GetInt(key));
        var texts = KeptTexts.Where(preferences.HasKey).ToDictionary(static key => key, key => preferences.GetString(key));

        preferences.DeleteAll();
        foreach (var (key, value) in integers)
            preferences.SetInt(key, value);
        foreach (var (key, value) in texts)
            preferences.SetString(key, value);
        preferences.Save();
        Log.Info($"SavegameController: Einstellungen zurückgesetzt, {integers.Count + texts.Count} Schlüssel beibehalten.");
    }

    private static void Clear(Database save)
    {
        foreach (var table in save.TableNames().Except(["variables"], StringComparer.OrdinalIgnoreCase))
        {
            if (!string.IsNullOrWhiteSpace(table))
                save.Execute($"DELETE FROM {Sql.Quote(table)}");
        }

        var placeholders = string.Join(", ", KeptVariables.Select(static _ => "?"));
        save.Execute($"DELETE FROM variables WHERE COALESCE(\"key\", '') NOT IN ({placeholders})", KeptVariables);
        if (save.QueryTexts("SELECT name FROM sqlite_master WHERE name = 'sqlite_sequence'").Count > 0)
            save.Execute("DELETE FROM sqlite_sequence WHERE name != 'variables'");
    }
}
