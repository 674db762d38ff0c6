namespace Kessor.Domain;

/// <summary>Finds the databases in the data folder.</summary>
public static class DatabaseHelper
{
    public const string ContentFileName = "database.sqlite";
    public const string SaveFileName = "savegame.sqlite";

    /// <summary>The content's path. No story is packaged with the game: the first screen downloads it.</summary>
    public static string GetOrCreateMainDbPath(string databaseFileName) => PathOf(databaseFileName);

    /// <summary>The save's path; a missing file is created empty.</summary>
    public static string GetOrCreateSaveDbPath(string saveGameFileName)
    {
        var path = PathOf(saveGameFileName);
        if (!File.Exists(path))
            File.WriteAllBytes(path, []);
        return path;
    }

    public static string PathOf(string fileName) => Path.Combine(Run.DataFolder, fileName);
}
