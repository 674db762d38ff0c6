/*
 * Compares the app's version with the one in the preferences and shows at most one news card.
 * OnFirstRun asks ResolveEntryToShow for an entry: if there is one, the card opens and the version
 * is stored only on confirmation; if not, it is stored at once. The preference lasts across runs,
 * while Check lasts for the run and outlives the component.
 */
using System.Globalization;

namespace Kessor.Screens;

/// <summary>Shows the news once per version. It looks once per run, so a card left unconfirmed comes back at the next start.</summary>
public sealed class UpdateNewsPopup(IReadOnlyList<UpdateNewsEntry> entries) : Component
{
    public const string DefaultVersionPrefsKey = "app_current_version_v1";

    private const string Tag = "[UpdateNewsPopup]";

    private SceneObject? overlay;

    /// <summary>The preference that holds the last confirmed version.</summary>
    public string versionPrefsKey { get; init; } = DefaultVersionPrefsKey;

    private static string CurrentVersion => Run.Device.App.Version.Trim();

    private string StoredVersion => Run.Preferences.GetString(versionPrefsKey).Trim();

    /// <summary>
    /// A missing repository manager and a database error both count as no progress, so the player
    /// is then treated as new and sees no card.
    /// </summary>
    public static bool HasExistingStoryProgress()
    {
        try
        {
            return RepositoryManager.InstanceOrNull?.nodesRepo.HasDoneNodes() == true;
        }
        catch (Microsoft.Data.Sqlite.SqliteException error)
        {
            Log.Warning($"{Tag} Story-Fortschritt nicht lesbar: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// "05.03.2026" and "5.3.2026" both parse, whatever the device's culture. A blank value gives
    /// null silently, any other format gives null with a warning.
    /// </summary>
    public static DateTime? ParseDate(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
            return null;
        if (DateTime.TryParseExact(value.Trim(), ["dd.MM.yyyy", "d.M.yyyy"], CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return date;

        Log.Warning($"{Tag} Ungültiges Datum '{value}' (erwartet dd.MM.yyyy).");
        return null;
    }

    public UpdateNewsEntry? ResolveEntryToShow()
    {
        if (entries.Count == 0 || (StoredVersion.Length > 0 && IsCurrent(StoredVersion)))
            return null;

        // With nothing stored, the version cannot tell a new player from a returning one, so story
        // progress decides. With "1.0.0" stored and the app at "1.1.0", only an entry for 1.1.0
        // will do; without one the result is null.
        return StoredVersion.Length == 0 ? NewestForReturningPlayer() : entries.FirstOrDefault(static it => IsCurrent(it.version));
    }

    public void PersistCurrentVersion()
    {
        // Unlike IsCurrent, this comparison heeds case, so a stored version that differs only in
        // case is rewritten in the app's spelling.
        if (StoredVersion == CurrentVersion)
            return;

        Run.Preferences.SetString(versionPrefsKey, CurrentVersion);
        Run.Preferences.Save();
    }

    public void OnConfirmClicked()
    {
        PersistCurrentVersion();
        overlay?.Destroy();
    }

    /// <summary>For developers: has the next visit to the home screen look again, as if no version had been confirmed.</summary>
    public void ForgetConfirmedVersion()
    {
        Run.Preferences.DeleteKey(versionPrefsKey);
        Run.Preferences.Save();
        // Deleting the preference is not enough: with the flag still set, OnFirstRun would return
        // early until the game restarts.
        Run.State<Check>().IsDone = false;
        Log.Info($"{Tag} '{versionPrefsKey}' gelöscht — nächster Homescreen-Besuch prüft erneut.");
    }

    protected override void OnFirstRun()
    {
        var check = Run.State<Check>();
        if (check.IsDone)
            return;

        // Set before the lookup, so returning to the home screen in the same run does not bring up
        // an unconfirmed card again.
        check.IsDone = true;
        if (ResolveEntryToShow() is { } entry)
            overlay = Owner.Add(NewsCard.Build(entry, OnConfirmClicked));
        else
            PersistCurrentVersion();
    }

    private static bool IsCurrent(string version) => version.Trim().Equals(CurrentVersion, StringComparison.OrdinalIgnoreCase);

    private UpdateNewsEntry? NewestForReturningPlayer()
    {
        if (!HasExistingStoryProgress())
        {
            Log.Info($"{Tag} Fallback: kein Story-Fortschritt im Savegame (Neuinstallation) -> kein Popup.");
            return null;
        }

        // An entry whose date did not parse drops out here, since comparing null with <= is false.
        // A date parses to midnight, so today's entry already passes. Of two entries with the same
        // date, the one listed first wins.
        var newest = entries
            .Select(static entry => (Entry: entry, Date: ParseDate(entry.date)))
            .Where(static it => it.Date <= Run.Clock.LocalNow)
            .OrderByDescending(static it => it.Date)
            .Select(static it => it.Entry)
            .FirstOrDefault();
        Log.Info(newest is null
            ? $"{Tag} Fallback: Bestandsspieler erkannt, aber kein Eintrag mit gültigem (nicht zukünftigem) Datum."
            : $"{Tag} Fallback: zeige Eintrag für Version '{newest.version}' (Datum {newest.date}).");
        return newest;
    }

    private sealed class Check
    {
        public bool IsDone { get; set; }
    }
}
