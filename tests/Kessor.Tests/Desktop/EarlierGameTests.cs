using Kessor.Desktop;

namespace Kessor.Tests;

/// <summary>The move of a game that an earlier version kept in the root, with real saves and their journals.</summary>
public sealed class EarlierGameTests : IDisposable
{
    private const string First = "http://127.0.0.1:8080";
    private const string Other = "https://stories.example.org";
    private const string Save = "savegame.sqlite";
    private const string LastAnswer = "the last answer, still in the journal";
    private const string EarlierVersionsAnswer = "an answer given in the earlier version";

    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// The move is cut off after each of its steps. Then either this version starts with another server, or the earlier
    /// version plays in the root first: on with the save that it finds there, or with a new one. No save is ever opened
    /// beside another's journal, and no answer is lost.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_moves_with_its_journal_and_never_beside_another_saves(bool earlierVersionPlaysBetween)
    {
        for (var cut = 1; ; cut++)
        {
            var root = scratch[$"{earlierVersionPlaysBetween}-{cut}"];
            LayOutEarlierGame(root);
            var steps = EarlierGame.MoveSteps(root, StoryFolder.Of(root, First)).Take(cut).Count(static step =>
            {
                step();
                return true;
            });

            if (earlierVersionPlaysBetween)
                PlayAsTheEarlierVersion(root);
            else
                DataFolder.Claim(root, Other).Dispose();
            string? leftIn;
            using (var folder = DataFolder.Claim(root, First))
                leftIn = folder.GameLeftIn;

            var moved = Answers(Path.Combine(StoryFolder.Of(root, First), Save));
            var inRoot = File.Exists(Path.Combine(root, Save)) ? Answers(Path.Combine(root, Save)) : [];
            var said = $"cut after {steps} steps, the moved save holds [{string.Join(", ", moved)}] and the root's [{string.Join(", ", inRoot)}]";
            Assert.True(moved.Contains(LastAnswer), said);
            Assert.True(moved.Concat(inRoot).Contains(earlierVersionsAnswer()), said);
            Assert.True((inRoot.Count > 0 ? root : null) == leftIn, said);
            Assert.Empty(Tree(StoryFolder.Of(root, Other)));
            if (steps < cut)
                break;
        }

        string earlierVersionsAnswer() => earlierVersionPlaysBetween ? EarlierVersionsAnswer : LastAnswer;
    }

    /// <summary>
    /// A move of the previous release, which went file by file, was cut off after the save and before its journal; then
    /// the earlier version began a new game in the root. Neither save is opened beside the other's journal.
    /// </summary>
    [Fact]
    public void A_move_cut_off_between_a_save_and_its_journal_leaves_each_save_whole()
    {
        var root = scratch["root"];
        var staging = Directory.CreateDirectory(StoryFolder.Of(root, First) + ".moving").FullName;
        PlayAsKilled(Path.Combine(root, Save), "an answer written into the save itself");
        Checkpoint(Path.Combine(root, Save));
        PlayAsKilled(Path.Combine(root, Save), LastAnswer);
        File.Move(Path.Combine(root, Save), Path.Combine(staging, Save));
        PlayAsTheEarlierVersion(root);

        string? leftIn;
        using (var folder = DataFolder.Claim(root, First))
            leftIn = folder.GameLeftIn;

        Assert.Equal(["an answer written into the save itself"], Answers(Path.Combine(StoryFolder.Of(root, First), Save)));
        Assert.Equal([EarlierVersionsAnswer], Answers(Path.Combine(root, Save)));
        Assert.Equal(root, leftIn);
    }

    /// <summary>
    /// The previous release's move was cut off with the save's journal ahead of the save. The journal joins its save
    /// again, unless an earlier version has played on that save since; then it is set aside and the save goes on without it.
    /// </summary>
    [Theory]
    [InlineData("nothing", new[] { LastAnswer })]
    [InlineData("the earlier version was killed", new[] { EarlierVersionsAnswer })]
    [InlineData("the earlier version was closed", new[] { EarlierVersionsAnswer })]
    public void A_journal_that_went_ahead_of_its_save_joins_it_only_if_the_save_is_as_it_was(string since, string[] answers)
    {
        var root = scratch["root"];
        var staging = Directory.CreateDirectory(StoryFolder.Of(root, First) + ".moving").FullName;
        LayOutEarlierGame(root);
        File.Move(Path.Combine(root, Save + "-wal"), Path.Combine(staging, Save + "-wal"));
        File.Move(Path.Combine(root, Save + "-shm"), Path.Combine(staging, Save + "-shm"));
        if (since is not "nothing")
            PlayAsTheEarlierVersion(root);
        if (since is "the earlier version was closed")
            Checkpoint(Path.Combine(root, Save));

        using (DataFolder.Claim(root, First))
        {
        }

        var moved = Path.Combine(StoryFolder.Of(root, First), Save);
        Assert.Equal(answers, Answers(moved));
        Assert.Equal(since is not "nothing", File.Exists(moved + "-wal.not-its-own"));
        Assert.False(File.Exists(Path.Combine(root, Save)));
    }

    /// <summary>A file where a folder of the game goes blocks every start until it is gone, so the refusal names it.</summary>
    [Theory]
    [InlineData("", First, true)]
    [InlineData("stories", First, true)]
    [InlineData("stories", First, false)]
    [InlineData("{folder}", First, true)]
    [InlineData("{folder}.moving", First, true)]
    [InlineData("sample", "", true)]
    public void A_file_in_the_way_of_a_folder_is_named_by_the_refusal_and_the_game_stays_as_it_is(string where, string server, bool withEarlierGame)
    {
        var root = scratch["root"];
        var folder = StoryFolder.Of(root, server);
        var inTheWay = Path.Combine(root, where.Replace("{folder}", Path.GetRelativePath(root, folder)));
        if (withEarlierGame)
            LayOutEarlierGame(where is "" ? scratch["earlier"] : root);
        Directory.CreateDirectory(Path.GetDirectoryName(inTheWay)!);
        File.WriteAllText(inTheWay, "the player's own");

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Claim(root, server));
        Assert.Equal(1, refusal.ExitCode);
        Assert.Contains($"{inTheWay} is in the way", refusal.Message);
        Assert.DoesNotContain("next start", refusal.Message);
        if (withEarlierGame && where is not "")
            Assert.Equal([LastAnswer], Answers(Path.Combine(root, Save)));

        File.Delete(inTheWay);
        if (where is "")
            Directory.Move(scratch["earlier"], root);
        using (DataFolder.Claim(root, server))
        {
            if (withEarlierGame && server is not "")
                Assert.Equal([LastAnswer], Answers(Path.Combine(folder, Save)));
        }
    }

    /// <summary>
    /// An earlier game as a kill leaves it: the save's last answer only in its journal, a picture, the preferences,
    /// among a folder of the player's own.
    /// </summary>
    private void LayOutEarlierGame(string root)
    {
        Directory.CreateDirectory(Path.Combine(root, "media"));
        File.WriteAllText(Path.Combine(root, "media/bild.png"), "picture");
        File.WriteAllText(Path.Combine(root, "preferences.json"), "{}");
        Directory.CreateDirectory(Path.Combine(root, "notes"));
        PlayAsKilled(Path.Combine(root, Save), LastAnswer);
        Assert.True(new FileInfo(Path.Combine(root, Save + "-wal")).Length > 0);
    }

    /// <summary>As the earlier version plays: on with the save in the root, or with a new one when there is none; killed after an answer.</summary>
    private void PlayAsTheEarlierVersion(string root) => PlayAsKilled(Path.Combine(root, Save), EarlierVersionsAnswer);

    /// <summary>Writes the answers into the save, made anew when there is none, and leaves it as a kill would, journal and all.</summary>
    private void PlayAsKilled(string save, string answer)
    {
        var playing = Directory.CreateDirectory(scratch[$"playing-{Guid.NewGuid():N}"]).FullName;
        var copy = Path.Combine(playing, Save);
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(save)!, Save + "*"))
            File.Copy(file, Path.Combine(playing, Path.GetFileName(file)));
        if (!File.Exists(copy))
            SaveFile.Create(copy);

        using var database = Database.OpenReadWrite(copy);
        SaveFile.Prepare(database);
        database.Execute("INSERT INTO variables (\"key\", value) VALUES (?, '1')", answer);
        foreach (var file in Directory.GetFiles(playing))
            File.Copy(file, Path.Combine(Path.GetDirectoryName(save)!, Path.GetFileName(file)), overwrite: true);
    }

    private static void Checkpoint(string save)
    {
        using var database = Database.OpenReadWrite(save);
        database.RunScript("PRAGMA wal_checkpoint(TRUNCATE)");
    }

    /// <summary>The keys of the save's variables, once SQLite has checked it whole.</summary>
    private static List<string> Answers(string save)
    {
        using var database = Database.OpenReadWrite(save);
        Assert.Equal(["ok"], database.QueryTexts("PRAGMA integrity_check"));
        return database.QueryTexts("SELECT \"key\" FROM variables ORDER BY id");
    }

    private static List<string> Tree(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(static it => !it.EndsWith("kessor.lock", StringComparison.Ordinal))] : [];
}
