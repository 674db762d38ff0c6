using System.Globalization;

namespace Kessor.Controller;

public sealed partial class DatabaseDownloader
{
    /// <summary>Whether the save is a file that cannot be used, so that a new game can begin beside it.</summary>
    public bool CanSetSaveAside => running is null && Failure?.Path == SavePath && File.Exists(SavePath);

    /// <summary>
    /// Renames the save that cannot be used, with what belongs to it, to a name beside it that no file has, and starts with
    /// a new one. Nothing is deleted.
    /// </summary>
    /// <returns>Where the save went; null when it was not the save that failed, or when the rename failed, which then is the failure.</returns>
    public string? SetSaveAsideAndStartOver()
    {
        if (!CanSetSaveAside)
            return null;

        var aside = AsidePath(SavePath);
        if (Attempt(SavePath, () => MoveWithJournals(SavePath, aside)) is { } refused)
        {
            Failure = refused;
            Log.Error($"DatabaseDownloader: Spielstand konnte nicht beiseitegelegt werden: {refused}");
            return null;
        }

        Log.Warning($"DatabaseDownloader: Der unbrauchbare Spielstand liegt jetzt unter {aside}; ein neues Spiel beginnt.");
        Retry();
        return aside;
    }

    private static string AsidePath(string savePath)
    {
        var stamp = Run.Clock.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = $"{savePath}.broken-{stamp}";
        for (var n = 2; File.Exists(path) || SaveFile.Companions.Any(suffix => File.Exists(path + suffix)); n++)
            path = $"{savePath}.broken-{stamp}-{n}";
        return path;
    }

    // The journals go first: left behind, they would be taken for the new save's and deleted. So does the mark of a reset,
    // which would otherwise empty the new game.
    private static void MoveWithJournals(string path, string aside)
    {
        foreach (var suffix in SaveFile.Companions)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        }

        File.Move(path, aside);
    }
}
