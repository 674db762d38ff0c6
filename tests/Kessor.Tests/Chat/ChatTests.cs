/*
 * Plays small stories in the chat of a headless game and compares what the bubbles say with what
 * the nodes hold, live and after the chat is reopened. A test describes its story with
 * StoryScript, gets a running game with the chat open from Open, steps it to the player's turn
 * with WaitForTurn, and reads the transcript, the bubbles and the offered answers. Nodes are
 * numbered from 1 in the order they are added, which is how edits and deletions name their target.
 * The phone is kept in a field so that Dispose can end it after each test.
 */
using System.Runtime.CompilerServices;
using Kessor.Chat;

namespace Kessor.Tests;

public sealed class ChatTests : IDisposable
{
    private Installation? phone;

    public void Dispose() => phone?.Dispose();

    [Fact]
    public void Bubbles_show_their_words_and_an_authors_mistakes()
    {
        // Besides correct nodes, the story has slips an author could make: an unknown variable, a
        // misspelt key, a sticker name that is a path, and media without a file name. None of them
        // may raise an error.
        var game = Open(new StoryScript()
            .Variable("username", "Kim")
            .Variable("pet", "Rex")
            .Say("%username% und ${username}, ${pet}")
            .Say("Hallo ${nobody}")
            .Node(NodeTypes.PartnerText, "'txet':'oops'")
            .Node(NodeTypes.Picture, "'filename':'steg.jpg','senduser':'nein'")
            .Node(NodeTypes.Sticker, "'sticker':'robbe'")
            .Node(NodeTypes.Sticker, "'sticker':'../logo','text':'Logo'")
            .Node(NodeTypes.Video, "'filename':'missing.mp4','senduser':'nein'")
            .Node(NodeTypes.Voice, "'senduser':'nein'")
            .Node(NodeTypes.Contact, "'senduser':'nein'")
            .Node(NodeTypes.WebPage, "'url':'page.html'")
            .Say("👍")
            .Fork(
                it => it.Answer("Ich bin ${nobody}"),
                it => it.Node(NodeTypes.Picture, "'filename':'moewe.jpg'"),
                it => it.Node(NodeTypes.Video, "'filename':'missing.mp4'"),
                it => it.Node(NodeTypes.Voice),
                it => it.Node(NodeTypes.Sticker, "'sticker':'robbe'"),
                it => it.Node(NodeTypes.Contact, ""),
                it => it.Node(NodeTypes.WebPage, "'url':'page.html'")));
        game.WaitForTurn();

        // A medium or a card needs no words, and shows none rather than its payload.
        Assert.Equal(["Kim und Kim, ${pet}", "Hallo ${nobody}ERR", """{"txet":"oops"}""", "", "", "Logo", "", "", "", "", "👍"], game.Transcript);
        // The four skipped bubbles are the three texts and the picture. The sticker named by a
        // path becomes a status line with its words, where the valid one before it stays a
        // sticker.
        Assert.Equal(["Sticker", "StatusLine", "Video", "Voice", "Contact", "WebPage"], game.Bubbles.Skip(4).Take(6).Select(it => it.Owner.Name));
        Assert.Equal(MessageText.SingleEmojiSize, game.Bubbles[^1].Owner.GetInChildren<Label>()!.FontSize);
        // An answer with an unknown variable keeps its text as written, without the ERR that the
        // partner's message gets.
        Assert.Equal(["Ich bin ${nobody}", "", "", "", "", "", ""], game.Answers.Select(it => it.Owner.GetInChildren<Label>()!.Text));
        Assert.False(game.CanTap("Answer"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void In_debug_mode_a_bubble_names_its_node_and_a_lone_emoji_is_no_longer_alone()
    {
        phone = new Installation(new StoryScript().Say("Hi").Say("👍").Answers("a", "b").Rows);
        var game = phone.LaunchToHome();
        // Set after the launch but before the chat opens, so that the bubbles are built with it
        // on.
        SessionData.Debug = true;
        game.OpenActiveChat();
        game.WaitForTurn();

        Assert.Equal(["Hi(1)", "👍(2)"], game.Transcript);
        // The appended node number makes the text more than one emoji, so it falls back from the
        // large size.
        Assert.NotEqual(MessageText.SingleEmojiSize, game.Bubbles[1].Owner.GetInChildren<Label>()!.FontSize);
    }

    [Fact]
    public void Edits_and_deletions_reach_the_bubbles_and_the_history()
    {
        // Node 1 is deleted completely and leaves no bubble, node 2 leaves the note of its
        // deletion, and node 3 changes to 3!. The edit shows its text as a bubble of its own,
        // which is why 3! is expected twice.
        var game = Open(new StoryScript()
            .Say("eins").Say("zwei").Say("drei")
            .Node(NodeTypes.DeleteMessage, "'nodeid':1,'completedelete':'ja'")
            .Node(NodeTypes.DeleteMessage, "'nodeid':2")
            .Node(NodeTypes.EditMessage, "'nodeid':3,'text':'3!'")
            .Answers("a", "b"));
        game.WaitForTurn();
        string[] expected = [Config.NODE_DELETED_TEXT_DE, "3!", "3!"];
        Assert.Equal(expected, game.Transcript);

        // Reopening builds the bubbles from the history, so the same expectation now checks what
        // was stored and not what was changed on screen.
        game.GoBack();
        game.OpenActiveChat();
        Assert.Equal(expected, game.Transcript);
    }

    [Fact]
    public void A_message_reads_the_same_live_and_in_the_history()
    {
        // The variable has to exist before Ask can name it as the place for the typed answer.
        var story = new StoryScript().Variable("username", "Kim").Variable("pet", "-");
        var game = Open(story
            .Say("eins")
            .Ask("pet")
            .Node(NodeTypes.EditMessage, "'nodeid':1,'text':'Hallo ${username}'")
            .Answers("a", "b"));
        game.TypeAnswer("Rex");
        game.WaitForTurn();
        // The edit shows its own text too, as the player's bubble.
        string[] expected = ["Hallo Kim", "Rex", "Hallo Kim"];
        Assert.Equal(expected, game.Transcript);

        // The edited text contains a variable, so this also checks that the history fills it in as
        // the live edit did.
        game.GoBack();
        game.OpenActiveChat();
        Assert.Equal(expected, game.Transcript);
    }

    [Fact]
    public void A_picture_that_must_be_opened_holds_the_story_until_the_viewer_closes()
    {
        var game = Open(new StoryScript()
            .Say("Schau")
            .Node(NodeTypes.Picture, "'filename':'missing.jpg','senduser':'nein','user_must_click':'ja'")
            .Say("Gesehen?")
            .Answers("a", "b"));
        game.WaitForTurn();
        // A long wait without a tap: the count stays at two bubbles, so time alone does not
        // release the story.
        game.Advance(20);
        Assert.Contains("👆", game.VisibleTexts);
        Assert.Equal(2, game.Bubbles.Count);

        // The second half of a double click lands on the viewer, and must not close it unseen.
        var picture = game.Find("OpenPicture").ScreenRect.Center;
        // The position is taken before the first tap because the viewer then covers the picture,
        // and the second tap has to hit the same spot.
        game.TapAt(picture);
        game.TapAt(picture);
        game.Advance(1);
        Assert.True(Lightbox.Find()!.IsOpen);
        game.Press(Key.Escape);
        game.WaitForMessage("Gesehen?");
        Assert.DoesNotContain("👆", game.VisibleTexts);
    }

    /// <summary>
    /// The tap is all the player can do here. The failed fetch has to count as seen, or the story
    /// would wait for a video that never comes.
    /// </summary>
    [Fact]
    public void A_video_that_cannot_be_fetched_does_not_hold_the_story()
    {
        var game = Open(new StoryScript()
            .Say("Schau")
            .Node(NodeTypes.Video, "'filename':'missing.mp4','senduser':'nein','user_must_click':'ja'")
            .Say("Gesehen?")
            .Answers("a", "b"));
        game.WaitForTurn();
        game.Tap("OpenVideo");
        game.WaitForMessage("Gesehen?");
    }

    [Fact]
    public void A_video_that_is_only_slow_to_arrive_is_not_skipped()
    {
        var game = Open(new StoryScript()
            .Say("Schau")
            .Node(NodeTypes.Video, "'filename':'late.mp4','senduser':'nein','user_must_click':'ja'")
            .Say("Gesehen?")
            .Answers("a", "b"));
        game.WaitForTurn();
        using var media = new MediaHost(game);

        // The bubble's patience is game time and a transfer's is real time, so the bubble gives up first.
        (game.AwaitsJobs, game.Run.Clock.TimeScale) = (false, 10);
        game.Tap("OpenVideo");
        game.Advance(5);
        // Still two bubbles: giving up on the slow file must not be taken for having watched it.
        Assert.Equal(2, game.Bubbles.Count);

        media.Release();
        // The first attempt has lapsed, so the player has to tap again now that the file can
        // arrive.
        game.Tap("OpenVideo");
        game.StepUntil(static () => FullscreenVideoOverlayPlayer.Instance.videoPlayer.IsPlaying);
        game.WaitForMessage("Gesehen?");
    }

    [Fact]
    public void A_link_a_contact_card_and_a_senders_avatar_lead_where_they_point()
    {
        const int Group = 4;
        var story = new StoryScript()
            .Say("Hier")
            .Node(NodeTypes.Link, "'text':'Gezeiten','link':'https://example.org/tide'")
            .Node(NodeTypes.Contact, "'senduser':'nein'")
            .Answers("a", "b");
        List<TableRow> rows = [.. story.Rows, new ChatType { id = Group, name = "Hafenrunde", is_groupchat = true, show_in_list = true }];
        // The chapter goes to the group while each node names its sender: Ben for the contact card
        // and Mia for the rest. That lets the test tell the avatar's target from the card's.
        foreach (var row in rows)
        {
            if (row is Chapter chapter)
                chapter.chat_type_id = Group;
            else if (row is Node node)
                node.chat_type_id = node.node_type_id == NodeTypes.Contact ? StoryScript.Ben : StoryScript.Mia;
        }

        phone = new Installation(rows);
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.WaitForTurn();

        game.Tap("OpenLink");
        Assert.Equal(["https://example.org/tide"], game.Device.OpenedUrls);

        // In a group, the avatar of a member leads to their profile.
        game.Tap(game.Bubbles[0].Owner.FindDescendant("Sender")!);
        game.WaitForScene(SceneNames.Profil);
        Assert.Equal(StoryScript.Mia, SessionData.CurrentChatType?.id);

        // The tap on the avatar made Mia the current chat, so the group has to be put back before
        // its scene is loaded again.
        SessionData.CurrentChatType = Chats.Partner(Group);
        game.Load(SceneNames.Chat);
        game.Tap(game.Find("OpenContact"));
        game.WaitForScene(SceneNames.Chat);
        // The card leads to the private chat with its sender, not back to the group it was posted
        // in.
        Assert.Equal((StoryScript.Ben, false), (SessionData.CurrentChatType?.id, SessionData.CurrentChatType?.is_groupchat));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_chat_list_translates_the_note_of_a_deleted_message()
    {
        var story = new StoryScript().Say("geheim").Node(NodeTypes.DeleteMessage, "'nodeid':1").Answers("a", "b");
        phone = new Installation(story.Rows);
        // The expected wording is not spelled out: the note only has to differ from the German
        // one, and the chat list has to show the very same text as the bubble.
        var game = phone.LaunchToHome("en");
        game.OpenActiveChat();
        game.WaitForTurn();
        var note = Assert.Single(game.Transcript);
        Assert.NotEqual(Config.NODE_DELETED_TEXT_DE, note);

        game.GoBack();
        Assert.Contains(note, game.VisibleTexts);
    }

    [Fact]
    public void A_chat_at_rest_draws_only_the_clock_and_nothing_keeps_it_alive_once_it_is_left()
    {
        var game = Open(new StoryScript()
            .Variable("name", "-")
            .Say("Schau")
            .Node(NodeTypes.Picture, "'filename':'steg.jpg','senduser':'nein'")
            .Node(NodeTypes.Video, "'filename':'missing.mp4','senduser':'nein'")
            .Node(NodeTypes.Voice, "'audio':'missing.mp3','senduser':'nein'")
            .Node(NodeTypes.Contact, "'senduser':'nein'")
            .Node(NodeTypes.WebPage, "'url':'page.html'")
            .Answers("a", "b")
            .Ask("name"));
        game.Answer();
        game.WaitForTurn();
        // Draws what is still outstanding from the last steps, so that the loop below measures
        // only what a resting chat redraws by itself.
        game.Draw();
        var (chat, headerMiddle) = Watch(game);

        for (var frame = 0; frame < 100; frame++)
        {
            game.Step();
            // The redrawn area has to end above the middle of the header, which leaves room for
            // the clock but not for any bubble that keeps repainting.
            Assert.True(game.Draw().Bottom < headerMiddle);
        }

        game.GoBack();
        // Time for the change of scene to finish, and a draw of the new one, so that neither still
        // refers to the old screen when the collector runs.
        game.Advance(1);
        game.Draw();
        GC.Collect();
        Assert.False(chat.IsAlive);

        // In a method of its own, so that no temporary of the test holds on to the screen.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (WeakReference, float) Watch(HeadlessHost game) => (new(game.Run.Scenes.Root), game.Find("Partner").ScreenRect.Center.Y);
    }

    [Fact]
    public void A_typed_answer_offered_among_others_opens_the_field_and_takes_its_branch()
    {
        var story = new StoryScript().Variable("name", "-").Say("Name?");
        // The fork comes in a second statement because its payload needs the id of the variable,
        // which exists only once the variable has been added.
        story.Fork(
            it => it.Answer("Sag ich nicht").Say("Schade"),
            it => it.Node(NodeTypes.FreeText, $"'variable-data':'{story.IdOf("name")}','text':'?'").Say("Hallo ${name}"));
        var game = Open(story);
        game.WaitForTurn();
        // Leaves and returns before answering, so the typed answer must still be on offer in a
        // chat built from its history.
        game.Load(SceneNames.Chatlist);
        game.OpenActiveChat();

        game.TypeAnswer("Kim");
        // Typing settles the whole fork: the ready-made answer beside the field must go too, and
        // its branch never shows.
        Assert.Empty(game.Answers);
        game.WaitForTurn();

        Assert.Equal(["Name?", "Kim", "Hallo Kim"], game.Transcript);
        Assert.False(game.CanTap("FreeText"));
    }

    [Fact]
    public void Leaving_and_reopening_the_chat_at_any_moment_loses_repeats_and_skips_nothing()
    {
        var story = new StoryScript().Variable("name", "-");
        // Each kind of stop for the player occurs once before the second chapter: a choice, a
        // notice and a typed answer. The notice, the variable change and the conditions leave no
        // bubble, so six texts remain.
        story.Say("eins").Change("name", "=", "?").Say("zwei").Answers("ja", "nein")
            .Node(NodeTypes.Notice, "'subject':'Hinweis','text':'Lies mich'")
            .Node(NodeTypes.FreeText, $"'variable-data':'{story.IdOf("name")}','text':'?'")
            .Fork(it => it.If("x", "=", "name").Say("falsch"), it => it.If("Kim", "=", "name").Say("richtig"))
            .Chapter(StoryScript.Mia).Say("neu").Answers("Ende", "Aus");
        string[] expected = ["eins", "zwei", "ja", "Kim", "richtig", "neu"];

        // Seconds spent in the chat and away from it. The uneven pairs cut the story off at
        // different points, such as before a message or during its pause, and each pair starts
        // from a new installation.
        foreach (var (stay, away) in new[] { (0.35, 0.1), (0.9, 0.4), (1.7, 1.2), (2.3, 6), (3.1, 0.05) })
        {
            var game = Open(story);
            // Ends when the last choice is offered, without taking it. While nothing is offered
            // the comparison is with null, so the loop goes on.
            for (var visits = 0; game.Answers.FirstOrDefault()?.node.ReadPayload().Text("text") != "Ende"; visits++)
            {
                Assert.True(visits < 200, "The story is stuck.");
                if (game.CanTap("OK"))
                    game.Tap("OK");
                else if (game.CanTap("FreeText"))
                    game.TypeAnswer("  Kim ");
                else if (game.Answers.Count > 0)
                    game.Answer();

                game.Advance(stay);
                game.Load(SceneNames.Chatlist);
                game.Advance(away);
                game.OpenActiveChat();
                game.Step(3);
                // Checked on every visit: whatever is shown has to be an unbroken beginning of the
                // expected texts, so a lost, doubled or skipped message fails at the visit where
                // it happens.
                Assert.Equal(expected.Take(game.Bubbles.Count), game.Transcript);
            }

            Assert.Equal(expected, game.Transcript);
            Assert.Single(game.Find("Transcript").Children, it => it.Name == "ChapterSeparator");
            Assert.Empty(game.Errors);
        }
    }

    [Fact]
    public void The_history_is_the_last_twenty_messages_and_a_replayed_chapter_is_seen_again()
    {
        var story = new StoryScript();
        for (var i = 1; i <= 22; i++)
            story.Say($"{i}");
        var game = Open(story.Answers("a", "b"));
        game.WaitForTurn();
        game.GoBack();
        Assert.Contains("22", game.VisibleTexts);
        game.OpenActiveChat();
        // With 22 messages sent, the last twenty are 3 to 22.
        Assert.Equal(Enumerable.Range(3, 20).Select(number => $"{number}"), game.Transcript);
        Assert.Contains("22", game.VisibleTexts);

        game.GoBack();
        ChapterController.Instance.SetActiveChapterById(1);
        game.OpenActiveChat();
        // Four messages are enough: 3 and 4 were in the history shown before, so if the replay
        // left old copies in place, they would now appear twice and fail the check below.
        game.StepUntil(() => game.Transcript.TakeLast(4).SequenceEqual(["1", "2", "3", "4"]));
        Assert.Distinct(game.Transcript);
    }

    [Fact]
    public void A_voice_message_plays_pauses_seeks_and_rewinds_at_its_end()
    {
        var (game, source) = OpenVoiceMessage();

        game.Tap("PlayVoice");
        game.Advance(1);
        game.Tap("PauseVoice");
        game.Advance(1);
        // One second played and one paused still reads 0:01, so the pause holds the position.
        Assert.Contains("0:01", game.VisibleTexts);

        // A tap lands on the middle of the slider, hence half the length.
        game.Tap("VoicePosition");
        Assert.Equal(source.Clip!.Length / 2, source.Time, 0.05);

        game.Tap("PlayVoice");
        // Plays the remaining half plus a margin, so the end is surely passed; the play button is
        // then back and the position is at the start.
        game.Advance(source.Clip.Length / 2 + 0.5);
        Assert.True(game.CanTap("PlayVoice"));
        Assert.Equal(0, source.Frame);
    }

    [Fact]
    public void An_unknown_sticker_shows_its_words_as_a_status_line_and_nothing_without_them()
    {
        // Of three unknown stickers only the one with words leaves a trace. The others must not
        // even add an empty element, so the children of the transcript are checked as well as its
        // texts.
        var game = Open(new StoryScript()
            .Say("Hallo")
            .Node(NodeTypes.Sticker, "'sticker':'fehlt'")
            .Node(NodeTypes.Sticker, "'sticker':'fehlt','text':'Ein Sticker'")
            .Node(NodeTypes.Sticker, "'sticker':'fehlt','senduser':'ja'")
            .Answers("a", "b"));
        game.WaitForTurn();
        Assert.Equal(["PartnerText", "StatusLine"], game.Find("Transcript").Children.Select(static it => it.Name));
        Assert.Equal(["Hallo", "Ein Sticker"], game.Transcript);

        game.GoBack();
        game.OpenActiveChat();
        Assert.Equal(["PartnerText", "StatusLine"], game.Find("Transcript").Children.Select(static it => it.Name));
    }

    [Fact]
    public void A_voice_message_dragged_to_its_end_while_paused_stays_there_until_it_is_played_again()
    {
        var (game, source) = OpenVoiceMessage();
        var slider = game.Find("VoicePosition").ScreenRect;

        // The drag goes 40 past the slider's right edge, and the position has to stop at the last
        // frame instead of leaving the clip.
        game.Drag(slider.Center, new Vector2(slider.Right + 40, slider.Center.Y));
        game.Step(2);
        var end = ChatAudio.FormatTime(source.Clip!.Length);
        Assert.Equal((source.Clip.Frames - 1, 1f), (source.Frame, ((Slider)game.Find("VoicePosition")).Value));
        // Position and total length both show the end time, hence two matches.
        Assert.Equal(2, game.VisibleTexts.Count(it => it == end));

        game.Tap("PlayVoice");
        game.Advance(1);
        // About one second in means that playing began again from the start and not from the last
        // frame.
        Assert.Equal(1, source.Time, 0.2);
    }

    // A partner's voice message of the sample, with the answers offered after it.
    private (HeadlessHost Game, AudioSource Source) OpenVoiceMessage()
    {
        // The order in which files are listed is not fixed, so the smallest name is taken to get
        // the same recording on each run. It lies in the folder of the second episode, which is
        // why the story adds a chapter for day 2 and opens that one.
        var voice = Path.GetFileName(Directory.GetFiles(Path.Combine(Installation.SampleSite, "kessor/files/ep2/de/audio")).Min());
        var game = Open(
            new StoryScript().Chapter(StoryScript.Mia, day: 2).Say("Hör mal")
                .Node(NodeTypes.Voice, $"'audio':'{voice}','senduser':'nein'").Answers("a", "b"), chapter: 2);
        game.WaitForTurn();
        return (game, game.Bubbles[^1].Owner.GetInChildren<AudioSource>()!);
    }

    /// <summary>
    /// Ends the previous phone first, so a test may call it repeatedly and get a fresh installation
    /// each time. A given chapter is made active after the launch and before the chat opens,
    /// because the chat plays the chapter that is active then.
    /// </summary>
    private HeadlessHost Open(StoryScript story, int? chapter = null)
    {
        phone?.Dispose();
        phone = new Installation(story.Rows);
        var game = phone.LaunchToHome();
        if (chapter is { } id)
            ChapterController.Instance.SetActiveChapterById(id);
        game.OpenActiveChat();
        return game;
    }
}
