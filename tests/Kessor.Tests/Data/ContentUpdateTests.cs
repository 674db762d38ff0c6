/*
 * Checks how DatabaseDownloader brings a story file from the server into the data folder, and what
 * is left there when a download, a file or the connection fails. The server answers from the
 * fields version and content; a test sets these and downloads, then calls Start, which puts a
 * downloader into a scene, and Finish, which steps the game until it reaches Init or reports a
 * failure. InstallOldContent gives a returning player edition old with timestamp 200, while the
 * server by default offers edition new with timestamp 300. The results are read from the active
 * scene, the stored timestamp and the data folder.
 */
using Kessor.Controller;
using Microsoft.Data.Sqlite;
using static Kessor.Testing.StubServer;

namespace Kessor.Tests;

public sealed class ContentUpdateTests : IDisposable
{
    private readonly ScratchFolder scratch = new();
    private readonly HeadlessHost host = new() { FrameTime = TimeSpan.FromSeconds(0.5) };
    private readonly StubServer server;
    private readonly byte[] published;
    /// <summary>
    /// 300 is newer than the 200 that InstallOldContent stores, so the content is fetched unless a
    /// test changes this reply.
    /// </summary>
    private Reply version = new("""{"timestamp": 300}""");
    private Reply content;
    private DownloadSettings downloads = new();

    public ContentUpdateTests()
    {
        // The 200,000 characters make the file larger than the 100,000 bytes allowed for a save,
        // and long enough to be cut after 30 blocks of 4096 bytes (122,880).
        ContentDatabase.Create(
            scratch["new"], new Variable { key = "edition", value = "new" }, new Node { payload = new string('x', 200_000) });
        // Gives the content things that the save must not take over: a table whose name holds
        // quotes and a semicolon, which breaks SQL that does not quote it, a trigger that refuses
        // new nodes, a unique index, and stricter columns in variables. The trigger comes after
        // Create has inserted its node, and created_at is coalesced because the new column is NOT
        // NULL.
        using (var database = Database.OpenReadWrite(scratch["new"]))
            database.RunScript("""
                CREATE TABLE "odd ""name""; DROP TABLE nodes" (x); INSERT INTO "odd ""name""; DROP TABLE nodes" VALUES (1);
                CREATE TRIGGER refuse BEFORE INSERT ON nodes BEGIN SELECT RAISE(ABORT, 'refused'); END;
                CREATE UNIQUE INDEX one_a_chapter ON nodes (chapter_id);
                ALTER TABLE variables RENAME TO old_variables;
                CREATE TABLE variables (
                  id INTEGER PRIMARY KEY AUTOINCREMENT, created_at TEXT NOT NULL DEFAULT '', updated_at TEXT,
                  "key" VARCHAR(40) NOT NULL, value TEXT CHECK (value <> 'refused'));
                INSERT INTO variables SELECT id, coalesce(created_at, ''), updated_at, "key", value FROM old_variables;
                DROP TABLE old_variables;
                """);
        // Read once here, so the bytes stay the same when Altered changes the file later.
        published = File.ReadAllBytes(scratch["new"]);
        content = new Reply(published);
        // The lambda reads the fields at each request, so a reply that a test replaces after this
        // point, or just before a Retry, takes effect.
        server = new StubServer(request => request.Target == "/database.sqllite" ? content : version);
    }

    public static TheoryData<string> BadDownloads =>
        [
            "status 500", "portal page", "empty", "connection cut", "file cut", "last bytes missing", "damaged", "table missing",
            "column missing", "computed columns", "virtual table",
        ];

    // Each read of a text would make 2.4 GB of it.
    private static string ComputedBulk => """INSERT INTO texts ("key") VALUES ('Hallo');""" + string.Concat(
        new[] { "value_de", "value_en", "value_pt" }.Select(static column => $"""
            ALTER TABLE texts DROP COLUMN {column};
            ALTER TABLE texts ADD {column} TEXT GENERATED ALWAYS AS (hex(zeroblob(400000000))) VIRTUAL;
            """));

    // SQLite refuses to read a value longer than its limit, counted in the bytes that the file stores: UTF-8 or UTF-16.
    public static TheoryData<string, string, string?> LongValues => new()
    {
        { "UTF-8", """INSERT INTO texts ("key", value_en) VALUES ('Hallo', hex(zeroblob(8388608)) || 'x')""", "texts.value_en" },
        { "UTF-8", """INSERT INTO texts ("key", value_en) VALUES ('Hallo', hex(zeroblob(8388608)))""", null },
        { "UTF-8", "INSERT INTO nodes (payload) VALUES (replace(hex(zeroblob(5592406)), '00', '語'))", "nodes.payload" },
        { "UTF-16le", """INSERT INTO texts ("key", value_de) VALUES ('Hallo', hex(zeroblob(4194304)) || 'x')""", "texts.value_de" },
        { "UTF-16le", "INSERT INTO nodes (payload) VALUES (replace(hex(zeroblob(6000000)), '00', '語'))", null },
        {
            "UTF-8", """
                DROP TABLE links;
                CREATE TABLE links (
                  id INT PRIMARY KEY, created_at TEXT, updated_at TEXT, linkText TEXT, link ANY, sort INT, chat_type_id INT, is_premium INT,
                  is_open INT) STRICT;
                INSERT INTO links (id, link) VALUES (1, zeroblob(16777217));
                """, "links.link"
        },
        {
            "UTF-8", """
                DROP TABLE galleries;
                CREATE TABLE galleries (
                  id INTEGER PRIMARY KEY, created_at, updated_at, is_premium, filename, filename_preview, is_unlocked, chat_type_id) WITHOUT ROWID;
                INSERT INTO galleries (id, filename_preview) VALUES (1, hex(zeroblob(8388609)));
                """, "galleries.filename_preview"
        },
        {
            "UTF-8", """
                ALTER TABLE media ADD thumbnail BLOB; INSERT INTO media (thumbnail) VALUES (zeroblob(20000000));
                CREATE TABLE notes (body); INSERT INTO notes VALUES (zeroblob(20000000));
                """, null
        },
    };

    /// <summary>
    /// Pairs each of the three faults with a returning and a new player, which makes six cases.
    /// </summary>
    public static TheoryData<string, bool> Limits => new MatrixTheoryData<string, bool>(
        ["announces 1 TiB", "sends no length", "would fill the disk"], [true, false]);

    private static string ContentPath => DatabaseHelper.PathOf("database.sqlite");

    private static string SavePath => DatabaseHelper.PathOf("savegame.sqlite");

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
        scratch.Dispose();
    }

    /// <summary>
    /// Runs with the published content and with variants whose tables are defined differently:
    /// unusual column types, a collation, STRICT and WITHOUT ROWID. Each must be installed byte for
    /// byte, while the save comes out the same as for plain content.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ALTER TABLE Backgroundloads DROP COLUMN updated_at; ALTER TABLE Backgroundloads ADD updated_at timestamp without time zone")]
    [InlineData("ALTER TABLE chapters ADD generated_by generated text; ALTER TABLE chapters ADD strict_mode strict int")]
    [InlineData("ALTER TABLE nodes DROP COLUMN sort; ALTER TABLE nodes ADD sort INTEGER COLLATE NOCASE")]
    [InlineData("""
        DROP TABLE links;
        CREATE TABLE links (
          id INT PRIMARY KEY, created_at TEXT, updated_at TEXT, linkText TEXT, link ANY, sort INT, chat_type_id INT, is_premium INT,
          is_open INT) STRICT
        """)]
    [InlineData("""
        DROP TABLE galleries;
        CREATE TABLE galleries (
          id INTEGER PRIMARY KEY, created_at, updated_at, is_premium, filename, filename_preview, is_unlocked, chat_type_id) WITHOUT ROWID
        """)]
    public void The_first_start_fetches_the_content_and_makes_an_empty_save_of_the_games_own(string otherTool)
    {
        // Junk under the temporary name of the save must not stop the new save from being made.
        File.WriteAllText(SavePath + ".new", "left by a kill");
        // Makes a reference save from plain content, whose definitions are compared with the real
        // save below.
        ContentDatabase.Install(scratch["plain"]);
        if (otherTool.Length > 0)
            content = Altered(otherTool);

        Finish(Start());

        Assert.Equal(("Init", 300), (Run.Scenes.ActiveName, ContentVersion.GetStoredTimestamp()));
        Assert.Matches(@"^/database_version\.php\?t=\d{18}$", server.Requests.First().Target);
        Assert.Equal(content.Body, File.ReadAllBytes(ContentPath));
        Assert.Equal(["database.sqlite", "preferences.json", "savegame.sqlite"], FileNames());
        // The content holds a payload of 200,000 characters, so a save of at most 100,000 bytes
        // cannot be a copy of it whose rows were merely deleted.
        Assert.InRange(new FileInfo(SavePath).Length, 1, 100_000);
        using var save = Database.OpenReadOnly(SavePath);
        // Twelve tables without a row; the oddly named table of the content would make a
        // thirteenth.
        Assert.Equal(Enumerable.Repeat(0, 12), save.TableNames().Select(it => save.QueryInts($"SELECT COUNT(*) FROM {Sql.Quote(it)}")[0]));
        Assert.Empty(host.Errors);

        // The content's own rules for its columns stay with the content: the save is the one that plain content gets.
        using var plain = Database.OpenReadOnly(scratch["plain/savegame.sqlite"]);
        Assert.Equal(Definitions(plain), Definitions(save));
        using var written = Database.OpenReadWrite(SavePath);
        // In the content this row would break three rules, NOT NULL on created_at and on key and
        // the CHECK on value, so it goes in only if the save has none of them.
        written.Execute("""INSERT INTO variables (id, created_at, "key", value) VALUES (7, NULL, NULL, 'refused')""");
    }

    /// <summary>
    /// The stored timestamp is 200. A reply of 300 as a number, a string or plain text leads to a
    /// fetch; 200 is equal, 0 is lower, and an array or a web page yields no version, so those four
    /// keep edition old.
    /// </summary>
    [Theory]
    [InlineData("""{"timestamp": 300}""", "new", 300)]
    [InlineData("""{"timestamp": "300"}""", "new", 300)]
    [InlineData("300\n", "new", 300)]
    [InlineData("""{"timestamp": 200}""", "old", 200)]
    [InlineData("""{"timestamp": 0}""", "old", 200)]
    [InlineData("[300]", "old", 200)]
    [InlineData("<html>Please log in</html>", "old", 200)]
    public void Only_a_newer_version_is_fetched_and_the_save_is_kept(string reply, string edition, long stored)
    {
        InstallOldContent();
        var save = File.ReadAllBytes(SavePath);
        version = new Reply(reply);

        Finish(Start());

        Assert.Equal(("Init", edition, stored), (Run.Scenes.ActiveName, Edition(), ContentVersion.GetStoredTimestamp()));
        Assert.Equal(save, File.ReadAllBytes(SavePath));
    }

    /// <summary>
    /// Covers transfers that fail and files that arrive but cannot be used. The new file has to be
    /// rejected before it replaces the old one, and exactly one error is logged.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadDownloads))]
    public void A_bad_download_leaves_the_old_content_and_its_timestamp(string fault)
    {
        InstallOldContent();
        // The cuts work in blocks of 4096 bytes. "file cut" keeps the first 30, and "damaged"
        // fills the block after them with zeros but keeps the length, so comparing lengths alone
        // would not notice it. The last arm serves "virtual table".
        content = fault switch
        {
            "status 500" => new Reply(published, 500),
            "portal page" => new Reply("<html>Please log in</html>"),
            "empty" => new Reply(""),
            "connection cut" => content with { BreaksOff = true },
            "file cut" => new Reply(published[..(4096 * 30)]),
            "last bytes missing" => new Reply(published[..^1]),
            "damaged" => new Reply([.. published[..(4096 * 30)], .. new byte[4096], .. published[(4096 * 31)..]]),
            "table missing" => Altered("DROP TABLE links"),
            "column missing" => Altered("ALTER TABLE nodes DROP COLUMN status"),
            "computed columns" => Altered(ComputedBulk),
            _ => Altered("""
                DROP TABLE texts;
                CREATE VIRTUAL TABLE texts USING fts5(id, created_at, updated_at, "key", value_de, gender, value_en, value_fr, value_it, value_es, value_pt);
                """),
        };

        Finish(Start());

        AssertOldContentIsPlayed();
        Assert.StartsWith("DatabaseDownloader: Download fehlgeschlagen: ", Assert.Single(host.Errors).Message);
    }

    /// <summary>
    /// The limit is 16,777,216 bytes. hex doubles its input, so 8,388,608 zero bytes give a text of
    /// exactly that length, which passes, and one more x is refused. In UTF-8, 5,592,406 characters
    /// of three bytes make 16,777,218 and are refused; in UTF-16, 6,000,000 characters of two bytes
    /// make 12,000,000 and pass. The last case puts 20,000,000 bytes into a column and a table that
    /// the game does not define, so they do not count.
    /// </summary>
    [Theory]
    [MemberData(nameof(LongValues))]
    public void Only_a_story_whose_every_value_the_game_can_read_replaces_the_old_one(string encoding, string otherTool, string? refused)
    {
        InstallOldContent();
        content = FromOtherTool(encoding, otherTool);

        Finish(Start());

        if (refused is null)
        {
            Assert.Equal(("Init", "new", 300), (Run.Scenes.ActiveName, Edition(), ContentVersion.GetStoredTimestamp()));
            AssertEveryValueIsRead();
            Assert.Empty(host.Errors);
        }
        else
        {
            AssertOldContentIsPlayed();
            // The refused values exceed the limit by one or two bytes, depending on the case, so
            // the message gives 16777217 or 16777218.
            Assert.Matches($"^DatabaseDownloader: Download fehlgeschlagen: {refused} holds a value of 1677721[7-9] bytes", Assert.Single(host.Errors).Message);
        }
    }

    [Theory]
    [MemberData(nameof(Limits))]
    public void A_story_file_beyond_the_limits_is_not_kept_and_a_returning_player_plays_on(string fault, bool returning)
    {
        if (returning)
            InstallOldContent();
        // Shifting the free bytes right by 20 gives MiB; adding 1 << 20 MiB, which is 1 TiB, keeps
        // the demand out of reach even if some space is freed during the test. The case without a
        // length sends the story plus 3 MiB of zeros against a limit of 1 MiB, so the excess shows
        // only while the bytes arrive.
        var free = new DriveInfo(Run.DataFolder).AvailableFreeSpace;
        (downloads, content, var reason, var kind) = fault switch
        {
            "announces 1 TiB" => (downloads, content with { AnnouncedLength = 1L << 40 }, "announces 1099511627776 bytes, more than the limit of 268435456", DownloadFault.TooLarge),
            "sends no length" => (new DownloadSettings { MaxStoryMb = 1 }, new Reply([.. published, .. new byte[3 << 20]]) { SendsNoLength = true }, "larger than 1048576 bytes", DownloadFault.TooLarge),
            _ => (new DownloadSettings { MinFreeDiskMb = (int)(free >> 20) + (1 << 20) }, content, "Too little space on the disk", DownloadFault.Connection),
        };

        var downloader = Start();
        Finish(downloader);

        Assert.Contains(reason, Assert.Single(host.Errors).Message);
        // A returning player goes on with the old story. A new one has nothing to fall back on, so
        // no scene is entered, no file remains, and the downloader carries the reason and the kind
        // of fault.
        if (returning)
            AssertOldContentIsPlayed();
        else
            Assert.Equal(("", "", true, kind), (Run.Scenes.ActiveName, string.Join(' ', FileNames()), downloader.DownloadError?.Contains(reason), downloader.DownloadFault));
    }

    [Theory]
    [InlineData(true, "current", "cut off")]
    [InlineData(true, "current", "whole")]
    [InlineData(true, "down", "cut off")]
    [InlineData(false, "down", "whole")]
    public void What_a_kill_left_of_a_download_is_deleted_at_the_next_start(bool returning, string server, string left)
    {
        if (returning)
            InstallOldContent();
        // This equals the installed timestamp, so for a returning player nothing is fetched that
        // could overwrite the leftover; it has to be deleted in its own right.
        version = new Reply("200");
        File.WriteAllBytes(ContentPath + ".download", left == "whole" ? published : published[..(4096 * 30)]);

        var downloader = Start(server == "down" ? DeadAddress : null);
        Finish(downloader);

        // Even a whole leftover is not taken as content: without a server the new player gets an
        // error and an empty folder.
        if (returning)
            AssertOldContentIsPlayed();
        else
            Assert.Equal(("", "", true), (Run.Scenes.ActiveName, string.Join(' ', FileNames()), downloader.DownloadError is not null));
    }

    /// <summary>
    /// A failed version request does not hold up a player who has content: the start goes on to
    /// Init with edition and timestamp unchanged.
    /// </summary>
    [Fact]
    public void With_the_server_down_the_old_content_is_played()
    {
        InstallOldContent();

        Finish(Start(DeadAddress));

        AssertOldContentIsPlayed();
    }

    /// <summary>
    /// Lets the server fall silent at the version request (1) or at the content request (2). Real
    /// time and game time are kept apart: the waits for the transfer run with a frame time of zero,
    /// and the timeout is reached by moving the clock in one jump.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_server_that_stalls_is_given_up_on(int atRequest)
    {
        InstallOldContent();
        (version, content) = (version with { Stalls = atRequest == 1 }, content with { Stalls = true });
        host.AwaitsJobs = false;
        var downloader = Start();
        host.Advance(2.5);

        // The game's clock stands still until the reply has got as far as it ever will.
        host.FrameTime = TimeSpan.Zero;
        // The version request has got as far as it can once the server has seen it, the content
        // request once the progress stands at 0.5.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                host.Step();
                return atRequest == 1 ? server.Requests.Count == 1 : downloader.Progress == 0.5f;
            },
            TimeSpan.FromMinutes(1)));
        // Each of the two steps takes the clock a second further than StallSeconds, without any
        // real waiting.
        host.FrameTime = TimeSpan.FromSeconds(Http.StallSeconds + 1);
        host.Step();
        host.Step();

        // The silence has been noticed; the clock stands still again while the cancelled transfer winds down.
        host.FrameTime = TimeSpan.Zero;
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                host.Step();
                return host.Log.Any(it => it.Message.Contains("nothing received"));
            },
            TimeSpan.FromMinutes(1)));
        host.AwaitsJobs = true;
        Finish(downloader);

        AssertOldContentIsPlayed();
    }

    /// <summary>
    /// Each reply is let out piece by piece through its semaphore. Bytes that keep coming every 20
    /// s do not count as silence, so only a limit on the whole request can end it, which the error
    /// "Request timeout" shows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_that_sends_a_byte_now_and_then_is_given_up_on_in_time(bool returning)
    {
        if (returning)
            InstallOldContent();
        var (versionDrips, contentDrips) = (new SemaphoreSlim(0), new SemaphoreSlim(0));
        (version, content) = (version with { Drips = versionDrips }, content with { Drips = contentDrips });
        host.AwaitsJobs = false;
        var downloader = Start();

        host.Advance(2.5);

        // A byte every 20 s of the game's clock, each seen by the game before the clock moves on, so that nothing stalls.
        // Between requests the clock stands still.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                host.FrameTime = TimeSpan.Zero;
                // The var pattern always matches; it notes the byte count from before the release,
                // with which the inner wait compares. Progress is null until the content request,
                // which decides the semaphore to release.
                if (downloader.Pending is { IsDone: false } request && request.BytesReceived is var before)
                {
                    (downloader.Progress is null ? versionDrips : contentDrips).Release();
                    Assert.True(SpinWait.SpinUntil(
                        () =>
                        {
                            host.Step();
                            return request.IsDone || request.BytesReceived > before;
                        },
                        TimeSpan.FromMinutes(1)));
                    host.FrameTime = TimeSpan.FromSeconds(20);
                }

                host.Step();
                // Past an hour of game time the loop ends as well, so that the assertion below can
                // fail with the time reached.
                return IsOver(downloader) || Run.Clock.RealTime > 3600;
            },
            TimeSpan.FromMinutes(2)));
        Assert.True(IsOver(downloader), $"Still on the first screen after {Run.Clock.RealTime} s");
        host.AwaitsJobs = true;
        Finish(downloader);
        if (returning)
            AssertOldContentIsPlayed();
        else
            Assert.Equal(("", "", true), (Run.Scenes.ActiveName, string.Join(' ', FileNames()), downloader.DownloadError?.Contains("Request timeout")));
        // The upper bound is 2 + 60 + 25 = 87 s for a returning player and 2 + 60 + 300 + 45 = 407
        // s for a new one, who has no story to start with and may be kept waiting longer.
        Assert.InRange(Run.Clock.RealTime, 60, returning ? 2 + 60 + 25 : 2 + 60 + 300 + 45);
        Assert.DoesNotContain(host.Log, static entry => entry.Message.Contains("nothing received", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("no server", "503", DownloadFault.Connection)]
    [InlineData("computed columns", "texts.value_de is not stored but computed", DownloadFault.Connection)]
    [InlineData("a text too long", "texts.value_en holds a value of 16777217 bytes", DownloadFault.ValueTooLong)]
    public void Without_content_a_failed_download_is_reported_and_can_be_retried(string fault, string reason, DownloadFault kind)
    {
        (version, content) = fault switch
        {
            "no server" => (new Reply("", 503), new Reply("", 503)),
            "computed columns" => (version, Altered(ComputedBulk)),
            _ => (version, FromOtherTool("UTF-8", """INSERT INTO texts ("key", value_en) VALUES ('Hallo', hex(zeroblob(8388608)) || 'x')""")),
        };
        var downloader = Start();
        var failures = 0;
        // Counts the calls, because one failed download must be reported exactly once.
        downloader.onFailed.Add(() => failures++);
        Finish(downloader);
        Assert.Contains(reason, downloader.DownloadError);
        Assert.Equal((1, "", kind), (failures, Run.Scenes.ActiveName, downloader.DownloadFault));
        Assert.Empty(FileNames());

        // Only the content reply is repaired. In the case "no server" the version request still
        // answers 503, so the story is installed without a known version and the stored timestamp
        // is 0.
        content = new Reply(published);
        downloader.Retry();
        Finish(downloader);

        Assert.Equal(("Init", "new", fault == "no server" ? 0 : 300), (Run.Scenes.ActiveName, Edition(), ContentVersion.GetStoredTimestamp()));
    }

    /// <summary>
    /// A retry can replace a broken content file from the server, and the game then starts. A
    /// broken save is not replaced by a retry, so no scene is reached.
    /// </summary>
    [Theory]
    [InlineData("savegame.sqlite", "cut off", "")]
    [InlineData("database.sqlite", "cut off", "Init")]
    [InlineData("database.sqlite", "computed columns", "Init")]
    public void A_broken_file_is_named_and_left_alone_and_a_retry_replaces_only_content(string name, string fault, string sceneAfterRetry)
    {
        InstallOldContent();
        // Equal to the stored timestamp, so there is no newer content to fetch and the start has
        // to deal with the broken file itself.
        version = new Reply("200");
        var path = DatabaseHelper.PathOf(name);
        if (fault == "cut off")
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..8192]);
        else
            Alter(path, ComputedBulk);
        var broken = File.ReadAllBytes(path);

        var downloader = Start();
        Finish(downloader);
        Assert.Equal((name, ""), (downloader.Failure?.FileName, Run.Scenes.ActiveName));
        Assert.Equal(broken, File.ReadAllBytes(path));

        downloader.Retry();
        Finish(downloader);
        Assert.Equal(sceneAfterRetry, Run.Scenes.ActiveName);
    }

    [Fact]
    public void The_next_start_deletes_what_a_kill_left_of_a_restore_or_a_reset()
    {
        InstallOldContent();
        var save = File.ReadAllBytes(SavePath);
        // The last suffix has 32 hexadecimal digits between reset and tmp. The name
        // .reset.mine.tmp below lacks them, so it must stay, as must the .broken file.
        string[] leftovers = [".tmp", ".new", ".new-journal", ".reset.tmp", ".reset.0f1e2d3c4b5a69788796a5b4c3d2e1f0.tmp"];
        foreach (var suffix in leftovers)
            File.WriteAllText(SavePath + suffix, "left by a kill");
        foreach (var suffix in new[] { ".reset.mine.tmp", ".broken-20250101-120000" })
            File.WriteAllText(SavePath + suffix, "the player's");

        Finish(Start());

        Assert.Equal("Init", Run.Scenes.ActiveName);
        Assert.Equal(
            ["database.sqlite", "preferences.json", "savegame.sqlite", "savegame.sqlite.broken-20250101-120000", "savegame.sqlite.reset.mine.tmp"],
            FileNames());
        Assert.Equal(save, File.ReadAllBytes(SavePath));
    }

    /// <summary>
    /// The query would yield 800,000,000 characters. Connections opened read-only and read-write
    /// must both refuse it, since a computed column can ask for that much on a single read.
    /// </summary>
    [Fact]
    public void No_connection_makes_a_value_longer_than_a_story_could_need()
    {
        ContentDatabase.Create(scratch["plain"]);
        using var content = Database.OpenReadOnly(scratch["plain"]);
        using var save = Database.OpenReadWrite(scratch["plain"]);

        foreach (var database in new[] { content, save })
        {
            var refusal = Assert.ThrowsAny<Exception>(() => database.QueryInts("SELECT length(hex(zeroblob(400000000)))"));
            Assert.Contains("too big", refusal.Message);
        }
    }

    [Fact]
    public void A_save_that_could_not_be_made_is_not_offered_to_be_set_aside()
    {
        // A folder under the temporary name keeps the save from being made. No save exists yet, so
        // the failure names the file, but there is nothing to set aside and
        // SetSaveAsideAndStartOver returns null.
        Directory.CreateDirectory(SavePath + ".new");
        var downloader = Start();
        Finish(downloader);
        Assert.Equal(("savegame.sqlite", false), (downloader.Failure?.FileName, downloader.CanSetSaveAside));
        Assert.Null(downloader.SetSaveAsideAndStartOver());

        // With the obstacle gone, the same downloader gets through on a retry.
        Directory.Delete(SavePath + ".new");
        downloader.Retry();
        Finish(downloader);
        Assert.Equal("Init", Run.Scenes.ActiveName);
    }

    /// <summary>
    /// The settings are in place before the downloader joins the scene, and downloads is read here,
    /// so a test has to assign it earlier. Init is registered as an empty scene, which lets a test
    /// see the arrival there without what the real scene would start.
    /// </summary>
    private DatabaseDownloader Start(string? address = null)
    {
        host.Run.Set(new GameSettings { AssetHost = address ?? server.Address, Downloads = downloads });
        Run.Scenes.Register("Init", () => new SceneObject());
        var downloader = new DatabaseDownloader();
        Run.Scenes.Add(new SceneObject { Components = { downloader } });
        return downloader;
    }

    /// <summary>
    /// A start ends in one of three ways: the game went on to Init, the download failed with no
    /// story to play, or a local file could not be used. An error left standing makes this true at
    /// once, so a wait after Retry relies on the earlier one being cleared.
    /// </summary>
    private static bool IsOver(DatabaseDownloader downloader) =>
        Run.Scenes.ActiveName == "Init" || downloader.DownloadError is not null || downloader.Failure is not null;

    private void Finish(DatabaseDownloader downloader) => host.StepUntil(() => IsOver(downloader), 600);

    /// <summary>
    /// Works on the file in scratch itself, so the changes of several calls add up.
    /// </summary>
    private Reply Altered(string sql)
    {
        Alter(scratch["new"], sql);
        return new Reply(File.ReadAllBytes(scratch["new"]));
    }

    private Reply FromOtherTool(string encoding, string sql)
    {
        var path = scratch["other"];
        Unlimited(path, $"PRAGMA encoding = '{encoding}'; CREATE TABLE made (x); DROP TABLE made;");
        ContentDatabase.Create(path, new Variable { key = "edition", value = "new" });
        // Runs outside the game's own connection, whose length limit would refuse the values that
        // these cases need.
        Unlimited(path, sql);
        return new Reply(File.ReadAllBytes(path));
    }

    /// <summary>Runs statements on another tool's connection, which makes values of any length.</summary>
    internal static void Unlimited(string path, string sql)
    {
        // A pooled connection can keep the file open after Dispose; without pooling it is closed
        // by the time the caller reads the bytes.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads through the game's own connection with its length limit, so a value that was wrongly
    /// let through would throw here.
    /// </summary>
    private static void AssertEveryValueIsRead()
    {
        using var database = Database.OpenReadOnly(ContentPath);
        foreach (var (table, columns) in GameColumns())
        {
            var select = $"SELECT {string.Join(", ", columns.Select(Sql.Quote))} FROM {Sql.Quote(table)}";
            // Select is lazy; Count runs it and so calls GetText for each column of the row.
            database.Query(select, row => columns.Select((_, column) => row.GetText(column)).Count());
        }
    }

    // The game's own columns, as its definitions make them, and none that another tool added.
    private static List<(string Table, List<string> Columns)> GameColumns()
    {
        // This leaves game-columns.sqlite in the data folder, so a check of FileNames has to come
        // before it.
        using var game = Database.OpenReadWrite(Path.Combine(Path.GetDirectoryName(ContentPath)!, "game-columns.sqlite"), create: true);
        foreach (var definition in Schema.Definitions)
            game.RunScript(definition);
        return game.TableNames()
            .Select(table => (table, game.QueryTexts($"SELECT name FROM pragma_table_info({Sql.Literal(table)})")))
            .ToList();
    }

    private static void Alter(string path, string sql)
    {
        using var database = Database.OpenReadWrite(path);
        database.RunScript(sql);
    }

    /// <summary>
    /// SQLite keeps no SQL text for the indexes it makes itself, and without COALESCE the whole
    /// line would be NULL for them. The sorting makes the lists of two databases comparable.
    /// </summary>
    private static List<string> Definitions(Database database) =>
        database.QueryTexts("SELECT type || ' ' || name || ': ' || COALESCE(sql, '') FROM sqlite_master ORDER BY type, name");

    private static void InstallOldContent()
    {
        ContentDatabase.Install(Run.DataFolder, new Variable { key = "edition", value = "old" });
        ContentVersion.SetStoredTimestamp(200);
    }

    /// <summary>
    /// The exact list of files also shows that no partial download and no temporary save is left
    /// behind.
    /// </summary>
    private static void AssertOldContentIsPlayed()
    {
        Assert.Equal(("Init", "old", 200), (Run.Scenes.ActiveName, Edition(), ContentVersion.GetStoredTimestamp()));
        Assert.Equal(["database.sqlite", "preferences.json", "savegame.sqlite"], FileNames());
    }

    /// <summary>
    /// Single throws unless variables holds exactly one row, so content used with this method may
    /// define only the edition.
    /// </summary>
    private static string? Edition()
    {
        using var database = Database.OpenReadOnly(ContentPath);
        return database.All<Variable>().Single().value;
    }

    /// <summary>
    /// Directory.GetFiles guarantees no order, so the names are sorted before they are compared
    /// with fixed lists. Folders do not appear among them.
    /// </summary>
    private static IEnumerable<string?> FileNames() => Directory.GetFiles(Run.DataFolder).Select(Path.GetFileName).Order();
}
