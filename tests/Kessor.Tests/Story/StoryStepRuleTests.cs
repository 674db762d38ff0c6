/*
 * Pins down single decisions inside a story step: who sends a medium, in which order the tests
 * before a step run, which parent decides about siblings and when typing is shown. To reach one
 * decision alone, the tests set SessionData, write node rows straight into the save or raise
 * onSelectedNodeMessages. They then read node statuses, counters and events, because the
 * transcript alone would often look the same either way.
 */
using static Kessor.Tests.StorySave;

namespace Kessor.Tests;

/// <summary>Rules of a story step that a change of one line would break while every story still plays.</summary>
public sealed class StoryStepRuleTests
{
    /// <summary>
    /// Only the exact lower-case "nein" makes the partner the sender; "Nein" or no value leaves the
    /// medium to the player, who is offered it as an answer. The free text row expects no such
    /// offer even with "ja".
    /// </summary>
    [Theory]
    [InlineData(NodeTypes.Picture, "'senduser':'nein'", true)]
    [InlineData(NodeTypes.Picture, "'senduser':'ja'", false)]
    [InlineData(NodeTypes.Picture, "", false)]
    [InlineData(NodeTypes.Video, "'senduser':'nein'", true)]
    [InlineData(NodeTypes.Video, "'senduser':'Nein'", false)]
    [InlineData(NodeTypes.Voice, "'senduser':'nein'", true)]
    [InlineData(NodeTypes.Voice, "", false)]
    [InlineData(NodeTypes.Contact, "'senduser':'nein'", true)]
    [InlineData(NodeTypes.Contact, "'senduser':'ja'", false)]
    [InlineData(NodeTypes.FreeText, "'senduser':'ja'", true)]
    public void A_medium_is_sent_by_the_partner_only_when_its_sender_is_nein(int type, string sender, bool byPartner)
    {
        var story = new StoryScript().Variable("username", "Du").Say("Start");
        // One payload carries the fields for all the types. TrimEnd removes the comma left over
        // when no sender is given.
        story.Node(type, $"'filename':'a.png','audio':'a.mp3','variable-data':'{story.IdOf("username")}',{sender}".TrimEnd(',')).Say("Ende");
        using var player = new StoryPlayer(story);
        List<int> offered = [];
        NodeController.Instance.onNextNodesLoaded.Add(answers => offered.AddRange(answers.Select(static it => it.id)));

        Assert.Equal("Ende", player.Play()[^1]);

        Assert.Equal(byPartner ? [] : [2], offered);
        Assert.True(NodeAt(2).IsDone);
    }

    /// <summary>
    /// Off the chat with 0 allowed steps nothing happens, even if the story is over. With 1 allowed
    /// the end screen comes and the 1 is kept. Only a step that passes both tests lowers the
    /// number, from 2 to 1, and 0 does not drop below 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, false, 0)]
    [InlineData(false, 1, true, true, 1)]
    [InlineData(true, 1, true, true, 1)]
    [InlineData(true, 0, true, true, 0)]
    [InlineData(false, 2, false, false, 1)]
    [InlineData(true, 1, false, false, 0)]
    [InlineData(false, 0, false, false, 0)]
    public void The_screen_is_tested_before_the_end_and_the_steps_off_the_chat_are_counted_after_it(
        bool inChat, int allowed, bool isOver, bool endScreen, int allowedAfter)
    {
        // The minigame holds every step, after all three tests, so the step that passes them shows nothing else.
        var story = new StoryScript().Variable(VariableKeys.Minigame, "1").Variable(VariableKeys.CompletedEpisode, isOver ? "9" : "8")
            .Say("Eins").Say("Zwei");
        using var player = new StoryPlayer(story);
        if (inChat)
            player.OpenChat();
        // Taken after opening the chat, which may itself show the end screen; just the step raised
        // below is to be measured.
        var shown = player.Transcript.Showings;

        SessionData.ToastAusnahme = allowed;
        NodeController.Instance.onSelectedNodeMessages.Raise(1);

        Assert.Equal((endScreen, allowedAfter), (player.Transcript.Showings > shown, SessionData.ToastAusnahme));
        Assert.True(NodeController.Instance.IsIdle);
        Assert.True(NodeAt(1).IsWaiting);
    }

    /// <summary>
    /// Among parents that are done the higher sort wins, and on a tie node 2. Being done outweighs
    /// the sort: NotUsed with 9 loses to Done with 5. The status is matched without regard to case,
    /// and if neither is done node 2 decides, although its sort is lower here.
    /// </summary>
    [Theory]
    [InlineData(NodeStatus.Done, 5, NodeStatus.Done, 9, 6)]
    [InlineData(NodeStatus.Done, 9, NodeStatus.Done, 5, 4)]
    [InlineData(NodeStatus.Done, 9, NodeStatus.Done, 9, 4)]
    [InlineData(NodeStatus.NotUsed, 9, NodeStatus.Done, 5, 6)]
    [InlineData("DONE", 9, NodeStatus.Done, 5, 4)]
    [InlineData(NodeStatus.NotUsed, 5, null, 9, 4)]
    public void Of_several_parents_the_one_done_last_decides_the_siblings(string first, int firstSort, string? second, int secondSort, int sibling)
    {
        // Node 3 is the child of 2 and of 5; its siblings are 4 under the one, 6 under the other.
        var story = new StoryScript().Say("Start").Fork(
            it => it.Say("Erster").Fork(a => a.Answer("Gemeinsam"), a => a.Answer("Vom ersten")),
            it => it.Say("Zweiter").Fork(a => a.GoTo(3), a => a.Answer("Vom zweiten")));
        using var player = new StoryPlayer(story);
        foreach (var (id, status, sort) in (ReadOnlySpan<(int, string?, int)>)[(1, NodeStatus.Done, 1), (2, first, firstSort), (5, second, secondSort)])
            Repos.nodesRepo.InsertOrUpdateInSave(NodeAt(id) with { status = status, sort = sort });
        // Only the shared child is waiting, so playing on means choosing it, and that is when its
        // siblings are retired.
        Repos.nodesRepo.InsertOrUpdateInSave(NodeAt(3) with { status = NodeStatus.Waiting, sort = 10 });

        Assert.Equal(["> Gemeinsam"], player.Play());

        Assert.Equal(NodeStatus.NotUsed, NodeAt(sibling).status);
        // The child of the other parent must stay untouched, or both groups would have been
        // treated as siblings.
        Assert.Null(NodeAt(sibling == 4 ? 6 : 4).status);
    }

    /// <summary>
    /// The story belongs to Mia's chat. A start is raised if that chat is open when typing begins
    /// or is opened during it; an end is raised only if it is open when typing stops. Moving from
    /// Mia to Ben therefore gives one start and no end.
    /// </summary>
    [Theory]
    [InlineData(StoryScript.Mia, StoryScript.Mia, 1, 1)]
    [InlineData(null, null, 0, 0)]
    [InlineData(StoryScript.Mia, StoryScript.Ben, 1, 0)]
    [InlineData(StoryScript.Mia, null, 1, 0)]
    [InlineData(null, StoryScript.Mia, 1, 1)]
    public void Only_the_open_chat_of_the_story_shows_that_its_partner_types(int? openAtStart, int? openWhileTyping, int starts, int ends)
    {
        using var player = new StoryPlayer(new StoryScript().Say("Start").Say("Eine Antwort, die etwas dauert"));
        var typing = (Starts: 0, Ends: 0);
        NodeController.Instance.WritingDelayStart.Add(() => typing.Starts++);
        NodeController.Instance.WritingDelayEnd.Add(() => typing.Ends++);
        if (openAtStart is { } partner)
        {
            player.OpenChat(partner);
        }
        else
        {
            (SessionData.CurrentChatType, SessionData.ToastAusnahme) = (null, 2);
            // Without an open chat the step has to be raised by hand, and it runs only because two
            // steps off the chat were allowed just before.
            NodeController.Instance.onSelectedNodeMessages.Raise(1);
        }

        // Waits for the session flag and not for the event, since typing goes on unseen when the
        // chat is closed.
        player.Host.StepUntil(() => SessionData.IsWriting);
        if (openWhileTyping != openAtStart)
            MoveTo(openWhileTyping);

        player.Host.StepUntil(() => !SessionData.IsWriting);

        Assert.Equal((starts, ends), typing);
        // The end of typing is not yet the arrival of the message: node 2 is still waiting at this
        // moment.
        Assert.True(NodeAt(2).IsWaiting);

        void MoveTo(int? partner)
        {
            if (partner is { } id)
            {
                player.OpenChat(id);
                return;
            }

            // Leaving the scene and clearing the partner together give the same state as a start
            // without an open chat.
            player.LeaveChat();
            SessionData.CurrentChatType = null;
        }
    }
}
