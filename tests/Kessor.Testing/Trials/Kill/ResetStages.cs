using System.Text.Json;

namespace Kessor.Testing.Trials;

/// <summary>Reads the <see cref="ResetStage"/> from the files that a killed game left.</summary>
internal static class ResetStages
{
    /// <param name="savedNodes">The nodes in the save; the old game holds some.</param>
    public static ResetStage Of(string dataFolder, int savedNodes) =>
        (File.Exists(SaveFile.ResetMarkOf(Path.Combine(dataFolder, DatabaseHelper.SaveFileName))), savedNodes) switch
        {
            (false, > 0) => ResetStage.NotBegun,
            (true, > 0) => ResetStage.Marked,
            _ when HasOldStars(dataFolder) => ResetStage.SaveEmptied,
            _ => ResetStage.PreferencesReset,
        };

    private static bool HasOldStars(string dataFolder)
    {
        var preferences = Path.Combine(dataFolder, "preferences.json");
        if (!File.Exists(preferences))
            return false;

        using var read = JsonDocument.Parse(File.ReadAllBytes(preferences));
        return read.RootElement.TryGetProperty(Victim.OldStars, out _);
    }
}
