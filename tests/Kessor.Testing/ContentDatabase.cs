namespace Kessor.Testing;

/// <summary>Makes content files for tests: the twelve tables, with just the rows that a test needs.</summary>
public static class ContentDatabase
{
    /// <summary>Makes the file and inserts the rows. A row with the id 0 is given the next free one.</summary>
    public static void Create(string path, params IEnumerable<TableRow> rows)
    {
        using var schema = new StreamReader(typeof(ContentDatabase).Assembly.GetManifestResourceStream("schema.sql")!);
        using var database = Database.OpenReadWrite(path, create: true);
        database.RunScript($"PRAGMA synchronous = OFF; BEGIN; {schema.ReadToEnd()} COMMIT;");
        database.InTransaction(() =>
        {
            foreach (var row in rows)
                database.Save((dynamic)row);
        });
    }

    /// <summary>Leaves a data folder as the first screen would: with this content, and with an empty save.</summary>
    public static void Install(string dataFolder, params IEnumerable<TableRow> rows)
    {
        var content = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, DatabaseHelper.ContentFileName);
        Create(content, rows);
        SaveFile.Create(Path.Combine(dataFolder, DatabaseHelper.SaveFileName));
    }

    /// <summary>
    /// Adds the repositories to the run and steps until they are ready. Unless the data folder has content already, it
    /// gets these rows; missing settings and a missing scene "Language" are filled in with empty ones.
    /// </summary>
    public static RepositoryManager OpenRepositories(this HeadlessHost host, params IEnumerable<TableRow> rows)
    {
        var run = host.Run;
        run.MakeCurrent();
        run.Set(run.Find<GameSettings>() ?? new GameSettings());
        if (!File.Exists(DatabaseHelper.PathOf(DatabaseHelper.ContentFileName)))
            Install(run.Platform.DataFolder, rows);
        if (!run.Scenes.Names.Contains("Language"))
            run.Scenes.Register("Language", static () => new SceneObject());

        var repositories = run.Scenes.AddService(new RepositoryManager());
        host.Step();
        return repositories;
    }
}
