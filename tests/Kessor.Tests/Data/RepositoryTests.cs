/*
 * Exercises the repositories over two SQLite files, the authored content and the player's save,
 * whose rows are merged by id when read. Most tests hand content rows to OpenRepositories, write
 * overrides with InsertOrUpdateInSave or a more specific method, and compare the merged result.
 * Others cover storage format, ordering, the background index over edges, files that cannot be
 * opened and the building of addresses. Config.EP is derived from the active chapter and cached,
 * so tests that change chapters must invalidate that cache to see the new value.
 */
using Microsoft.Data.Sqlite;

namespace Kessor.Tests;

public sealed class RepositoryTests : IDisposable
{
    /// <summary>
    /// Has no fraction of a second, so it comes back unchanged from a column that stores whole
    /// seconds.
    /// </summary>
    private static readonly DateTime Monday = new(2026, 3, 2, 14, 5, 9);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Rows_are_stored_in_the_agreed_form_and_null_reads_as_the_default()
    {
        var repositories = host.OpenRepositories();
        // The extra 900 milliseconds show that the fraction is cut off and not rounded: 14:05:09.9
        // is stored as 14:05:09. The unset created_at is written as the year 1, not as null.
        var load = new Backgroundload { id = 7, filename = "ä/😀.png", try_col = "2", updated_at = Monday.AddMilliseconds(900) };
        repositories.backgroundloadRepo.InsertOrUpdateInSave(load);
        // Written past the repository so that the other columns take what the table gives them;
        // the row must still equal a Minigame with nothing but its id set.
        repositories.SaveConnection.Execute("INSERT INTO minigames (id) VALUES (3)");

        Assert.Equal(
            ["2|0001-01-01 00:00:00|2026-03-02 14:05:09"],
            repositories.SaveConnection.QueryTexts("SELECT try || '|' || created_at || '|' || updated_at FROM Backgroundloads"));
        Assert.Equal([load with { updated_at = Monday }], repositories.backgroundloadRepo.FindBySave("try", "2"));
        Assert.Equal([new Minigame { id = 3 }], repositories.minigameRepo.FindBySave("id", 3));
        // The column name is taken as one name, which no column has, so SQLite refuses it. Spliced
        // in as SQL, the condition would hold for the row and return it.
        Assert.Throws<SqliteException>(() => repositories.minigameRepo.FindBySave("1 OR id", 3));
    }

    [Fact]
    public void An_override_wins_where_it_is_set_and_with_every_boolean()
    {
        var authored = new Chapter { id = 1, name = "One", code = "A", sort = 5, day = 2, active = true, updated_at = Monday };
        var repositories = host.OpenRepositories(authored, new Link { id = 1, linkText = "Blog", sort = 4, chat_type_id = 2 });

        // The override sets name and day, so these win. Its empty code and zero sort count as
        // unset and leave "A" and 5 in place, but active is a boolean without an unset state, so
        // its false replaces the authored true.
        repositories.chaptersRepo.InsertOrUpdateInSave(new Chapter { id = 1, name = "OLD", code = "", day = 3 });
        // A link differs from a chapter here: the zero sort and chat_type_id of the override do
        // replace 4 and 2, while the unset linkText still falls back to "Blog".
        repositories.linksRepo.InsertOrUpdateInSave(new Link { id = 1 });

        Assert.Equal(authored with { name = "OLD", day = 3, active = false }, repositories.chaptersRepo.GetByIdMerged(1));
        Assert.Equal([new Link { id = 1, linkText = "Blog" }], repositories.linksRepo.GetAllMerged());
        // The content row was not touched by the override, so deleting the save row brings back
        // the authored values.
        repositories.chaptersRepo.DeleteInSave(1);
        Assert.Equal(authored, repositories.chaptersRepo.GetByIdMerged(1));
    }

    [Fact]
    public void Clearing_a_save_empties_its_tables_and_keeps_their_definitions()
    {
        using var folder = new ScratchFolder();
        var path = folder["savegame.sqlite"];
        SaveFile.Create(path);
        // The connection is closed before the file is cleared through its path.
        using (var save = Database.OpenReadWrite(path))
            save.RunScript("INSERT INTO nodes (id, status) VALUES (4, 'done'); INSERT INTO variables (id, key) VALUES (1, 'a')");
        string[] definitions;
        using (var save = Database.OpenReadOnly(path))
            definitions = [.. save.QueryTexts("SELECT sql FROM sqlite_master ORDER BY name")];

        // The file to clear is given by its path and is not the save that these repositories have
        // open.
        host.OpenRepositories().nodesRepo.ClearAllTablesInSaveGame(path);

        using var cleared = Database.OpenReadOnly(path);
        Assert.Equal(definitions, cleared.QueryTexts("SELECT sql FROM sqlite_master ORDER BY name"));
        Assert.All(cleared.TableNames(), table => Assert.Equal([0], cleared.QueryInts($"SELECT count(*) FROM {Sql.Quote(table)}")));
    }

    [Fact]
    public void A_search_gives_merged_content_rows_and_then_the_other_save_rows()
    {
        var variables = host.OpenRepositories(
            new Variable { id = 1, key = "other", value = "x" }, new Variable { id = 2, key = "theme", value = "a" }).variablesRepo;
        // Changing a returned row must not reach later reads; the searches below still find "a".
        variables.FindByMerged("key", "theme")[0].value = "never written";
        variables.InsertOrUpdateInSave(new Variable { id = 900_000_000, key = "theme", value = "save only" });
        // Has no value, so the merged row takes the new key from here and keeps the content's "a".
        variables.InsertOrUpdateInSave(new Variable { id = 2, key = "renamed" });

        // Row 2 is found by its content key "theme" although it reads "renamed" once merged. The
        // row that exists in the save alone follows after it.
        Assert.Equal([(2, "renamed", "a"), (900_000_000, "theme", "save only")], variables.FindByMerged("key", "theme").Select(Parts));
        Assert.Equal([(2, "theme", "a")], variables.FindByMain("id", 2).Select(Parts));
        // Unlike the search, these two start from the content rows, so id 900,000,000 does not
        // appear in them.
        Assert.Equal([1, 2], variables.GetAllMerged().Select(it => it.id));
        Assert.Null(variables.GetByIdMerged(900_000_000));

        static (int, string?, string?) Parts(Variable it) => (it.id, it.key, it.value);
    }

    [Fact]
    public void The_active_and_the_next_chapter_follow_the_merged_rows()
    {
        // Chapters 2 and 3 share sort 6, and the lower id is the next one after 5. Chapter 4 has
        // the highest sort, so nothing follows 9.
        var chapters = host.OpenRepositories(
            new Chapter { id = 1, sort = 5, day = 4, active = true },
            new Chapter { id = 2, sort = 6 },
            new Chapter { id = 3, sort = 6 },
            new Chapter { id = 4, sort = 9, day = 7 }).chaptersRepo;
        Assert.Equal((1, 2, "4"), (chapters.GetActiveChapter()?.id, chapters.FindNextChapterBySort(5)?.id, Config.EP));
        Assert.Null(chapters.FindNextChapterBySort(9));

        // The false of this override switches off the authored active chapter. Chapter 99 has no
        // content row, so its active flag does not count and no chapter is active.
        chapters.SaveOrUpdateChapter(new Chapter { id = 1 });
        chapters.SaveOrUpdateChapter(new Chapter { id = 99, sort = 99, active = true });
        Assert.Null(chapters.GetActiveChapter());

        // Chapter 3 is activated first, yet chapter 2 is returned: with equal sorts the lower id
        // decides, not the order of writing.
        chapters.SaveOrUpdateChapter(new Chapter { id = 3, active = true });
        chapters.SaveOrUpdateChapter(new Chapter { id = 2, active = true });
        Assert.Equal(2, chapters.GetActiveChapter()?.id);

        // Moves chapter 4 from sort 9 to 2, ahead of chapter 1 with its authored 5, to show that
        // the merged sort is used.
        chapters.SaveOrUpdateChapter(new Chapter { id = 4, sort = 2 });
        Assert.Equal(4, chapters.FindNextChapterBySort(1)?.id);

        // Changing the chapter leaves the cached episode "4" alone until the cache is invalidated;
        // then the authored day 7 of chapter 4 is read.
        chapters.SetActiveChapter(4);
        Assert.Equal("4", Config.EP);
        Config.InvalidateEpisodeCache();
        Assert.Equal("7", Config.EP);
    }

    /// <summary>
    /// A day below 1 and a chapter that is not active both give episode "1".
    /// </summary>
    [Theory]
    [InlineData(4, true, "4")]
    [InlineData(0, true, "1")]
    [InlineData(-3, true, "1")]
    [InlineData(4, false, "1")]
    public void The_episode_is_kept_once_the_data_is_ready_and_until_a_chapter_change(int day, bool active, string episode)
    {
        ContentDatabase.Install(Run.DataFolder, new Chapter { id = 1, sort = 1, day = day, active = active });
        Run.Scenes.Register("Language", static () => new SceneObject());
        var chapters = Run.Scenes.AddService(new RepositoryManager()).chaptersRepo;

        // The manager has not been stepped, so its data is not ready and "1" is a stand-by answer.
        // It must not be cached, or the day read after the step would never show.
        Assert.Equal("1", Config.EP);
        host.Step();
        Assert.Equal(episode, Config.EP);

        // From the first ready read on, the episode is held even though the active chapter now has
        // day 9.
        chapters.SaveOrUpdateChapter(new Chapter { id = 1, sort = 9, day = 9, active = true });
        Assert.Equal(episode, Config.EP);
        Config.InvalidateEpisodeCache();
        Assert.Equal("9", Config.EP);
    }

    [Fact]
    public void The_chat_list_puts_touched_partners_first_and_one_of_them_is_active()
    {
        // Partner 1 has the newest authored date, yet ends up last because neither call below
        // touches it. It also keeps its authored active flag, while partner 3 loses its own as
        // soon as partner 2 is chosen.
        var partners = host.OpenRepositories(
            new ChatType { id = 1, active = true, updated_at = Monday.AddDays(9) },
            new ChatType { id = 2 },
            new ChatType { id = 3, updated_at = Monday }).chatTypeRepo;

        partners.SetChatTypeActiveAndAvailable(3);
        partners.SetChatTypeActiveAndAvailable(2);

        Assert.Equal(
            [(3, false, true), (2, true, true), (1, true, false)],
            partners.GetAllMerged().Select(it => (it.id, it.active, it.show_in_list)));
    }

    [Fact]
    public void The_history_window_is_the_newest_nodes_of_the_given_chapters()
    {
        var repositories = host.OpenRepositories();
        var random = new Random(5);
        // The ids fall from 999 to 700 while the nodes are stored in list order, so an order by id
        // would be the reverse of the expected one. The fixed seed gives the same chapters, 1 to
        // 39, and statuses on each run.
        var nodes = Enumerable.Range(1, 300)
            .Select(i => new Node { id = 1000 - i, chapter_id = random.Next(1, 40), status = random.Next(3) > 0 ? "done" : "notused" })
            .ToList();
        Assert.False(repositories.nodesRepo.HasDoneNodes());
        repositories.InTransaction(() => nodes.ForEach(repositories.nodesRepo.InsertOrUpdateInSave));
        // Storing a node without a sort numbers it and writes the number back into the object, so
        // the list now holds the values that the save returns.
        Assert.Equal(Enumerable.Range(1, 300), nodes.Select(it => it.sort));
        Assert.True(repositories.nodesRepo.HasDoneNodes());

        (int[], int)[] windows = [([], 20), ([3, 3], 20), ([.. Enumerable.Range(5, 30)], 20), ([9, 2, 77, 30], 2)];
        // The windows cover no chapter at all, a chapter named twice, which must not double its
        // nodes, a long list of chapters, and the unknown chapter 77 with a limit of 2.
        foreach (var (chapterIds, limit) in windows)
        {
            // The limit keeps the newest nodes but returns them oldest first, as TakeLast does.
            Assert.Equal(
                nodes.Where(it => it.status == "done" && chapterIds.Contains(it.chapter_id)).TakeLast(limit),
                repositories.nodesRepo.FindByStatusAndChaptersInSave("done", chapterIds.Select(id => new Chapter { id = id }), limit));
        }
    }

    [Fact]
    public void Edges_start_nodes_and_waiting_nodes_come_in_the_order_of_their_ids()
    {
        // The rows are given out of id order, and one id is negative, so the results below can
        // come only from sorting: edge -2 precedes edge 4, which makes the children of 1 come as
        // 3, 2.
        var repositories = host.OpenRepositories(
            new NodeRelation { id = 4, parent = 1, child_id = 2 },
            new NodeRelation { id = -2, parent = 1, child_id = 3 },
            new NodeRelation { id = 3, parent = -1, child_id = 2 },
            new Node { id = 6, chapter_id = 1, start = 1 },
            new Node { id = 5, chapter_id = 1, start = 1 },
            new Node { id = 4, chapter_id = 2 });
        var (edges, nodes) = (repositories.nodeRelationsRepo, repositories.nodesRepo);
        nodes.InsertOrUpdateInSave(new Node { id = 6, chapter_id = 1, status = "waiting" });
        nodes.InsertOrUpdateInSave(new Node { id = 5, chapter_id = 1, status = "waiting" });

        Assert.Equal([3, 2], edges.FindByParent(1).Select(it => it.child_id));
        Assert.Equal([-1, 1], edges.FindByChild(2).Select(it => it.parent));
        Assert.Equal(-1, edges.FindOneByChild(2)?.parent);
        Assert.Empty(edges.FindByParent(0));
        // The start node is the content row as authored, without the "waiting" that the save holds
        // for it. Nodes 5 and 6 both qualify and the lower id wins.
        Assert.Equal(new Node { id = 5, chapter_id = 1, start = 1 }, nodes.FindStartNodeForChapterInMain(1));
        Assert.Null(nodes.FindStartNodeForChapterInMain(2));
        Assert.Equal([5, 6], nodes.GetAllWaitingNodesForChapter(1).Select(it => it.id));
    }

    [Fact]
    public void Edges_are_found_alike_before_while_and_after_the_background_indexes_them()
    {
        // The lookups come while the index is still being built, and each value's edges lie all over the table, so
        // they meet the point up to which it has got.
        const int Edges = 200_000;
        // Parent is 0 for each thousandth edge and 1 for the rest. The integer division gives a
        // child value up to three edges, for example 21, 22 and 23 for child 7.
        var edges = Enumerable.Range(1, Edges).Select(static id => new NodeRelation { id = id, parent = id % 1000 == 0 ? 0 : 1, child_id = id / 3 }).ToList();
        // With AwaitsJobs off the host does not wait for background jobs, so the lookups can
        // overtake the indexing.
        using var early = new HeadlessHost { AwaitsJobs = false };
        var relations = early.OpenRepositories(edges).nodeRelationsRepo;

        // Value 1 is asked for twice to meet different stages of the index. No edge has parent 7,
        // so that result is empty, and 66,666 is the child of the last edges, 199,998 to 200,000.
        foreach (var value in new[] { 1, 0, 1, 7, Edges / 3 })
        {
            Assert.Equal(edges.Where(it => it.parent == value).Select(static it => it.id), relations.FindByParent(value).Select(static it => it.id));
            Assert.Equal(edges.Where(it => it.child_id == value).Select(static it => it.id), relations.FindByChild(value).Select(static it => it.id));
        }
    }

    [Theory]
    [InlineData("database.sqlite")]
    [InlineData("savegame.sqlite")]
    public void A_file_that_cannot_be_opened_is_named_and_left_alone(string name)
    {
        ContentDatabase.Install(Run.DataFolder);
        File.WriteAllText(DatabaseHelper.PathOf(name), "<html>not a database</html>");
        // Taken after the damage and before the opening, so the comparison also notices a file
        // that the failed opening creates.
        var before = Files();

        var repositories = host.OpenRepositories();

        // Opening does not throw: the manager records the failure with the file's name, stays not
        // ready and no scene becomes active.
        Assert.Equal((name, false, ""), (repositories.Failure?.FileName, repositories.isReady, Run.Scenes.ActiveName));
        Assert.Equal(before, Files());

        static List<byte[]> Files() => [.. Directory.GetFiles(Run.DataFolder).Order().Select(File.ReadAllBytes)];
    }

    [Fact]
    public void The_data_folder_may_have_any_name()
    {
        using var folder = new ScratchFolder();
        // The quote, percent sign and hash have a meaning in SQL text or in a URI. If the path
        // were decoded as a URI, "%41" would turn into "A" and point at another folder.
        using var other = new HeadlessHost(folder["Jörg's 100%41 #1 spiele"]);

        Assert.Equal("Hi", other.OpenRepositories(new TextEntry { key = "Hallo", value_en = "Hi" }).textRepo.GetByKey("Hallo")?.value_en);
    }

    /// <summary>
    /// Two leading slashes already name a host of their own, so such an address is left as it is,
    /// as are a full address and an empty one.
    /// </summary>
    [Theory]
    [InlineData("/kessor/page.html", "https://assets.example/kessor/page.html")]
    [InlineData("//other.example/page", "//other.example/page")]
    [InlineData("https://other.example/", "https://other.example/")]
    [InlineData("", "")]
    public void Only_an_address_with_a_single_leading_slash_lies_on_the_asset_host(string address, string expected)
    {
        host.Run.Set(new GameSettings { AssetHost = "https://assets.example" });

        Assert.Equal(expected, Config.ResolveAddress(address));
    }
}
