/*
 * Plays the built sample story from start to end and checks that its content fits the game:
 * endings, chapter codes, variables and the weekly extras. Install gives each playthrough its own
 * data folder with a copy of the content and a new save. PlayToTheEnd runs a playthrough with one
 * rule for choosing answers and returns the lines shown and the ids of the nodes played, read from
 * the repository while that player is still open.
 */
using System.Text.Json.Nodes;

namespace Kessor.Tests;

/// <summary>The sample story as the build left it beside the tests, played by the real story engine.</summary>
public sealed class SampleStoryTests : IDisposable
{
    private const string EndScreen = "[end 1]";

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_first_and_the_last_answers_lead_to_different_endings_and_between_them_through_every_node()
    {
        var (bold, boldNodes) = PlayToTheEnd(Enumerable.First);
        var (gentle, gentleNodes) = PlayToTheEnd(Enumerable.Last);

        Assert.Equal(["Ende „Das Laternenfest“"], bold.Where(IsEnding));
        Assert.Equal(["Ende „Das Morgenrot“"], gentle.Where(IsEnding));
        Assert.Contains("Du hast uns alle drei Tage lang angeschoben. Nun schieb noch einmal.", bold);
        Assert.Contains("Seestern.", gentle);

        using var player = Install();
        var nodes = RepositoryManager.Instance.nodesRepo.GetAllMerged();
        // What neither playthrough has touched. Together the two must cover the whole story but
        // for one marker.
        var unplayed = nodes.ExceptBy([.. boldNodes, .. gentleNodes], node => node.id);
        Assert.Equal([NodeTypes.EpisodeMarker], unplayed.Select(node => node.node_type_id)); // The end screen opens in its place.
        // Holds in both directions: the content uses every node type that the game has a constant
        // for, and no other.
        Assert.Equal(Constants<int>(typeof(NodeTypes)).Order(), nodes.Select(node => node.node_type_id).Distinct().Order());

        static bool IsEnding(string line) => line.StartsWith("Ende „", StringComparison.Ordinal);
    }

    [Fact]
    public void Every_chapter_code_leads_on_to_the_end_screen()
    {
        using var player = Install();
        SessionData.Debug = true;
        foreach (var chapter in RepositoryManager.Instance.chaptersRepo.GetAllMerged().Where(chapter => chapter.code is not null))
        {
            // One player goes through all chapters, so only lines added from here on count.
            // Otherwise the end screen of the chapter before would pass for this one's.
            var linesBefore = player.Transcript.Lines.Count;
            ChapterController.Instance.SetActiveChapterById(chapter.id);

            Assert.Equal(EndScreen, player.Play().Skip(linesBefore).Last());
        }
    }

    [Fact]
    public void The_content_defines_every_variable_that_the_game_names()
    {
        using var player = Install();

        Assert.All(Constants<string>(typeof(VariableKeys)), key => Assert.NotNull(StoryVariables.Find(key)));
    }

    [Fact]
    public void Each_vip_week_offers_all_four_kinds_in_every_language()
    {
        var weeks = JsonNode.Parse(File.ReadAllText(OnSite("/kessor/vip.json")))!["weeks"]!.AsArray();

        Assert.Equal([1, 2, 3], weeks.Select(week => (int)week!["index"]!));
        foreach (var items in weeks.Select(week => week!["items"]!.AsArray()))
        {
            Assert.Equal(["audio", "image", "video", "webview"], items.Select(item => (string)item!["type"]!).Order());
            var addresses = items.SelectMany(_ => new[] { "url", "url_en", "url_pt" }, (item, key) => (string)item![key]!);
            // The part from '?' on is cut off, since it does not belong to the file's name.
            Assert.All(addresses, address => Assert.True(File.Exists(OnSite(address.Split('?')[0]))));
        }
    }

    private static string OnSite(string address) => Path.Join(Installation.SampleSite, address);

    /// <summary>
    /// Passing null to GetValue works for constants and static fields only. Fields of another type
    /// than T are left out.
    /// </summary>
    private static IEnumerable<T> Constants<T>(Type type) => type.GetFields().Select(field => field.GetValue(null)).OfType<T>();

    private (IReadOnlyList<string> Lines, List<int> PlayedNodes) PlayToTheEnd(Func<List<Node>, Node> choose)
    {
        using var player = Install();
        (player.Choose, player.TypedAnswer) = (choose, "Seestern");

        var lines = player.Play();

        Assert.Equal(EndScreen, lines[^1]);
        // A message that was played and later deleted by the story counts as played too.
        var played = RepositoryManager.Instance.nodesRepo.GetAllMerged()
            .Where(node => node.status is NodeStatus.Done or NodeStatus.Deleted);
        return (lines, [.. played.Select(node => node.id)]);
    }

    /// <summary>
    /// A new random folder for each call keeps one playthrough's save out of the next. Content and
    /// save must both be in place before the StoryPlayer opens the folder.
    /// </summary>
    private StoryPlayer Install()
    {
        var dataFolder = Directory.CreateDirectory(folder[Path.GetRandomFileName()]).FullName;
        var content = Path.Combine(dataFolder, DatabaseHelper.ContentFileName);
        File.Copy(OnSite("/database.sqllite"), content);
        SaveFile.Create(Path.Combine(dataFolder, DatabaseHelper.SaveFileName));
        return new StoryPlayer(dataFolder);
    }
}
