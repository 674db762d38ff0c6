namespace Kessor.Testing;

/// <summary>Makes a site that serves a test's own story, with the sample's media, texts and remaining variables.</summary>
public static class StorySite
{
    public static void Create(string folder, IEnumerable<TableRow> story)
    {
        WriteContent(Path.Combine(Directory.CreateDirectory(folder).FullName, "database.sqllite"), story);
        foreach (var file in Directory.GetFiles(Path.Combine(Installation.SampleSite, "kessor"), "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(folder, Path.GetRelativePath(Installation.SampleSite, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    /// <summary>Makes the content file alone, which must not exist yet.</summary>
    public static void WriteContent(string content, IEnumerable<TableRow> story)
    {
        ContentDatabase.Create(content, story);
        using var database = Database.OpenReadWrite(content, create: false);
        database.RunScript($"""
            ATTACH '{Path.Combine(Installation.SampleSite, "database.sqllite").Replace("'", "''", StringComparison.Ordinal)}' AS sample;
            INSERT INTO texts ("key", value_de, value_en, value_pt) SELECT "key", value_de, value_en, value_pt FROM sample.texts;
            INSERT INTO variables ("key", value) SELECT "key", value FROM sample.variables WHERE "key" NOT IN (SELECT "key" FROM variables);
            """);
    }
}
