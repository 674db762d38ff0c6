/*
 * Plays stories whose graphs loop, run on without a pause, point at missing rows or lead into
 * another chapter, and checks how the game gets past them. Each test builds a script, hands it to
 * a StoryPlayer and drives the frames through Play or the player's Host. Results are read from the
 * transcript, the started chapters and the save.
 */
using static Kessor.Tests.StorySave;

namespace Kessor.Tests;

public sealed class StoryHostileGraphTests
{
    [Fact]
    public void A_ring_of_conditions_takes_a_step_at_a_time()
    {
        using var player = new StoryPlayer(new StoryScript().Variable("x", "1").Say("Start").If("1", "=", "x").If("1", "=", "x").GoTo(2));
        SessionData.Debug = true;
        var commits = 0;
        player.OpenChat();
        // Counting starts once the chat is open, so the commits belong to the 50 frames below: no
        // more than one a frame, and on average at least one in two frames.
        Repos.SaveConnection.BeforeWrite = write => commits += write.Commits ? 1 : 0;

        player.Host.Step(50);

        Assert.InRange(commits, 25, 50);
    }

    [Fact]
    public void Chapters_without_a_wait_pass_one_in_each_frame()
    {
        var story = new StoryScript().Say("Start");
        for (var i = 0; i < 100; i++)
            story.Chapter(StoryScript.Mia).Node(NodeTypes.Condition);
        using var player = new StoryPlayer(story.Chapter(StoryScript.Mia).Say("Ende"));

        // Play stops at the first started chapter; had one frame run through several, the list
        // would already hold more than one.
        player.Play(until: () => player.StartedChapters.Count > 0);

        Assert.Single(player.StartedChapters);
        Assert.Equal(["Start", "Ende"], player.Play());
    }

    [Fact]
    public void Missing_nodes_partners_and_keys_are_passed_over()
    {
        // 999 and 998 lead nowhere, and the third branch links the second one's message again,
        // which must still appear only once.
        var story = new StoryScript().Say("Start")
            .Node(NodeTypes.VariableChange).Node(NodeTypes.DeleteMessage).Node(NodeTypes.Tutorial).Node(NodeTypes.Silent, "broken")
            .Fork(it => it.GoTo(999), it => it.Say("Doppelt verbunden"), it => it.GoTo(it.LastId)).GoTo(998)
            .Chapter(partner: 77).Node(NodeTypes.Silent).Node(NodeTypes.ProfileChange, "'avatar':'x'").Say("Ende");
        using var player = new StoryPlayer(story);
        player.Play(until: () => player.StartedChapters.Count > 0);

        (SessionData.CurrentChatType, SessionData.ToastAusnahme) = (null, 9);
        NodeController.Instance.StartNodeToWaiting();
        player.Host.Advance(20);

        Assert.Equal(["Start", "Doppelt verbunden", "Ende"], player.Transcript.Lines);
        Assert.Empty(player.Host.Errors);
    }

    [Fact]
    public void A_child_in_another_chapter_is_not_acted_on_again_each_time_the_chat_opens()
    {
        var story = new StoryScript().Variable("x", "0").Say("Start").GoTo(3).Chapter(StoryScript.Mia).Say("Nie").Change("x", ">", "1");
        using var player = new StoryPlayer(story);
        player.Play();

        // Node 1 leads straight to node 3, the change, which adds 1 to x. Acting on it again after
        // the restart would make x 2.
        player.Restart();

        Assert.Equal(["Start"], player.Play());
        Assert.Equal("1", ValueOf("x"));
    }
}
