namespace Kessor.Testing.Trials;

/// <summary>The databases of a data folder, copied with their journals so that the game still finds them as they were left.</summary>
internal sealed class SaveCopy : IDisposable
{
    // Not the backup's code, the hint that a screen has dismissed, nor what the player is asked before the story begins.
    private const string EndingQuery = """
        SELECT * FROM (SELECT 'node ' || id || ' ' || status || ' ' || payload FROM nodes ORDER BY sort, id)
        UNION ALL SELECT * FROM (SELECT 'chapter ' || id || ' ' || active FROM chapters ORDER BY id)
        UNION ALL SELECT * FROM (SELECT 'medium ' || filename FROM media ORDER BY id)
        UNION ALL SELECT * FROM (
            SELECT "key" || ' = ' || value FROM variables
            WHERE "key" NOT IN ('sys_savegame_code', 'sys_tut', 'sys_language', 'username', 'gender', 'sex orientation') ORDER BY id)
        """;

    private readonly ScratchFolder folder = new();

    public SaveCopy(string dataFolder)
    {
        foreach (var file in Directory.GetFiles(dataFolder, "*.sqlite*"))
            File.Copy(file, folder[Path.GetFileName(file)]);
    }

    public int Nodes => File.Exists(Save) ? Read(Save, NodesIn) : 0;

    /// <summary>The balance that the wallet reads: the save's, or the content's when the save has none.</summary>
    public int Balance => new[] { Save, Content }
        .Where(File.Exists)
        .Select(static path => Read(path, BalanceIn))
        .FirstOrDefault(static it => it is not null) ?? 0;

    /// <summary>The balance that a new game begins with.</summary>
    public int StartingBalance => Read(Content, BalanceIn) ?? 0;

    /// <summary>What SQLite's integrity check has to say against the content and the save.</summary>
    public IEnumerable<string> Damage => new[] { Content, Save }
        .Where(File.Exists)
        .SelectMany(static path => Read(path, static it => it.QueryTexts("PRAGMA integrity_check")))
        .Except(["ok"]);

    /// <summary>The whole history, the chapters, the unlocked media and the variables.</summary>
    public List<string> Ending => Read(Save, static it => it.QueryTexts(EndingQuery));

    private string Content => folder[DatabaseHelper.ContentFileName];

    private string Save => folder[DatabaseHelper.SaveFileName];

    public static int NodesIn(Database save) => save.QueryInts("SELECT COUNT(*) FROM nodes")[0];

    /// <summary>Plays the rest of the story without screens, with the choices of a <see cref="Victim"/>. A missing file is made anew.</summary>
    public SaveCopy PlayedToTheEnd()
    {
        if (!File.Exists(Content))
            File.Copy(Path.Combine(Installation.SampleSite, "database.sqllite"), Content);
        if (!File.Exists(Save))
            SaveFile.Create(Save);
        using var player = new StoryPlayer(folder.Path) { TypedAnswer = "Möwe", FlushesToDisk = false };
        player.Play();
        return this;
    }

    public void Dispose() => folder.Dispose();

    private static int? BalanceIn(Database database) =>
        database.QueryTexts("SELECT value FROM variables WHERE \"key\" = ? AND value != ''", VariableKeys.Money) is [var value, ..]
            ? IntegerText.Parse(value) ?? 0
            : null;

    private static T Read<T>(string path, Func<Database, T> read)
    {
        using var database = Database.OpenReadWrite(path);
        return read(database);
    }
}
