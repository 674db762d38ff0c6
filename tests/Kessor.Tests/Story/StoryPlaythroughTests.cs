/*
 * Plays stories without outside disturbance and checks what is shown, when it is shown and what
 * the save holds afterwards. Where only the outcome matters, Play runs the story and answers its
 * questions. Where the moment matters, the test steps the Host by hand or raises the events of
 * NodeController itself. Expected values come from WholeStory or from small scripts, whose nodes
 * are numbered from 1 in the order they are added.
 */
using static Kessor.Tests.StorySave;

namespace Kessor.Tests;

public sealed class StoryPlaythroughTests
{
    [Fact]
    public void Every_type_of_node_plays_and_leaves_its_mark_in_the_save()
    {
        using var player = new StoryPlayer(WholeStory.Script());

        Assert.Equal(WholeStory.Transcript, player.Play());

        string[] keys = ["username", "points", VariableKeys.Money, VariableKeys.Tutorial, VariableKeys.CompletedEpisode];
        Assert.Equal(["Kim", "12", "5", "phone", "1"], keys.Select(ValueOf));
        Assert.Equal(
            ["image see.png klein.png", "audio mia.mp3", "video ben.MP4", "audio gruss.mp3", "video clip.mp4"],
            Repos.SaveConnection.All<Media>().Select(static it => $"{it.type} {it.filename} {it.filename_preview}".Trim()));
        Assert.True(Partner(StoryScript.Mia) is { name: "Mia M.", avatar: "mia2", description: null, online: false, active: false });
        Assert.True(Partner(StoryScript.Ben) is { online: true, active: true, show_in_list: true });
        Assert.Equal(StoryScript.Ben, Repos.chatTypeRepo.GetAllMerged()[0].id);
        // Finished chapters are renamed "OLD" and switched off, so just the last one keeps its
        // name and stays active.
        Assert.Equal(
            [("OLD", false), ("OLD", false), ("Kapitel 3", true)],
            Repos.chaptersRepo.GetAllMerged().Select(static it => (it.name!, it.active)));
        Assert.Equal([2, 3], player.StartedChapters);
        Assert.True(Repos.minigameRepo.GetByIdMerged(1)!.active);
        Assert.Equal(("2", 5), (Config.EP, HoldingController.Instance.Money));
        Assert.Empty(player.Host.Errors);

        // The story has moved on to Ben, so this reads Mia's history back from the save.
        player.OpenChat(StoryScript.Mia);
        Assert.Equal(["see.png", "Egal", "Ruf Ben an"], History().TakeLast(3));
    }

    /// <summary>
    /// The tested value stands on the left: "10" &gt; "3" holds because numbers are compared as
    /// numbers. Equality ignores case, text is neither greater nor smaller than a number, and an
    /// option such as "&gt;=" does not hold even for equal values. A variable that does not exist
    /// compares as "UNKOWN".
    /// </summary>
    [Theory]
    [InlineData("JA", "=", "ja", true)]
    [InlineData("ja", "!=", "Ja", false)]
    [InlineData("10", ">", "3", true)]
    [InlineData("10", ">", "10", false)]
    [InlineData("2.5", "<", "10", true)]
    [InlineData("viel", ">", "3", false)]
    [InlineData("3", ">=", "3", false)]
    [InlineData("UNKOWN", "=", null, true)]
    public void The_last_condition_that_holds_wins(string value, string option, string? held, bool holds)
    {
        // The first branch holds in each case, so "Zweite" shows that a later match replaces an
        // earlier one. For a null value the variable gets another name, which leaves "tested"
        // missing.
        var story = new StoryScript().Variable("other", "x").Variable(held is null ? "unrelated" : "tested", held).Say("Start")
            .Fork(it => it.If("x", "=", "other").Say("Erste"), it => it.If(value, option, "tested").Say("Zweite"));
        // German uses a decimal comma and would read "2.5" as 25, which is not below 10;
        // conditions must not depend on the culture.
        using var culture = new GermanCulture();
        using var player = new StoryPlayer(story);

        Assert.Equal(["Start", holds ? "Zweite" : "Erste"], player.Play());
    }

    /// <summary>
    /// The seconds are the node's own delay plus the typing time, which goes up in whole seconds:
    /// at "normal" 33 characters take 1 and 34 take 2. In the last row a delay of 2.5 and 1 of
    /// typing give 3.5.
    /// </summary>
    [Theory]
    [InlineData("normal", 33, "", 1)]
    [InlineData("normal", 34, "", 2)]
    [InlineData("unknown", 700, "", 40)]
    [InlineData("fast", 100, "", 4)]
    [InlineData("fastest", 5, ",'delay':'2.5'", 3.5)]
    public void A_reply_comes_after_the_step_its_delay_its_typing_and_one_second(string speed, int length, string more, double seconds)
    {
        var story = new StoryScript().Variable(VariableKeys.Speed, speed).Say("Start")
            .Node(NodeTypes.PartnerText, $"'text':'{new string('a', length)}'{more}");
        using var culture = new GermanCulture();
        using var player = new StoryPlayer(story);
        player.OpenChat();
        var start = Run.Clock.Time;

        player.Host.StepUntil(() => player.Screen.IsTyping);
        Assert.True(SessionData.IsWriting);
        player.Host.StepUntil(() => player.Screen.Shown.Contains(2));

        // 1.5 seconds pass for the step and 1 more after the typing, so the last row arrives 6
        // seconds after the chat opened.
        Assert.Equal(1.5 + seconds + 1, Run.Clock.Time - start);
        Assert.False(player.Screen.IsTyping);
    }

    [Fact]
    public void Debug_mode_waits_for_nothing()
    {
        using var player = new StoryPlayer(new StoryScript().Say("Start").Node(NodeTypes.PartnerText, "'text':'Sofort','delay':60"));
        SessionData.Debug = true;
        player.OpenChat();

        // Two frames are enough for both messages, although the second one carries a delay of 60.
        player.Host.Step(2);

        Assert.Equal(["Start", "Sofort"], player.Transcript.Lines);
    }

    [Fact]
    public void Neither_a_second_tap_nor_a_late_one_changes_the_choice()
    {
        using var player = new StoryPlayer(new StoryScript().Say("Frage").Answers("A", "B").Say("Danach").Answers("C", "D"));
        // The nodes are 1 "Frage", 2 and 3 its answers, 4 "Danach", 5 and 6 the next answers.
        var raise = NodeController.Instance.onSelectedNodeMessages.Raise;
        player.Play(until: () => player.Screen.Answers.Count > 0);

        // Raised past the screen, the taps leave the old answers on it until the new ones come.
        raise(2);
        raise(3);
        player.Play(until: () => player.Screen.Answers is [{ id: 5 }, _]);
        var offered = Snapshot();
        // A late tap on the rejected answer and one on a message already played must both leave
        // the save as it was when C and D were offered.
        raise(3);
        raise(1);
        player.Host.Advance(10);

        Assert.Equal(["Frage", "> A", "Danach"], History());
        Assert.Equal(NodeStatus.NotUsed, NodeAt(3).status);
        Assert.Equal(offered, Snapshot());
    }

    [Fact]
    public void Off_the_chat_only_the_allowed_steps_run_and_none_while_another_chat_is_open()
    {
        using var player = new StoryPlayer(new StoryScript().Say("1").Say("2").Say("3").Say("4"));
        player.OpenChat(StoryScript.Ben);
        // Ben's chat is open but the story belongs to another one, so this step must not run.
        NodeController.Instance.onSelectedNodeMessages.Raise(1);
        Assert.True(NodeController.Instance.IsIdle);
        player.LeaveChat();

        (SessionData.CurrentChatType, SessionData.ToastAusnahme) = (null, 2);
        // Two steps are allowed off the chat: nodes 1 and 2 are played, 3 is left waiting and 4 is
        // untouched, however long the clock runs on.
        NodeController.Instance.onSelectedNodeMessages.Raise(1);
        player.Host.Advance(60);

        Assert.Equal(["done", "done", "waiting", null], Enumerable.Range(1, 4).Select(static id => NodeAt(id).status));
    }

    [Theory]
    [InlineData("de", "Tag 2")]
    [InlineData("en", "[end 1]")]
    public void The_end_screen_follows_the_last_episode_of_the_language_picked_after_the_start(string language, string last)
    {
        var story = new StoryScript().Variable("sys_maxepisode_en", "1").Variable(VariableKeys.SavegameCode, "ABC123")
            .Say("Tag 1").Node(NodeTypes.EpisodeMarker, "'episode':'1'").Chapter(StoryScript.Mia, day: 2).Say("Tag 2");
        using var player = new StoryPlayer(story);
        // Read once under the language of the start, so that a value kept from here would be wrong
        // after the switch below.
        Assert.Equal("9", NodeController.sysMaxepisode?.value);

        SessionData.Language = language;

        // Completing episode 1 ends the English story, whose last episode is 1. In German the last
        // one is 9, so the next chapter follows.
        Assert.Equal(["Tag 1", last], player.Play());
    }

    [Theory]
    [InlineData("8")]
    [InlineData("9")]
    public void Once_the_story_is_over_opening_its_chat_writes_and_announces_nothing(string lastEpisode)
    {
        var story = new StoryScript().Say("Eins").Answers("A", "B").Chapter(StoryScript.Mia).Say("Ende")
            .Node(NodeTypes.EpisodeMarker, $"'episode':'{lastEpisode}'");
        using var player = new StoryPlayer(story);
        // Episode 9 is the last one and adds the end screen as a fourth line, which Take leaves
        // out; episode 8 merely runs out of nodes.
        Assert.Equal(["Eins", "> A", "Ende"], player.Play().Take(3));
        var (writes, chapters, shown) = (0, 0, player.Transcript.Showings);

        foreach (var restarts in (bool[])[false, true, false])
        {
            if (restarts)
                player.Restart();
            else
                player.LeaveChat();
            // Attached after leaving or restarting, so that only opening the chat is counted. A
            // restart needs the hooks set again; after a mere leave the chapter listener is added
            // twice, which does no harm while 0 is expected.
            Repos.SaveConnection.BeforeWrite = _ => writes++;
            ChapterController.Instance.onStartedNewChapter.Add(() => chapters++);
            player.OpenChat();
            player.Host.Advance(10);
        }

        // Only the end screen, after the last episode, comes again.
        Assert.Equal((0, 0, lastEpisode == "9" ? 3 : 0), (writes, chapters, player.Transcript.Showings - shown));
        Assert.Equal(["Eins", "> A", "Ende"], History());
        Assert.Equal([2], player.StartedChapters);
    }

    [Fact]
    public void Edits_and_deletions_rewrite_every_language_and_are_announced()
    {
        var story = new StoryScript()
            .Node(NodeTypes.PartnerText, "'text':'Alt','text_en':'Old','text_pt':'Velho','icon':'star'")
            .Node(NodeTypes.PartnerText, "'text':'Weg','text_en':'Gone'")
            .Node(NodeTypes.EditMessage, @"'nodeid':'1.9','text':'\'Neu\'','text_en':'New','text_fr':' ','delay':1")
            .Node(NodeTypes.DeleteMessage, "'nodeid':2")
            .Node(NodeTypes.EditMessage, "'nodeid':99,'text':'Niemand'").Say("Ende");
        using var player = new StoryPlayer(story);
        SessionData.Language = "en";
        List<(int, string)> announced = [];
        // Both events feed one list, so each change may be announced only once across the two, and
        // in the current language.
        NodeController.Instance.onNodeTextDisplayChanged.Add((id, text) => announced.Add((id, text)));
        NodeController.Instance.onChangeNodeText.Add((id, text) => announced.Add((id, text)));

        Assert.Equal(["Old", "Gone", "Ende"], player.Play());

        Assert.Equal([(1, "New"), (2, "Dieser Text wurde gelöscht")], announced);
        // The icon survives the edit, but the Portuguese text is gone because the edit brings
        // none: an old translation would contradict the new text.
        Assert.Equal("""{"text":"Neu","icon":"star","text_en":"New"}""", NodeAt(1).payload);
        Assert.Equal("""{"text":"Dieser Text wurde gelöscht"}""", NodeAt(2).payload);
    }

    [Fact]
    public void A_screen_change_waits_for_the_last_message_and_only_the_newest_one_happens()
    {
        using var player = new StoryPlayer(new StoryScript().Say("Hallo"));
        List<string> changes = [];
        var story = NodeController.Instance;
        // No message has come yet, so there is nothing to wait for and the action runs inside the
        // call.
        story.ExecuteAfterLastMsgDelay(() => changes.Add("at once"), 1000);

        story.SetLastMsgTimeNow();
        story.ExecuteAfterLastMsgDelay(() => changes.Add("dropped"), 1000);
        player.Host.Step();
        // Replaces the waiting action. The wait counts from the last message and not from this
        // call, which is why one more frame is enough.
        story.ExecuteAfterLastMsgDelay(() => changes.Add("late"), 1000);
        Assert.Equal(["at once"], changes);
        player.Host.Step();

        Assert.Equal(["at once", "late"], changes);
    }
}
