/*
 * Covers the points where the story stops until the player does something: typing an answer,
 * choosing one, placing a call or releasing a picture. The tests use Play with a condition to stop
 * at such a point, then act through FreeTextAnswer, OutgoingCall or the events of NodeController.
 * They check that wrong, early, late and repeated actions change nothing and that the right one
 * lets the story go on. Several restart the player in between, so the pending choice has to be
 * rebuilt from the save.
 */
using static Kessor.Tests.StorySave;

namespace Kessor.Tests;

/// <summary>The moments at which the story waits for the player.</summary>
public sealed class StoryTurnTests
{
    [Fact]
    public void A_typed_answer_must_have_text_is_stored_once_and_cannot_be_skipped()
    {
        using var player = new StoryPlayer(new StoryScript().Variable("username", "Du").Say("Name?").Ask("username").Say("Hi ${username}"));
        player.Play(until: () => player.Screen.Question is not null);
        // The question belongs to the story's chat: it goes away in Ben's and must come back when
        // that chat is opened again.
        player.OpenChat(StoryScript.Ben);
        Assert.Null(player.Screen.Question);
        player.OpenChat();

        // Releasing a node this way works for a held picture but must not get the story past a
        // question.
        NodeController.Instance.onResolveForNode.Raise(2);
        // Blank text and the id of another node are refused. The first real answer is trimmed to
        // "Max", and from then on the question is closed to further ones.
        Assert.False(FreeTextAnswer.Submit(2, " \n"));
        Assert.False(FreeTextAnswer.Submit(1, "Falsch"));
        Assert.True(FreeTextAnswer.Submit(2, "  Max "));
        Assert.False(FreeTextAnswer.Submit(2, "Moritz"));

        Assert.Null(player.Screen.Question);
        Assert.Equal(["Name?", "> Max", "Hi Max"], player.Play());
    }

    [Fact]
    public void A_typed_answer_is_taken_in_a_story_without_the_pause_variable()
    {
        var story = new StoryScript().Variable("username", "Du").Say("Name?").Ask("username").Say("Hi ${username}");
        using var folder = new ScratchFolder();
        // Installs the content without the variable that holds the waiting node, so the answer has
        // to be accepted without it.
        ContentDatabase.Install(folder.Path, story.Rows.Where(static it => it is not Variable { key: VariableKeys.WaitForNode }));
        using var player = new StoryPlayer(folder.Path);

        // The tick limit ends the test if the story waits forever.
        Assert.Equal(["Name?", "> Kim", "Hi Kim"], player.Play(maxTicks: 100));
    }

    [Fact]
    public void A_typed_answer_offered_among_answers_takes_its_branch_but_only_while_the_story_waits_for_it()
    {
        var story = new StoryScript().Variable("username", "Du");
        // Each round adds five nodes. The first is 1 the question, 2 "Nein", 3 "Schade", 4 the
        // typed answer and 5 its reply; the second repeats this from 6 to 10, so its typed answer
        // is 9.
        foreach (var question in (string[])["Name?", "Nochmal?"])
            story.Say(question).Fork(it => it.Answer("Nein").Say("Schade"), it => it.Ask("username").Say("Hi ${username}"));
        using var player = new StoryPlayer(story.Say("Ende"));
        var raise = NodeController.Instance.onSelectedNodeMessages.Raise;
        player.Play(until: () => player.Screen.Answers.Count > 0);
        Assert.Equal([2, 4], player.Screen.Answers.Select(static it => it.id));

        raise(2);
        // Node 4 was on offer until "Nein" was taken. Accepting its text now would overwrite the
        // name without its branch being played.
        Assert.False(FreeTextAnswer.Submit(4, "Moritz"));
        player.Play(until: () => NodeAt(9).IsWaiting);
        Assert.Equal("Du", ValueOf("username"));
        Assert.True(FreeTextAnswer.Submit(9, "Max"));
        Assert.False(FreeTextAnswer.Submit(9, "Moritz"));
        string[] played = ["Name?", "> Nein", "Schade", "Nochmal?", "> Max", "Hi Max", "Ende"];
        Assert.Equal(played, player.Play());
        // A tap on the answer that lost to the typed one; it must stay NotUsed and add nothing to
        // the history.
        raise(7);
        player.Host.Advance(10);

        Assert.Equal([NodeStatus.NotUsed, NodeStatus.Done], new[] { 7, 9 }.Select(static id => NodeAt(id).status));
        Assert.Equal(played, History());
    }

    [Fact]
    public void A_call_chosen_among_answers_stays_chosen()
    {
        var story = new StoryScript().Say("Und?")
            .Fork(it => it.Node(NodeTypes.Call, "'text':'Anrufen'").Say("Am Telefon"), it => it.Answer("Schreiben").Say("Im Chat"));
        using var player = new StoryPlayer(story);
        // Stops as soon as the call is marked done, so the restart falls between the choice and
        // its follow-up. If the choice were lost, the answers would be offered again.
        player.Play(until: () => NodeAt(2).IsDone);

        player.Restart();

        Assert.Equal(["Und?", "Am Telefon"], player.Play());
    }

    [Fact]
    public void Only_the_exact_number_places_the_call_and_only_once()
    {
        var story = new StoryScript().Say("Ruf an").Node(NodeTypes.Call, "'type':'ausgehend','phonenumber':'0151','calleraudio':'a.mp3'");
        using var player = new StoryPlayer(story.Say("Danke"));
        // No call is pending yet, and an empty number must not start one.
        Assert.False(OutgoingCall.Place(""));
        player.Play(until: () => OutgoingCall.Pending() is not null);
        // Opening the chat does not get the story past the pending call.
        player.OpenChat();
        Assert.True(NodeController.Instance.IsIdle);
        player.LeaveChat();

        // Numbers are compared as text, so the leading zero counts. Once the call is placed it is
        // no longer pending, and the same number is refused.
        Assert.False(OutgoingCall.Place("151"));
        Assert.True(OutgoingCall.Place("0151"));
        Assert.False(OutgoingCall.Place("0151"));
        player.Screen.CloseDialog!();
        player.Host.Advance(10);

        Assert.Equal(["Ruf an", "[outgoing a.mp3]", "Danke"], player.Transcript.Lines);
        // "Danke" was played with the chat closed; no allowance for further steps off the chat may
        // be left over.
        Assert.Equal((0, 1), (SessionData.ToastAusnahme, SessionData.ToastInvisible));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_holds_the_story_until_it_is_released_and_arrives_even_if_that_comes_early(bool early)
    {
        var story = new StoryScript().Say("Schau").Node(NodeTypes.Picture, "'senduser':'nein','filename':'a.png','user_must_click':'ja'");
        using var player = new StoryPlayer(story.Say("Und?"));
        // The variable names the held node before the picture has arrived. The early case releases
        // it right here, and the picture must still be shown before the story goes on.
        player.Play(until: () => ValueOf(VariableKeys.WaitForNode) == "2");
        if (!early)
        {
            // Releasing another node does not count: a minute later the story still stands at the
            // picture.
            NodeController.Instance.onResolveForNode.Raise(1);
            player.Host.Advance(60);
            Assert.Equal(["Schau", "a.png"], player.Transcript.Lines);
        }

        NodeController.Instance.onResolveForNode.Raise(2);
        player.Host.Advance(60);

        Assert.Equal(["Schau", "a.png", "Und?"], player.Transcript.Lines);
    }

    [Fact]
    public void Several_nodes_of_an_automatic_type_are_offered_and_offered_again()
    {
        var story = new StoryScript().Say("Welches?")
            .Fork(it => it.Node(NodeTypes.Picture, "'filename':'a.png'"), it => it.Node(NodeTypes.Picture, "'filename':'b.png'"));
        // The last answer is chosen so that the result differs from simply playing the first
        // picture.
        using var player = new StoryPlayer(story) { Choose = static answers => answers[^1] };
        player.Play(until: () => player.Screen.Answers.Count > 0);

        player.Restart();

        Assert.Equal(["Welches?", "> b.png"], player.Play());
    }

    [Fact]
    public void Conditions_left_waiting_are_decided_again_and_the_last_that_holds_wins()
    {
        var story = new StoryScript().Variable("x", "1").Say("Start")
            .Fork(it => it.If("1", "=", "x").Say("Erste"), it => it.If("1", "=", "x").Say("Zweite"), it => it.If("2", "=", "x").Say("Dritte"));
        using var player = new StoryPlayer(story);
        // Stops while the conditions are waiting but undecided, so the restarted game has to
        // decide them from the save. Node 6 comes last but compares 2 with 1, which leaves 4 as
        // the last that holds.
        player.Play(until: () => NodeAt(2).IsWaiting);

        player.Restart();

        Assert.Equal(["Start", "Zweite"], player.Play());
        Assert.Equal([NodeStatus.NotUsed, NodeStatus.Done, NodeStatus.NotUsed], new[] { 2, 4, 6 }.Select(static id => NodeAt(id).status));
    }

    /// <summary>
    /// The groups are 3 and 4 under node 2, and 6 and 7 under node 5. With both parents done the
    /// first group is offered, with both NotUsed the second, and the other group is retired.
    /// </summary>
    [Theory]
    [InlineData(NodeStatus.Done, 3, 4, 6)]
    [InlineData(NodeStatus.NotUsed, 6, 7, 3)]
    public void Of_several_waiting_groups_one_is_offered_and_the_others_are_retired(string parents, int first, int second, int retired)
    {
        var story = new StoryScript().Say("Start").Fork(it => it.Say("X").Answers("A", "B"), it => it.Say("Y").Answers("C", "D"));
        using var player = new StoryPlayer(story);
        foreach (var (id, status) in (ReadOnlySpan<(int, string)>)[(1, NodeStatus.Done), (5, parents), (2, parents)])
            Repos.nodesRepo.InsertOrUpdateInSave(NodeAt(id) with { status = status });
        // Written from the highest id down, while the answers are expected in ascending order, so
        // the offer cannot simply follow the order of writing.
        foreach (var id in (int[])[7, 6, 4, 3])
            Repos.nodesRepo.InsertOrUpdateInSave(NodeAt(id) with { status = NodeStatus.Waiting });

        // Opening the chat alone has to sort out the groups; no answer is given and no further
        // frame is requested here.
        player.OpenChat();

        Assert.Equal([first, second], player.Screen.Answers.Select(static it => it.id));
        Assert.Equal(NodeStatus.NotUsed, NodeAt(retired).status);
    }
}
