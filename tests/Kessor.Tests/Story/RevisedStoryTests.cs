/*
 * Plays a story, changes its content database behind the player's back and checks that the old
 * save finds its way on. Both editions live in the same scratch folder: PlayFirstEdition installs
 * the content and leaves a save there, Revise edits the content with SQL and opens a new player on
 * the two. The order matters, because Revise needs what PlayFirstEdition left behind. The new
 * player lists only what it has shown itself, so the expected texts are those that came after the
 * change.
 */
namespace Kessor.Tests;

/// <summary>The authors publish a new edition that lacks the very place where the player's save stands.</summary>
public sealed class RevisedStoryTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(NodeTypes.Answer, "'text':'Antwort'")]
    [InlineData(NodeTypes.PartnerText, "'text':'Unterwegs'")]
    [InlineData(NodeTypes.FreeText, "")]
    [InlineData(NodeTypes.Call, "'type':'ausgehend','phonenumber':'1'")]
    [InlineData(NodeTypes.Minigame, "'minigameid':1")]
    public void The_story_no_longer_waits_for_a_node_that_is_gone(int type, string payload)
    {
        var story = new StoryScript().Variable("x", "0").Say("Eins").Change("x", ">", "1").Node(type, payload).Say("x ist ${x}");
        PlayFirstEdition(story, until: static () => StorySave.NodeAt(3).IsWaiting);

        // Node 3 is the waiting one. Its predecessor, the change of x, is linked straight to node
        // 4, whose text then shows that x kept its new value.
        using var player = Revise("DELETE FROM nodes WHERE id = 3; UPDATE node_relations SET child_id = 4 WHERE child_id = 3");
        player.OpenChat();
        player.Host.Advance(10);

        Assert.Equal(["x ist 1"], player.Transcript.Lines);
    }

    [Fact]
    public void A_provisional_ending_can_be_replaced_by_a_sequel()
    {
        PlayFirstEdition(new StoryScript().Say("Eins").Say("Zwei").Say("Fortsetzung folgt"));

        // The node that was already sent disappears, and an unknown one, 9, follows node 2. The
        // story has to go on from there although it had been played to its end.
        using var player = Revise("""
            UPDATE nodes SET id = 9, payload = '{"text":"Drei"}' WHERE id = 3;
            UPDATE node_relations SET child_id = 9 WHERE child_id = 3
            """);

        Assert.Equal(["Drei"], player.Play());
    }

    [Fact]
    public void A_chapter_added_after_the_last_one_follows_its_end()
    {
        PlayFirstEdition(new StoryScript().Say("Eins").Say("Ende"));

        using var player = Revise("""
            INSERT INTO chapters (id, name, chat_type_id, sort, day, active) VALUES (2, 'Kapitel 2', 2, 2, 1, 0);
            INSERT INTO nodes (id, chapter_id, payload, start, chat_type_id, node_type_id) VALUES (9, 2, '{"text":"Zwei"}', 1, 2, 1)
            """);

        Assert.Equal(["Zwei"], player.Play());
        Assert.Equal([2], player.StartedChapters);
    }

    [Fact]
    public void The_next_chapter_takes_the_place_of_one_that_is_gone()
    {
        var story = new StoryScript().Say("Eins").Chapter(StoryScript.Ben).Say("Zwei").Answer("Ja").Chapter(StoryScript.Mia).Say("Drei");
        PlayFirstEdition(story, until: static () => StorySave.NodeAt(3).IsWaiting);

        using var player = Revise("DELETE FROM chapters WHERE id = 2; DELETE FROM nodes WHERE chapter_id = 2");

        // The choice is made while the player is being opened, before anything is played: chapter
        // 2 was active and is gone, so 3 takes over.
        Assert.Equal(3, StorySave.Repos.chaptersRepo.GetActiveChapter()?.id);
        Assert.Equal(["Drei"], player.Play());
    }

    private void PlayFirstEdition(StoryScript story, Func<bool>? until = null)
    {
        ContentDatabase.Install(folder.Path, story.Rows);
        using var player = new StoryPlayer(folder.Path);
        // Without a condition the story runs to its end. The player is disposed on return, so the
        // first game is over before the content is edited.
        player.Play(until);
    }

    private StoryPlayer Revise(string sql)
    {
        // The block closes this connection before the new player opens the same file.
        using (var content = Database.OpenReadWrite(folder[DatabaseHelper.ContentFileName]))
            content.RunScript(sql);
        return new StoryPlayer(folder.Path);
    }
}
