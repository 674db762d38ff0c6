using Kessor.Controller;
using Kessor.Desktop;
using Kessor.Server;

namespace Kessor.Tests;

public sealed class StoryFolderTests : IDisposable
{
    private readonly ScratchFolder scratch = new();
    private readonly ManualTime time = new();
    private readonly List<LocalServer> servers = [];
    private DataFolder? claimed;
    private HeadlessHost? running;

    private string Root => scratch["data"];

    public void Dispose()
    {
        running?.Dispose();
        claimed?.Dispose();
        servers.ForEach(static it => it.Dispose());
        scratch.Dispose();
    }

    [Fact]
    public void Each_server_plays_its_own_story_with_its_own_media_and_going_back_finds_the_first_game_as_it_was()
    {
        var (first, firstPicture) = Serve("A", long.MaxValue);
        var (second, secondPicture) = Serve("B", 300);

        var game = PlayToFirstAnswer(first);
        game.Answer();
        game.WaitForMessage("A weiter");
        Assert.Equal(firstPicture, File.ReadAllBytes(MediaCache.LocalPath("bild.png")));

        PlayToFirstAnswer(second);
        Assert.Equal(["Hallo von B", ""], running!.Transcript);
        Assert.Equal(secondPicture, File.ReadAllBytes(MediaCache.LocalPath("bild.png")));

        game = PlayToFirstAnswer(first);
        Assert.Equal(["Hallo von A", "", "A eins", "A weiter"], game.Transcript);
        Assert.Equal(firstPicture, File.ReadAllBytes(MediaCache.LocalPath("bild.png")));
    }

    [Fact]
    public void A_game_kept_in_the_root_by_an_earlier_version_goes_on_with_the_first_server_it_is_started_with()
    {
        var (first, firstPicture) = Serve("A", long.MaxValue);
        var (second, _) = Serve("B", 300);
        var earlier = Directory.CreateDirectory(scratch["earlier"]).FullName;
        using (var game = Launch(ServerSettings.For(first), earlier))
        {
            game.PassStartUp();
            game.OpenActiveChat();
            game.Answer();
            game.WaitForMessage("A weiter");

            // As a kill leaves it: the last steps are still in the save's journal.
            CopyFolder(earlier, Root);
        }

        Assert.True(new FileInfo(Path.Combine(Root, "savegame.sqlite-wal")).Length > 0);
        Directory.CreateDirectory(Path.Combine(Root, "logs"));
        File.WriteAllText(Path.Combine(Root, "logs/kessor.log"), "earlier");
        File.WriteAllText(Path.Combine(Root, "savegame.sqlite.broken-20250101-120000"), "set aside");
        Directory.CreateDirectory(Path.Combine(Root, "sample"));
        Directory.CreateDirectory(Path.Combine(Root, "notes"));

        var again = PlayToFirstAnswer(first);
        Assert.Equal(["Hallo von A", "", "A eins", "A weiter"], again.Transcript);
        Assert.Equal(long.MaxValue, ContentVersion.GetStoredTimestamp());
        Assert.Equal(firstPicture, File.ReadAllBytes(MediaCache.LocalPath("bild.png")));
        Assert.Equal("set aside", File.ReadAllText(DatabaseHelper.PathOf("savegame.sqlite.broken-20250101-120000")));
        Assert.Equal("earlier", File.ReadAllText(DatabaseHelper.PathOf("logs/kessor.log")));
        Assert.Equal(Root, claimed!.EarlierGameFrom);
        Assert.Equal(["kessor.lock", "notes", "sample", "stories"], Entries(Root));

        PlayToFirstAnswer(second);
        Assert.Equal(["Hallo von B", ""], running!.Transcript);
        Assert.Null(claimed.EarlierGameFrom);
    }

    [Fact]
    public void A_move_cut_off_anywhere_is_finished_by_the_next_start_whatever_its_server()
    {
        const string First = "http://127.0.0.1:8080";
        const string Other = "https://stories.example.org";

        // The start with the first server was killed after that many steps; the next one is with another server.
        for (var kill = 1; ; kill++)
        {
            var root = scratch[$"kill-{kill}"];
            var earlier = LayOutEarlierGame(root);
            var steps = EarlierGame.MoveSteps(root, StoryFolder.Of(root, First)).Take(kill).Count(static step =>
            {
                step();
                return true;
            });

            DataFolder.Claim(root, Other).Dispose();
            DataFolder.Claim(root, First).Dispose();

            Assert.Equal(earlier, Tree(StoryFolder.Of(root, First)));
            Assert.Empty(Tree(StoryFolder.Of(root, Other)));
            Assert.Equal(["notes.txt", "sample", "stories"], Entries(root).Where(static it => it != "kessor.lock"));
            Assert.Equal(2, Directory.GetDirectories(Path.Combine(root, "stories")).Length);
            if (steps < kill)
                break;
        }
    }

    [Theory]
    [InlineData(true, "another game is already running on")]
    [InlineData(false, "stories is in the way")]
    public void A_game_that_cannot_be_moved_stays_where_it_is_and_the_start_is_refused_with_why(bool earlierVersionPlays, string said)
    {
        var earlier = LayOutEarlierGame(Root);
        var stories = Path.Combine(Root, "stories");
        using var earlierGame = earlierVersionPlays
            ? File.OpenHandle(Path.Combine(Root, "kessor.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
            : null;
        if (!earlierVersionPlays)
            File.WriteAllText(stories, "in the way");

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Claim(Root, "https://stories.example.org"));
        Assert.Contains(said, refusal.Message, StringComparison.Ordinal);
        Assert.Subset(Tree(Root).ToHashSet(), earlier.ToHashSet());

        earlierGame?.Dispose();
        File.Delete(stories);
        using var folder = DataFolder.Claim(Root, "https://stories.example.org");
        Assert.Equal(earlier, Tree(folder.Path));
    }

    [Fact]
    public void A_servers_folder_name_is_safe_and_stable_and_its_own()
    {
        string[][] sameServer =
        [
            ["https://Stories.Example.org", "https://stories.example.org:443/", "https://stories.example.org"],
            ["http://127.0.0.1:8080", "http://127.0.0.1:8080/"],
            ["https://bücher.example", "https://xn--bcher-kva.example"],
        ];
        string[] others =
        [
            "http://stories.example.org", "https://stories.example.org:8443", "https://stories.example.org/a",
            "https://stories.example.org/A", "http://127.0.0.1:8081", "http://[::1]:8080", "http://localhost:8080",
            "https://" + new string('x', 63) + "." + new string('y', 63) + ".example",
        ];

        var names = sameServer.Select(static spellings => spellings.Select(NameOf).Distinct().Single()).Concat(others.Select(NameOf)).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, static name => Assert.Matches("^[a-z0-9._-]{1,64}-[0-9]{1,5}-[0-9a-f]{16}$", name));
        Assert.StartsWith("stories.example.org-443-", names[0], StringComparison.Ordinal);
        Assert.StartsWith("xn--bcher-kva.example-443-", names[2], StringComparison.Ordinal);
        Assert.Equal(Path.Combine("root", "sample"), StoryFolder.Of("root", ""));

        static string NameOf(string address) => StoryFolder.NameOf(new Uri(address));
    }

    /// <summary>The files that an earlier version leaves in the root, among a sample and a file of the player's own.</summary>
    /// <returns>Each file of the game, by its path in the root, with its content.</returns>
    private static List<(string Name, string Content)> LayOutEarlierGame(string root)
    {
        string[] names =
        [
            "database.sqlite", "database.sqlite.download", "savegame.sqlite", "savegame.sqlite-wal", "savegame.sqlite-shm",
            "savegame.sqlite-journal", "savegame.sqlite.reset", "savegame.sqlite.broken-20250101-120000", "preferences.json",
            "installation-id", "media/bild.png", "media/k3_clip.mp4", "logs/kessor.log",
        ];
        foreach (var name in names.Append("notes.txt").Append("sample/savegame.sqlite"))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, name))!);
            File.WriteAllText(Path.Combine(root, name), $"{name} of the earlier game");
        }

        return [.. names.Order(StringComparer.Ordinal).Select(static it => (it, $"{it} of the earlier game"))];
    }

    private static IEnumerable<string?> Entries(string folder) => Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order();

    /// <summary>Each file but the lock, by its path in the folder, with its content.</summary>
    private static List<(string Name, string Content)> Tree(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(static it => Path.GetFileName(it) != "kessor.lock")
            .Select(it => (Path.GetRelativePath(folder, it).Replace('\\', '/'), File.ReadAllText(it)))
            .Order(),
    ];

    /// <summary>A server of the test's own, at that version, whose story shows the picture "bild.png" of its own.</summary>
    private (LocalServer Server, byte[] Picture) Serve(string name, long version)
    {
        var site = scratch[$"{name}/site"];
        StorySite.Create(site, new StoryScript()
            .Say($"Hallo von {name}")
            .Node(NodeTypes.Picture, "'filename':'bild.png','senduser':'nein'")
            .Answers($"{name} eins", $"{name} zwei")
            .Say($"{name} weiter")
            .Answers("x", "y")
            .Rows);
        File.WriteAllText(Path.Combine(site, "database_version.php"), $$"""{"timestamp": {{version}}}""");
        var picture = TestPictures.Png(40 + name[0], 30);
        var images = Directory.CreateDirectory(Path.Combine(site, "kessor/files/ep1/de/images"));
        File.WriteAllBytes(Path.Combine(images.FullName, "bild.png"), picture);

        var server = new LocalServer(site, scratch[$"{name}/state"], time);
        servers.Add(server);
        return (server, picture);
    }

    /// <summary>Starts the game with that server as the program does, and opens the chat once its picture is in.</summary>
    private HeadlessHost PlayToFirstAnswer(LocalServer server)
    {
        Launch(ServerSettings.For(server));
        var game = running!;
        game.PassStartUp();
        game.OpenActiveChat();
        game.WaitForTurn();
        game.StepUntil(static () => File.Exists(MediaCache.LocalPath("bild.png")), what: "the picture is cached");
        return game;
    }

    private void Launch(GameSettings settings)
    {
        running?.Dispose();
        claimed?.Dispose();
        claimed = DataFolder.Claim(Root, settings.AssetHost);
        running = Launch(settings, claimed.Path);
    }

    private HeadlessHost Launch(GameSettings settings, string dataFolder)
    {
        var game = new HeadlessHost(dataFolder, platform => platform.WithMediaBackends() with { Time = time })
        {
            FrameTime = TimeSpan.FromMilliseconds(50),
        };
        KessorGame.Start(game.Run, settings);
        return game;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }
}
