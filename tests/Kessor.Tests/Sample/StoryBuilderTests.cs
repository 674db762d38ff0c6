using System.Text.Json.Nodes;
using Kessor.StoryBuilder;
using Microsoft.Data.Sqlite;

namespace Kessor.Tests;

public sealed class StoryBuilderTests : IDisposable
{
    private const string Hello = "- ada: Hallo | Hello | Olá";
    private const string End = "- end: day";

    private readonly ScratchFolder folder = new();

    public StoryBuilderTests()
    {
        Write("story/cast.yaml", "ada: { id: 2, name: Ada }", "bo: { id: 3, name: Bo }");
        Write("story/setup.yaml", "variables: { mood: calm, score: 0 }");
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(1, "translation is missing", "- ada: Hallo | Hello", End)]
    [InlineData(1, "translation is missing", "- ada: Hallo | | Olá", End)]
    [InlineData(2, "Not valid YAML", Hello, "- ada: Achtung: nass | Careful: wet | Cuidado: molhado", End)]
    [InlineData(1, "neither a step nor a partner", "- eda: Hallo | Hello | Olá", End)]
    [InlineData(1, "'bo' is not in the chat", "- bo: Hallo | Hello | Olá", End)]
    [InlineData(2, "'dealy' means nothing", Hello, "  dealy: 2", End)]
    [InlineData(1, "no variable 'mud'", "- set: mud = 1", End)]
    [InlineData(1, "no variable 'nmae'", "- ada: Hallo | Hello ${nmae} | Olá", End)]
    [InlineData(1, "only the first placeholder", "- ada: ${mood} ${score} | b | c", End)]
    [InlineData(2, "no label 'nowhere'", Hello, "- goto: nowhere")]
    [InlineData(1, "no message named 'later'", "- delete: later", Hello, "  name: later", End)]
    [InlineData(1, "no page '/kessor/gone.html'", "- link: /kessor/gone.html", "  text: a | b | c", End)]
    [InlineData(1, "media/ep1/images/gone.jpg", "- picture: gone.jpg", End)]
    [InlineData(1, "Stickers/gone.png", "- sticker: gone", End)]
    [InlineData(1, "cannot leave its folder", "- picture: ../../../story/cast.yaml", End)]
    [InlineData(2, "Nothing reaches", "- goto: out", Hello, Hello, "- label: out", End)]
    [InlineData(2, "no way out", "- label: again", Hello, "- goto: again")]
    [InlineData(1, "no way out", Hello, "- label: again", "- goto: again")]
    [InlineData(1, "when 'mood' is 'wild'", "- switch: mood", "  cases: { calm: [] }", "- set: mood = wild", End)]
    [InlineData(2, "when 'mood' is 'calm'", "- set: mood = wild", "- switch: mood", "  cases: { wild: [] }", End)]
    [InlineData(2, "needs an else", "- set: score + 1", "- switch: score", "  cases: { 0: [], 1: [] }", End)]
    [InlineData(2, "without 'end: day'", "- choose:", "  - { me: a | b | c, then: [end: chapter] }", "  - me: d | e | f", End)]
    public void A_faulty_script_is_refused_with_its_line(int line, string complaint, params string[] script)
    {
        const int LinesBeforeScript = 4;
        WriteChapter(10, day: 1, script);

        var finding = Assert.Single(Build());

        Assert.StartsWith($"{folder["story/10-chapter.yaml"]}({LinesBeforeScript + line}): error: ", finding.ToString());
        Assert.Contains(complaint, finding.Message);
        Assert.False(Directory.Exists(folder["site"]));
    }

    [Theory]
    [InlineData("story/cast.yaml", "1 is reserved", "ada: { id: 1, name: Ada }")]
    [InlineData("story/cast.yaml", "Another partner has this id", "{ ada: { id: 2, name: Ada }, bo: { id: 2, name: Bo } }")]
    [InlineData("story/setup.yaml", "that many stars", "minigames: { a: { id: 1, levels: [1, 2], stars: 7, skip: 1, reward: 1 } }")]
    [InlineData("story/10-twin.yaml", "Another chapter has the number 10", "{ title: a, day: 1, with: ada, script: [end: day] }")]
    [InlineData("story/5-early.yaml", "nothing reaches the chapters after", "{ title: a, day: 1, with: ada, script: [end: day] }")]
    [InlineData("texts/game.yaml", "'pt' is missing", "- { de: Weiter, en: Next }")]
    public void A_fault_in_another_file_is_refused_too(string file, string complaint, string content)
    {
        WriteChapter(10, day: 1, Hello, End);
        Write(file, content);

        var finding = Assert.Single(Build());

        Assert.Equal((new Place(folder[file], 1), true), (finding.Place, finding.IsError));
        Assert.Contains(complaint, finding.Message);
    }

    [Fact]
    public void Of_two_translations_the_first_is_kept_and_the_other_only_noted()
    {
        WriteChapter(10, day: 1, End);
        Write("texts/a.yaml", "- { de: Weiter, en: Next, pt: Avançar }");
        Write("texts/b.yaml", "- { de: Weiter, en: Next, pt: Avançar }", "- { de: Weiter, en: Continue, pt: Avançar }");

        var finding = Assert.Single(Build());

        Assert.Equal((new Place(folder["texts/b.yaml"], 2), false), (finding.Place, finding.IsError));
        Assert.Equal(["Next"], Query("SELECT value_en FROM texts WHERE \"key\" = 'Weiter'"));
    }

    [Fact]
    public void A_story_without_texts_gets_the_games_own_in_every_language_and_its_own_entry_wins()
    {
        const string Interface = "SELECT \"key\" || ' = ' || value_en || ' = ' || value_pt FROM texts WHERE \"key\" IN ('Nur notwendige', 'Anruf')";
        WriteChapter(10, day: 1, Hello, End);

        Assert.Empty(Build());
        Assert.Equal(["Anruf = Call = Chamada", "Nur notwendige = Only necessary = Só os necessários"], Query(Interface));
        Assert.Empty(Query("SELECT \"key\" FROM texts WHERE trim(value_en) = '' OR trim(value_pt) = ''"));

        Write("texts/mine.yaml", "- { de: Anruf, en: Ring, pt: Ligação }");
        Write("story/cast.yaml", "ada: { id: 2, name: Ada }", "bo: { id: 3, name: Nur notwendige }");
        var finding = Assert.Single(Build());

        Assert.Equal((new Place(folder["story/cast.yaml"], 2), false), (finding.Place, finding.IsError));
        Assert.Equal(["Anruf = Ring = Ligação", "Nur notwendige = Nur notwendige = Nur notwendige"], Query(Interface));
    }

    [Fact]
    public void A_draft_is_built_without_its_pictures()
    {
        WriteChapter(10, day: 1, "- picture: undrawn.jpg", End);

        var findings = new SiteBuilder(folder.Path, folder["assets"]) { IsDraft = true }.Build(folder["site"]);

        Assert.False(Assert.Single(findings).IsError);
        Assert.Single(Query("SELECT payload FROM nodes WHERE payload LIKE '%undrawn.jpg%'"));
    }

    [Fact]
    public void Changes_elsewhere_keep_a_chapters_ids_and_only_changes_raise_the_timestamp()
    {
        const string Nodes = "SELECT id || payload FROM nodes WHERE chapter_id = 20";
        WriteChapter(20, day: 1, Hello, "- set: score + 1", End);
        Assert.Empty(Build());
        var (nodes, timestamp) = (Query(Nodes), Timestamp());

        Assert.Empty(Build());
        Assert.Equal(timestamp, Timestamp());

        WriteChapter(10, day: 1, Hello, Hello);
        Write("story/setup.yaml", "variables: { fresh: 1, score: 0 }");
        Assert.Empty(Build());
        Assert.Equal(nodes, Query(Nodes));
        Assert.True(Timestamp() > timestamp);

        long Timestamp() => (long)JsonNode.Parse(File.ReadAllText(folder["site/database_version.php"]))!["timestamp"]!;
    }

    [Fact]
    public void A_picture_is_served_in_each_language_from_its_day_on_and_goes_when_the_story_drops_it()
    {
        WriteChapter(10, day: 1, "- picture: map.jpg");
        WriteChapter(20, day: 2, End);
        Write("media/ep1/images/map.jpg", "for all");
        Write("media/ep1/pt/images/map.jpg", "para todos");

        Assert.Empty(Build());
        Assert.Equal(["1 map.jpg"], Query("SELECT day || ' ' || filename FROM Backgroundloads"));
        Assert.Equal(["for all", "para todos", "for all"], [Served("ep1/en"), Served("ep1/pt"), Served("ep2/de")]);

        WriteChapter(10, day: 1, Hello);
        Assert.Empty(Build());
        Assert.Empty(Directory.GetFiles(folder["site"], "map.jpg", SearchOption.AllDirectories));

        string Served(string shelf) => File.ReadAllText(folder[$"site/kessor/files/{shelf}/images/map.jpg"]);
    }

    private IReadOnlyList<Finding> Build() => new SiteBuilder(folder.Path, folder["assets"]).Build(folder["site"]);

    private void WriteChapter(int number, int day, params string[] script) =>
        Write($"story/{number}-chapter.yaml", ["title: Test", $"day: {day}", "with: ada", "script:", .. script]);

    private void Write(string file, params string[] lines)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder[file])!);
        File.WriteAllText(folder[file], string.Join('\n', lines));
    }

    private List<string> Query(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={folder["site/database.sqllite"]};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var rows = command.ExecuteReader();
        return [.. rows.Cast<System.Data.IDataRecord>().Select(row => row.GetString(0))];
    }
}
