/*
 * Tests backup, restore and reset of the save through SavegameController, and the check of a
 * save's columns through SaveShape and the first screen. StartGame closes the running game and
 * opens a new one on the same folder, so what a test finds afterwards has really reached the disk.
 * Transfers go to a LocalServer, which keeps uploads, or to a StubServer that returns prepared
 * bytes. They need Finish to step the host until the controller is idle, and a restored save shows
 * only after ConfirmRestart. Nodes with status "done" serve as the measure of progress, written by
 * Play and read by Played.
 */
using System.Buffers.Binary;
using DefaultValueAttribute = System.ComponentModel.DefaultValueAttribute;
using System.IO.Compression;
using Kessor.Controller;
using Kessor.Server;

namespace Kessor.Tests;

public sealed class SavegameTests : IDisposable
{
    private readonly ScratchFolder scratch = new();
    private readonly LocalServer server;
    private readonly StubServer stub = new(_ => new(""));
    /// <summary>
    /// Set by StartGame or PassFirstScreen. Each test has to call one of them, because Dispose
    /// relies on a host being there.
    /// </summary>
    private HeadlessHost host = null!;
    private SavegameController controller = null!;
    private RecordingPopup popup = null!;
    private RecordingPopup confirm = null!;

    public SavegameTests()
    {
        server = new LocalServer(Directory.CreateDirectory(scratch["site"]).FullName, scratch["server"], new ManualTime());
        // Variable 1 is where a successful upload stores its code; the "0" lets a test see whether
        // that happened.
        ContentDatabase.Install(scratch["game"], new Variable { id = 1, key = "sys_savegame_code", value = "0" });

        // A save has the page size of the content it came from, which need not be SQLite's default.
        using var save = Database.OpenReadWrite(scratch["game/savegame.sqlite"]);
        // SQLite applies a new page size to an existing file only when VACUUM rebuilds it.
        save.RunScript("PRAGMA page_size = 1024; VACUUM");
    }

    /// <summary>
    /// Looked up on each use, because StartGame replaces the manager along with the host.
    /// </summary>
    private static RepositoryManager Repositories => RepositoryManager.Instance;

    /// <summary>
    /// The host ends before the scratch folder, since its save lies in there.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
        stub.Dispose();
        scratch.Dispose();
    }

    [Fact]
    public void A_backup_survives_a_reset_and_the_old_game_cannot_write_over_it()
    {
        StartGame();
        Play(1, 2);
        controller.UploadSavegame();
        // The call returns with the transfer still running; the code and the popup text exist only
        // after Finish.
        Assert.True(controller.IsBusy);
        Finish();
        var code = controller.LastUploadedCode;
        Assert.Equal("Dein Code lautet:" + code, popup.Text);
        Assert.Equal(code, Repositories.variablesRepo.GetByIdMerged(1)?.value);

        controller.Restart();
        confirm.Confirm();
        // Step 3 is played after the reset and before the restart, and must be gone afterwards:
        // the old game may not write into the emptied save.
        Play(3);
        ConfirmRestart();
        Assert.Empty(Played());

        Play(4);
        // The blanks around the code are dropped before it is sent.
        controller.DownloadSavegameByCode($" {code} ");
        Finish();
        // Until the restart the running game goes on with its own rows, so steps 4 and 5 are both
        // visible. The restart then brings up steps 1 and 2 from the backup, without them.
        Play(5);
        Assert.Equal([4, 5], Played());
        Assert.DoesNotContain(host.Log, it => it.Level >= LogLevel.Warning || it.Message.Contains(server.Credentials.SharedSecret));
        ConfirmRestart();
        Assert.Equal([1, 2], Played());
    }

    [Fact]
    public void A_reset_keeps_only_settings_balance_themes_and_consent()
    {
        // These four variables must survive the reset. The language, the user name and the row
        // without a key are stored beside them and must go.
        string[] kept = ["sys_speed", "sys_money", "sys_theme", "sys_themebuyed"];
        StartGame();
        Play(1);
        foreach (var key in kept.Concat(["sys_language", "username", null]))
            Repositories.SaveConnection.Save(new Variable { key = key, value = "7" });
        // The quote in the table's name checks that the reset, which must also empty tables
        // unknown to the game, quotes the names it puts into its SQL.
        Repositories.SaveConnection.RunScript("""CREATE TABLE "a""b" (x); INSERT INTO "a""b" VALUES (1)""");
        Run.Preferences.SetInt("sound_enabled_v1", 0);
        Run.Preferences.SetInt("last_selected_level", 3);
        Run.Preferences.SetString("app_current_version_v1", "1.0");
        ContentVersion.SetStoredTimestamp(5);

        controller.Restart();
        // Restart merely asks; nothing is cleared before the question is confirmed.
        Assert.Equal("3", Preference("last_selected_level"));
        confirm.Confirm();

        // Leaving the screen without confirming restarts too, since nothing would be saved from here on.
        Run.Scenes.Load("Language");
        host.Step();
        Assert.True(host.Device.WantsRelaunch);
        StartGame();
        Assert.Equal(kept.Select(key => $"{key}=7"), Repositories.SaveConnection.All<Variable>().Select(it => $"{it.key}={it.value}"));
        Assert.Equal([0], Repositories.SaveConnection.QueryInts("""SELECT (SELECT COUNT(*) FROM nodes) + (SELECT COUNT(*) FROM "a""b")"""));
        // The sound setting and the app version stay, while the last level and the content
        // timestamp are removed. The consent key is null because nothing sets it in this test.
        Assert.Equal(
            ["0", "1.0", null, null, null],
            new[] { "sound_enabled_v1", "app_current_version_v1", "last_selected_level", "db_server_timestamp_v1", "ads_consent_decided_v1" }
                .Select(Preference));

        // Reads a preference of either kind as text by offering the integer as the fallback for
        // the string, and gives null for a missing key.
        static string? Preference(string key) =>
            Run.Preferences.HasKey(key) ? Run.Preferences.GetString(key, $"{Run.Preferences.GetInt(key)}") : null;
    }

    [Fact]
    public void A_reset_that_fails_halfway_changes_nothing_and_the_game_goes_on_saving()
    {
        StartGame();
        Play(1);
        // A row trigger fires only if a row is really deleted, so a variable that the reset does
        // not keep is added first. Its abort then makes the reset fail after it has begun.
        Repositories.SaveConnection.RunScript("""
            INSERT INTO variables ("key") VALUES ('username');
            CREATE TRIGGER refuse BEFORE DELETE ON variables BEGIN SELECT RAISE(ABORT, 'refused'); END
            """);
        ContentVersion.SetStoredTimestamp(5);

        controller.Restart();
        confirm.Confirm();

        // The preferences must wait for the database: a timestamp removed before the failure would
        // no longer read 5.
        Assert.Equal(5, ContentVersion.GetStoredTimestamp());
        AssertFailedAndPlayable("refused");
    }

    [Theory]
    [InlineData("wrong code", "404")]
    [InlineData("nothing", "keine ZIP-Datei")]
    [InlineData("HTML", "nicht entpackt")]
    [InlineData("no entry", "Keine passende Datei")]
    [InlineData("only a folder", "Keine passende Datei")]
    [InlineData("empty entry", "no such table")]
    [InlineData("not a database", "not a database")]
    [InlineData("archive cut off", "nicht entpackt")]
    [InlineData("database cut off", "malformed")]
    [InlineData("connection cut", "Download fehlgeschlagen")]
    [InlineData("bomb", "größer als")]
    [InlineData("bomb that lies about its size", "malformed")]
    [InlineData("table without its key", "media.id")]
    [InlineData("steps without their status", "nodes.status")]
    [InlineData("one pointer of the steps' pages changed", "2nd reference to page")]
    [InlineData("computed columns", "column nodes.bulk is not stored but computed")]
    public void A_bad_restore_leaves_the_save_as_it_was(string fault, string reason)
    {
        // Contains step 9, which the game under test never plays, so a restore that went through
        // by mistake would show up in Played.
        var database = SaveThatPlayed(9);
        var archive = Zip(("savegame.sqlite", database));
        // Each fault becomes one reply. The last case serves "nothing" with an empty body; "wrong
        // code" also ends there but does not use the stub. Cutting 30 bytes off the archive
        // damages its end, where a ZIP file keeps its directory.
        StubServer.Reply reply = fault switch
        {
            "HTML" => new("<html>Please log in</html>"),
            "no entry" => new(Zip()),
            "only a folder" => new(Zip(("backup/", []))),
            "empty entry" => new(Zip(("savegame.sqlite", []))),
            "not a database" => new(Zip(("savegame.sqlite", "Please log in"u8.ToArray()))),
            "archive cut off" => new(archive[..^30]),
            "database cut off" => new(Zip(("savegame.sqlite", database[..8192]))),
            "connection cut" => new(archive) { BreaksOff = true },
            "bomb" => new(ZipBomb.Honest()),
            // Unpacked beyond the claimed size, this would be a sound save.
            "bomb that lies about its size" => new(ZipBomb.Lying(database, claimedSize: 8192)),
            "table without its key" => new(Zip(("savegame.sqlite", Backup("DROP TABLE media; CREATE TABLE media (filename TEXT)").File))),
            "steps without their status" => new(Zip(("savegame.sqlite", Backup("ALTER TABLE nodes DROP COLUMN status").File))),
            "one pointer of the steps' pages changed" => new(Zip(("savegame.sqlite", DamagedBackup()))),

            // Even the integrity check would compute them.
            "computed columns" => new(Zip(("savegame.sqlite", Backup("""
                ALTER TABLE nodes ADD bulk TEXT GENERATED ALWAYS AS (hex(zeroblob(400000000))) VIRTUAL;
                ALTER TABLE nodes DROP COLUMN position;
                ALTER TABLE nodes ADD position TEXT GENERATED ALWAYS AS (hex(zeroblob(400000000))) VIRTUAL;
                """).File))),
            _ => new(""),
        };
        stub.Answer = _ => reply;
        // For "wrong code" the game talks to the LocalServer, which has issued no such code and
        // answers 404. The other faults come from the stub.
        StartGame(fault == "wrong code" ? null : stub.Address);
        Play(1);
        // Taken while the game is running, so the bytes include the journal files that the restore
        // must leave alone as well.
        var save = SaveBytes();

        controller.DownloadSavegameByCode("ABCD2345");
        Finish();

        Assert.Equal(save, SaveBytes());
        // A downloaded or unpacked file must not stay behind beside the save.
        Assert.Equal(["savegame.sqlite", "savegame.sqlite-shm", "savegame.sqlite-wal"], SaveFiles());
        AssertFailedAndPlayable(reason);
    }

    [Theory]
    [InlineData("of today")]
    [InlineData("made before the last step")]
    [InlineData("sort declared TEXT")]
    [InlineData("sort with a collation that the game lacks")]
    [InlineData("trigger")]
    [InlineData("view")]
    [InlineData("CHECK constraint")]
    [InlineData("extra NOT NULL column")]
    [InlineData("unique index")]
    [InlineData("index under the save's own name")]
    [InlineData("extra table")]
    [InlineData("in UTF-16")]
    [InlineData("without the columns that hold no progress")]
    public void A_backup_restores_its_rows_and_nothing_of_its_own_definitions(string shape)
    {
        // The expected rows are read before the script runs, so a script may change definitions
        // but must leave the values equal. Rebuilding sort from id works because the nodes of
        // BackupRows have sort equal to id, and the dropped columns are ones that BackupRows
        // leaves at their defaults.
        var backup = Backup(shape switch
        {
            "without the columns that hold no progress" => """
                ALTER TABLE nodes DROP COLUMN position; ALTER TABLE chapters DROP COLUMN description; ALTER TABLE Backgroundloads DROP COLUMN lang;
                ALTER TABLE variables DROP COLUMN created_at;
                """,
            // An emptied copy of the content, with what the content had besides the game's tables and columns.
            "made before the last step" => "PRAGMA journal_mode = WAL; CREATE INDEX by_parent ON node_relations (parent); ALTER TABLE nodes ADD deleted_at TEXT",
            "sort declared TEXT" => "ALTER TABLE nodes DROP COLUMN sort; ALTER TABLE nodes ADD sort TEXT; UPDATE nodes SET sort = id",
            "sort with a collation that the game lacks" => """
                PRAGMA writable_schema = ON;
                UPDATE sqlite_master SET sql = replace(sql, 'sort INTEGER', 'sort INTEGER COLLATE the_authors_own') WHERE name = 'nodes';
                """,
            "trigger" => "CREATE TRIGGER refuse BEFORE INSERT ON nodes BEGIN SELECT RAISE(ABORT, 'refused'); END",
            "view" => "CREATE VIEW seen AS SELECT id FROM nodes",
            "CHECK constraint" => "ALTER TABLE media RENAME TO gone; {media}, CHECK (type <> 'video')); INSERT INTO media SELECT * FROM gone; DROP TABLE gone",
            "extra NOT NULL column" => "ALTER TABLE media ADD extra TEXT NOT NULL DEFAULT 'x'",
            "unique index" => "CREATE UNIQUE INDEX one_a_sort ON nodes (sort)",
            "index under the save's own name" => "CREATE UNIQUE INDEX save_nodes_by_sort ON nodes (payload)",
            "extra table" => "CREATE TABLE more (x); INSERT INTO more VALUES (1)",
            _ => "",
        }, shape == "in UTF-16" ? "UTF-16le" : "UTF-8");
        stub.Answer = _ => new(Zip(("savegame.sqlite", backup.File)));
        StartGame(stub.Address);
        // Definitions of the save before the restore; the backup may bring rows but must not
        // change these.
        var definitions = Definitions(Repositories.SaveConnection);

        controller.DownloadSavegameByCode("ABCD2345");
        Finish();
        Assert.Null(controller.FailureText);
        ConfirmRestart();

        Assert.Equal(backup.Rows, Rows(Repositories.SaveConnection));
        Assert.Equal(definitions, Definitions(Repositories.SaveConnection));
        var history = Repositories.nodesRepo.FindByStatusAndChaptersInSave("done", [new Chapter { id = 1 }], 20);
        // Checks that sort is a number again after the restore. Compared as text, 10 would come
        // before 2.
        Assert.Equal(Enumerable.Range(1, 10), history.Select(it => it.id));
        // Playing on and restarting shows that the restored save also accepts new rows, with no
        // trigger, constraint or unique index left over to refuse them.
        Play(11);
        StartGame();
        Assert.Equal(Enumerable.Range(1, 11), Played());
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// A null refusal means that the missing columns hold no progress and can be filled in.
    /// Otherwise the named column must appear in the failure, whichever way the save came in.
    /// </summary>
    [Theory]
    [InlineData("ALTER TABLE nodes DROP COLUMN position; ALTER TABLE Backgroundloads DROP COLUMN lang; ALTER TABLE chat_types DROP COLUMN note", null)]
    [InlineData("ALTER TABLE nodes DROP COLUMN status", "nodes.status")]
    [InlineData("ALTER TABLE nodes DROP COLUMN chapter_id", "nodes.chapter_id")]
    [InlineData("ALTER TABLE chapters DROP COLUMN active", "chapters.active")]
    [InlineData("ALTER TABLE variables DROP COLUMN value", "variables.value")]
    [InlineData("ALTER TABLE media DROP COLUMN filename", "media.filename")]
    public void A_save_that_lacks_a_column_is_judged_alike_as_a_backup_and_on_the_device(string script, string? refusal)
    {
        var backup = Backup(script);
        stub.Answer = _ => new(Zip(("savegame.sqlite", backup.File)));
        StartGame(stub.Address);
        Play(1);
        controller.DownloadSavegameByCode("ABCD2345");
        Finish();
        if (refusal is null)
        {
            Assert.Null(controller.FailureText);
            ConfirmRestart();
            Assert.Equal(backup.Rows, Rows(Repositories.SaveConnection));
        }
        else
        {
            AssertFailedAndPlayable(refusal);
        }

        // The same bytes now take the place of the device's own save, so the check of the first
        // screen can be compared with that of a restore.
        host.Dispose();
        SaveFile.Delete(scratch["game/savegame.sqlite"]);
        File.WriteAllBytes(scratch["game/savegame.sqlite"], backup.File);
        // The first screen has to run before StartGame, because it is what completes or refuses
        // the save here.
        var downloader = PassFirstScreen();
        if (refusal is null)
        {
            Assert.Null(downloader.Failure);
            StartGame();
            Assert.Equal(backup.Rows, Rows(Repositories.SaveConnection));
            Play(11);
            StartGame();
            Assert.Equal([.. Enumerable.Range(1, 11)], Played());
        }
        else
        {
            Assert.Equal("savegame.sqlite", downloader.Failure?.FileName);
            Assert.Contains(refusal, downloader.Failure?.Reason);
            // A refused save is left byte for byte as it was.
            Assert.Equal(backup.File, File.ReadAllBytes(scratch["game/savegame.sqlite"]));
        }
    }

    [Fact]
    public void A_column_that_a_later_version_adds_is_given_to_a_save_made_before_it_unless_it_holds_progress()
    {
        StartGame();
        Repositories.variablesRepo.InsertOrUpdateInSave(new Variable { id = 7, key = "sys_money", value = "120" });
        host.Dispose();
        using var save = Database.OpenReadWrite(scratch["game/savegame.sqlite"]);
        var definitions = Definitions(save);

        // The record lacks two columns in the file: mood, which could be added, and owner, which
        // is progress and could not. Since the definitions stay equal, mood was not added before
        // owner was refused.
        var refusal = Assert.Throws<InvalidDataException>(() => SaveShape.Complete<VariableWithProgressAdded>(save));
        Assert.Equal("no such column: variables.owner", refusal.Message);
        Assert.Equal(definitions, Definitions(save));

        SaveShape.Complete<VariableOfLater>(save);
        // The second call finds nothing left to add and must do no harm, as happens whenever a
        // completed save is opened again.
        SaveShape.Complete<VariableOfLater>(save);
        // The row from before takes the declared defaults 3 and true for the new columns, and null
        // for mood, which declares none.
        Assert.Equal([new VariableOfLater { id = 7, key = "sys_money", value = "120", weight = 3, seen = true }], save.All<VariableOfLater>());
        // The defaults are for rows that existed before. A row written now keeps its own false and
        // the zero weight, and is not given true and 3.
        var written = new VariableOfLater { id = 8, key = "k", value = "v", mood = "m", seen = false };
        save.InsertOrReplace(written);
        Assert.Equal(written, save.Find<VariableOfLater>(8));

        StartGame();
        // The game's own Variable does not know the added columns, yet it still reads the rows of
        // such a save.
        Assert.Equal(["120", "v"], Repositories.SaveConnection.All<Variable>().Select(static it => it.value));
    }

    [Fact]
    public void A_file_whose_last_writes_are_still_in_its_journal_does_not_replace_the_save()
    {
        StartGame();
        // With the game still open, this write is in the journal and not yet in the main file, so
        // the copies below form an incomplete database with its "-wal" beside it.
        Play(1);

        // This is what closing a database on a full disk leaves behind, without any error.
        foreach (var suffix in new[] { "", "-wal" })
            File.Copy(scratch["game/savegame.sqlite" + suffix], scratch["unfinished" + suffix]);
        // The game has to let go of the save before Replace is tried on it, so that the refusal
        // can only be due to the other file.
        host.Dispose();

        Assert.Throws<IOException>(() => SaveFile.Replace(scratch["game/savegame.sqlite"], scratch["unfinished"]));
        StartGame();
        Assert.Equal([1], Played());
    }

    /// <summary>
    /// The name savegame.sqlite wins in any letter case and folder, even as the second entry.
    /// Failing that, a name ending in .sqlite beats other endings, and between equals the first is
    /// taken. In the last case neither ends so, hence step 1.
    /// </summary>
    [Theory]
    [InlineData(2, "other.sqlite", "backup/SAVEGAME.SQLITE")]
    [InlineData(2, "data.db", "../other.SQLite")]
    [InlineData(1, "data.db", "more.db")]
    public void The_entry_that_is_most_like_a_save_is_restored(int expected, string first, string second)
    {
        // The folder entry comes first and must be skipped. The two saves differ in the step they
        // have done, which tells afterwards which one was restored.
        var archive = Zip(("folder/", []), (first, SaveThatPlayed(1)), (second, SaveThatPlayed(2)));
        stub.Answer = _ => new(archive);
        StartGame(stub.Address);

        controller.DownloadSavegameByCode("ABCD2345");
        Finish();
        ConfirmRestart();

        Assert.Equal([expected], Played());
    }

    [Fact]
    public void A_silent_upload_only_answers_and_nothing_else_starts_meanwhile()
    {
        stub.Answer = _ => new("""{"code":"K7"}""");
        StartGame(stub.Address);
        var answers = new List<string>();

        // The second call is answered with an empty text at once, since the first is still
        // running, and so its answer comes before "K7". Restart is ignored meanwhile and does not
        // even show its question.
        controller.UploadSavegameSilent(answers.Add);
        controller.UploadSavegameSilent(answers.Add);
        controller.Restart();
        Finish();
        // A reply without a code also gives an empty answer, and sets FailureText.
        stub.Answer = _ => new("<html>Please log in</html>");
        controller.UploadSavegameSilent(answers.Add);
        Finish();

        Assert.Equal(["", "K7", ""], answers);
        // Unlike the upload with a popup, the silent one shows nothing and leaves the stored code
        // at "0".
        Assert.Equal((null, null, "0"), (popup.Text, confirm.Text, Repositories.variablesRepo.GetByIdMerged(1)?.value));
        Assert.NotNull(controller.FailureText);
    }

    /// <summary>
    /// Ends the previous game, if there is one, and starts another on the same data folder with new
    /// popups, so Text is null again. Without an address the transfers go to the LocalServer, and
    /// its credentials are used in either case.
    /// </summary>
    private void StartGame(string? address = null)
    {
        host?.Dispose();
        host = new HeadlessHost(scratch["game"]);
        address ??= server.Address;
        var (appId, secret, _) = server.Credentials;
        host.Run.Set(new GameSettings
        {
            SaveGame = new()
            {
                UploadUrl = address + Routes.Upload,
                DownloadUrl = address + Routes.Download,
                AppId = appId,
                SharedSecret = secret,
            },
        });
        host.OpenRepositories();
        host.Step();
        // The recorders take the places of the scene's popups under the names "Popup" and
        // "ConfirmPopup"; the first receives results and the second questions.
        host.Show(
            new SceneObject { Components = { (controller = new SavegameController()) } },
            new SceneObject { Name = "Popup", Components = { (popup = new RecordingPopup()) } },
            new SceneObject { Name = "ConfirmPopup", Components = { (confirm = new RecordingPopup()) } });
    }

    /// <summary>Runs the first screen as a start without a network does, up to "Init" or to the file it refuses.</summary>
    private DatabaseDownloader PassFirstScreen()
    {
        // At half a second a frame, the limit of 600 steps below gives the downloader 300 seconds
        // of game time to give up on the dead address.
        host = new HeadlessHost(scratch["game"]) { FrameTime = TimeSpan.FromSeconds(0.5) };
        host.Run.Set(new GameSettings { AssetHost = StubServer.DeadAddress });
        Run.Scenes.Register("Init", static () => new SceneObject());
        var downloader = new DatabaseDownloader();
        Run.Scenes.Add(new SceneObject { Components = { downloader } });
        host.StepUntil(() => Run.Scenes.ActiveName == "Init" || downloader.Failure is not null, 600);
        return downloader;
    }

    /// <summary>
    /// Steps the host until the transfer has ended, in success or failure; callers check which.
    /// </summary>
    private void Finish() => host.StepUntil(() => !controller.IsBusy);

    /// <summary>
    /// Expects a finished action whose popup is still open. The relaunch must not be asked for
    /// before the popup is confirmed, and StartGame then plays the part of the device.
    /// </summary>
    private void ConfirmRestart()
    {
        Assert.False(host.Device.WantsRelaunch);
        popup.Confirm();
        Assert.True(host.Device.WantsRelaunch);
        StartGame();
    }

    /// <summary>
    /// Expects that the test has played step 1 and caused one failure: the log must hold a single
    /// warning or error, containing the reason. Step 2 is then played and must survive a restart
    /// together with step 1, which shows that saving still works.
    /// </summary>
    private void AssertFailedAndPlayable(string reason)
    {
        Assert.Contains(reason, Assert.Single(host.Log, it => it.Level >= LogLevel.Warning).Message);
        Assert.NotNull(controller.FailureText);
        Assert.Null(popup.Text);
        Play(2);
        StartGame();
        Assert.Equal([1, 2], Played());
    }

    private static void Play(params int[] nodeIds) =>
        Array.ForEach(nodeIds, id => Repositories.nodesRepo.InsertOrUpdateInSave(new Node { id = id, status = "done" }));

    /// <summary>
    /// Reads the save's rows alone, so content nodes would not count as played.
    /// </summary>
    private static IEnumerable<int> Played() => Repositories.nodesRepo.FindBySave("status", "done").Select(it => it.id);

    /// <summary>
    /// Builds a separate file named after the node, so saves with different steps can exist side by
    /// side in one test.
    /// </summary>
    private byte[] SaveThatPlayed(int nodeId)
    {
        ContentDatabase.Create(scratch[$"save{nodeId}"], new Node { id = nodeId, status = "done" });
        return File.ReadAllBytes(scratch[$"save{nodeId}"]);
    }

    /// <summary>
    /// A save with <see cref="BackupRows"/>, changed by <paramref name="script"/>, and those rows as the game reads them.
    /// <c>{media}</c> in the script stands for the media table's definition without its last bracket.
    /// </summary>
    private (byte[] File, List<string> Rows) Backup(string script, string encoding = "UTF-8")
    {
        var path = scratch[$"backup-{Guid.NewGuid():N}"];
        // SQLite fixes the encoding when the first table is written and ignores later changes. A
        // table is therefore created and dropped again before ContentDatabase fills the file.
        using (var empty = Database.OpenReadWrite(path, create: true))
            empty.RunScript($"PRAGMA encoding = '{encoding}'; CREATE TABLE settles_the_encoding (x); DROP TABLE settles_the_encoding");
        ContentDatabase.Create(path, BackupRows);
        List<string> rows;
        using (var database = Database.OpenReadWrite(path))
        {
            // Read before the script, because afterwards the game's classes may no longer fit the
            // tables.
            rows = Rows(database);
            var media = database.QueryTexts("SELECT sql FROM sqlite_master WHERE name = 'media'")[0].TrimEnd()[..^1];
            database.RunScript(script.Replace("{media}", media, StringComparison.Ordinal));
        }

        // The file is read after the connection is closed, so that the script's changes are in it.
        return (File.ReadAllBytes(path), rows);
    }

    /// <summary>
    /// A save of 400 steps in which one pointer of the steps' page tree points at the page beside it: SQLite still reads
    /// the table, without the steps of one page and with those of another twice, and only its integrity check tells.
    /// </summary>
    private byte[] DamagedBackup()
    {
        var path = scratch["damaged"];
        // The payloads alone come to 400 times 300, or 120,000 characters. That is more than one
        // page holds, so the root of the table becomes an interior page with pointers to others.
        ContentDatabase.Create(path, Enumerable.Range(1, 400).Select(static id => new Node { id = id, status = "done", sort = id, payload = new string('x', 300) }));
        int root, pageSize;
        using (var database = Database.OpenReadOnly(path))
            (root, pageSize) = (database.QueryInts("SELECT rootpage FROM sqlite_master WHERE name = 'nodes'")[0], database.QueryInts("PRAGMA page_size")[0]);

        // An interior page of a table: its header, then where each cell lies; a cell begins with the number of its child page.
        var file = File.ReadAllBytes(path);
        // Pages are numbered from 1, so with pages of 4096 bytes, page 3 would begin at byte 8192.
        var page = (root - 1) * pageSize;
        Assert.Equal(0x05, file[page]);
        var (first, second) = (page + Cell(0), page + Cell(1));
        // Overwrites the first cell's child page number with the second's. The first child is then
        // no longer reached and the second is reached twice.
        file.AsSpan(second, 4).CopyTo(file.AsSpan(first));
        return file;

        // The header of an interior page takes 12 bytes and is followed by two-byte, big-endian
        // cell positions. Cell 1 is thus looked up at byte 14 of the page, and the value found
        // counts from the start of the page.
        int Cell(int index) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(page + 12 + (2 * index)));
    }

    private List<byte[]> SaveBytes() => [.. SaveFiles().Select(name => File.ReadAllBytes(scratch[$"game/{name}"]))];

    /// <summary>
    /// The pattern also matches the journal files beside the save. Sorting makes the list
    /// independent of the order in which the file system returns them.
    /// </summary>
    private IEnumerable<string?> SaveFiles() => Directory.GetFiles(scratch["game"], "savegame.sqlite*").Select(Path.GetFileName).Order();

    /// <summary>What a player who has got somewhere has in a save: ten messages in story order, and something in most tables.</summary>
    private static IEnumerable<TableRow> BackupRows =>
    [
        new Chapter { id = 1, name = "Erster Tag", chat_type_id = 4, sort = 2, day = 1, active = true, created_at = new(2026, 12, 24, 18, 30, 5) },
        new ChatType { id = 4, name = "Mia", online = true, avatar = "mia", show_in_list = true, groupmembers = "1,2" },
        new Backgroundload { id = 2, filename = "ep1/a.png", day = "1", status = "failed", try_col = "3" },
        new Minigame { id = 5, minigame_ids = "3,4", skip = 9, active = true, current = true },
        new Media { id = 3, node_reference = 3, filename = "p.jpg", type = "image" },
        new Variable { id = 7, key = "sys_money", value = "120", updated_at = new(2026, 12, 25, 9, 0, 0) },
        .. Enumerable.Range(1, 10).Select(static id => new Node
        {
            id = id, chapter_id = 1, chat_type_id = 4, node_type_id = 1, status = "done", sort = id, payload = $$"""{"text":"{{id}}"}""",
        }),
    ];

    /// <summary>
    /// Turns each record into its text, which names the values of its properties, so rows of
    /// different tables fit into one list and a mismatch can be read directly.
    /// </summary>
    private static List<string> Rows(Database save) =>
    [
        .. save.All<Backgroundload>().Select(static it => $"{it}"), .. save.All<Chapter>().Select(static it => $"{it}"),
        .. save.All<ChatType>().Select(static it => $"{it}"), .. save.All<Gallery>().Select(static it => $"{it}"),
        .. save.All<Link>().Select(static it => $"{it}"), .. save.All<Media>().Select(static it => $"{it}"),
        .. save.All<Minigame>().Select(static it => $"{it}"), .. save.All<Node>().Select(static it => $"{it}"),
        .. save.All<NodeRelation>().Select(static it => $"{it}"), .. save.All<NodeType>().Select(static it => $"{it}"),
        .. save.All<TextEntry>().Select(static it => $"{it}"), .. save.All<Variable>().Select(static it => $"{it}"),
    ];

    /// <summary>
    /// SQLite stores no SQL for the indexes it makes itself. COALESCE keeps these in the list,
    /// since joining text with null would give null for the whole line.
    /// </summary>
    private static List<string> Definitions(Database database) =>
        database.QueryTexts("SELECT type || ' ' || name || ': ' || COALESCE(sql, '') FROM sqlite_master ORDER BY type, name");

    /// <summary>
    /// A name that ends in a slash, with no content, makes a folder entry.
    /// </summary>
    private static byte[] Zip(params (string Name, byte[] Content)[] entries)
    {
        using var buffer = new MemoryStream();
        // The archive's directory is written when the ZipArchive is disposed, so the buffer may be
        // read only after this block.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                // Closed at the end of each round, because an archive being created allows one
                // open entry at a time.
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(content);
            }
        }

        return buffer.ToArray();
    }

    /// <summary>The story variables as a later version might have them.</summary>
    [Table("variables")]
    private sealed record VariableOfLater : TimestampedRow
    {
        [Progress]
        public string? key { get; set; }

        [Progress]
        public string? value { get; set; }

        public string? mood { get; set; }

        /// <summary>
        /// The value that rows from before the column existed are given when it is added.
        /// </summary>
        [DefaultValue(3)]
        public int weight { get; set; }

        [DefaultValue(true)]
        public bool seen { get; set; }
    }

    /// <summary>
    /// A version of the row that SaveShape must refuse for the test's save: owner is marked as
    /// progress, so its absence cannot be covered by a default.
    /// </summary>
    [Table("variables")]
    private sealed record VariableWithProgressAdded : TimestampedRow
    {
        [Progress]
        public string? key { get; set; }

        public string? mood { get; set; }

        [Progress]
        public string? owner { get; set; }
    }

    /// <summary>
    /// Stands in for a popup on the screen: it keeps the last text and callback, and the test
    /// decides when the player confirms.
    /// </summary>
    private sealed class RecordingPopup : Component, IPopup
    {
        private Action? callback;

        public string? Text { get; private set; }

        /// <summary>
        /// The controller is expected to use the overload with texts; a call that arrives here
        /// fails the test.
        /// </summary>
        public void Show(Node node, Action? cb) => throw new NotSupportedException();

        public void Show(string subjectContent, string textContent, Action? cb) => (Text, callback) = (textContent, cb);

        /// <summary>
        /// Does nothing if no popup was shown or it came without a callback, so the caller has to
        /// check the effect.
        /// </summary>
        public void Confirm() => callback?.Invoke();
    }
}
