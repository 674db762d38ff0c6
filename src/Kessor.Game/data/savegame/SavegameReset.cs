using System.Diagnostics.CodeAnalysis;

namespace Kessor.Controller;

/// <summary>What starting over erases, and the little that the player keeps: settings, balance, themes and consent.</summary>
public static class SavegameReset
{
    private static readonly object[] KeptVariables = [VariableKeys.Speed, VariableKeys.Money, VariableKeys.Theme, VariableKeys.OwnedThemes];
    private static readonly string[] KeptIntegers =
        [ConsentManager.PrefDecided, ConsentManager.PrefGranted, SoundController.SoundEnabledPrefKey];

    private static readonly string[] KeptTexts = [UpdateNewsPopup.DefaultVersionPrefsKey];

    /// <summary>
    /// Empties the save and then the preferences. A mark beside the save stands for the whole while it runs: a start that
    /// finds it, after a kill at any moment, finishes the reset.
    /// </summary>
    /// <returns>False, with the save and the preferences as they were, when the save could not be emptied.</returns>
    public static bool TryReset(string savePath, [NotNullWhen(false)] out string? error)
    {
        var mark = SaveFile.ResetMarkOf(savePath);
        try
        {
            AtomicFile.Write(mark, "reset"u8, SaveFile.ResetMarkDraftOf(savePath));
        }
        catch (Exception failure) when (failure.IsFileError)
        {
            error = failure.Message;
            return false;
        }

        if (!TryClearSavegameDatabaseExceptSelectedVariables(savePath, out error))
        {
            Guard.Invoke(() => File.Delete(mark));
            return false;
        }

        FinishPreferences(mark);
        return true;
    }

    /// <summary>Finishes a reset that a kill has cut off, before anything reads the save or the preferences.</summary>
    public static void FinishInterruptedReset(string savePath)
    {
        var mark = SaveFile.ResetMarkOf(savePath);
        if (!File.Exists(mark))
            return;

        Log.Warning("SavegameController: Ein abgebrochenes Zurücksetzen des Spielstands wird beendet.");
        if (File.Exists(savePath) && !TryClearSavegameDatabaseExceptSelectedVariables(savePath, out var error))
            Log.Error($"SavegameController: Savegame konnte nicht zurückgesetzt werden, nächster Versuch beim nächsten Start. {error}");
        else
            FinishPreferences(mark);
    }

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

    /// <returns>Whether the preferences file holds the reset.</returns>
    private static bool ResetPreferences()
    {
        var preferences = Run.Preferences;
        var integers = KeptIntegers.Where(preferences.HasKey).ToDictionary(static key => key, key => preferences.GetInt(key));
        var texts = KeptTexts.Where(preferences.HasKey).ToDictionary(static key => key, key => preferences.GetString(key));

        preferences.DeleteAll();
        foreach (var (key, value) in integers)
            preferences.SetInt(key, value);
        foreach (var (key, value) in texts)
            preferences.SetString(key, value);
        var isSaved = preferences.Save();
        Log.Info($"SavegameController: Einstellungen zurückgesetzt, {integers.Count + texts.Count} Schlüssel beibehalten.");
        return isSaved;
    }

    // Until the preferences are written, the mark stays for the next start to try again.
    private static void FinishPreferences(string mark)
    {
        if (ResetPreferences())
            Guard.Invoke(() => File.Delete(mark));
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
