/*
 * Checks what happens to the save and to the running story when a chapter is activated out of
 * turn. Each test builds a story, plays it up to a certain point, calls SetActiveChapterById and
 * plays on. Node and chapter ids count up from 1 in the order in which the script adds them, and
 * each answer takes an id of its own. Two records are compared: the player's list of what was
 * shown, which only grows, and History, which is read from the save.
 */
using Microsoft.Data.Sqlite;
using static Kessor.Tests.StorySave;

namespace Kessor.Tests;

public sealed class ChapterJumpTests
{
    [Theory]
    [InlineData(NodeTypes.Call, "'type':'ausgehend','phonenumber':'1'")]
    [InlineData(NodeTypes.Minigame, "'minigameid':1")]
    [InlineData(NodeTypes.FreeText, "")]
    [InlineData(NodeTypes.PartnerText, "'text':'Unterwegs'")]
    public void A_jump_leaves_whatever_the_story_waited_for(int type, string payload)
    {
        var story = new StoryScript().Say("Eins").Node(type, payload).Say("Nie").Chapter(StoryScript.Ben).Say("Zwei").Say("Drei");
        using var player = new StoryPlayer(story);
        player.Play(until: () => NodeAt(2).IsWaiting);

        // An unknown chapter is refused and must leave the story as it was, so that the real jump
        // after it still starts from a waiting node.
        Assert.False(ChapterController.Instance.SetActiveChapterById(99));
        Assert.True(ChapterController.Instance.SetActiveChapterById(2));

        string[] pauses = [VariableKeys.PhoneNumber, VariableKeys.WaitForNode, VariableKeys.Minigame, VariableKeys.MinigameNode];
        Assert.All(pauses, static key => Assert.Equal("0", ValueOf(key)));
        Assert.Null(player.Screen.Question);
        Assert.Equal(["Eins", "Zwei", "Drei"], player.Play());
        Assert.True(Partner(StoryScript.Mia).online && Partner(StoryScript.Ben).show_in_list);
        Assert.True(Repos.chaptersRepo.GetByIdMerged(1) is { name: "Kapitel 1", active: false });
        // A jump is not reported as a started chapter, unlike the passage from one chapter to the
        // next.
        Assert.Empty(player.StartedChapters);
    }

    [Theory]
    [InlineData("answers", "Eins")]
    [InlineData("question", "Eins")]
    [InlineData("message", "Eins")]
    [InlineData("picture", "Eins|steg.jpg")]
    public void A_jump_sends_nothing_that_the_chapter_it_closes_had_not_sent(string waiting, string history)
    {
        var story = new StoryScript().Variable("name", "Kim").Say("Eins");
        // Only the effect on the story counts here, since each arm adds to the same script; the
        // result is thrown away. Node 2 is the one that waits in all four cases.
        _ = waiting switch
        {
            "answers" => story.Answers("Ja", "Nein"),
            "question" => story.Node(NodeTypes.FreeText, $"'variable-data':'{story.IdOf("name")}','text':'?'"),
            "picture" => story.Node(NodeTypes.Picture, "'filename':'steg.jpg','senduser':'nein','user_must_click':'ja'"),
            _ => story.Say("Unterwegs"),
        };
        story.Say("Nie").Chapter(StoryScript.Ben).Say("Zwei");
        using var player = new StoryPlayer(story);
        // The picture has to be on the screen before the jump, because it is expected to stay in
        // the history although nobody has clicked it.
        player.Play(until: () => NodeAt(2).IsWaiting && (waiting != "picture" || player.Screen.Shown.Contains(2)));

        Assert.True(ChapterController.Instance.SetActiveChapterById(2));

        Assert.Equal(history.Split('|'), History());
        Assert.False(NodeAt(3).IsDone);
        Assert.Equal(["Eins", "Zwei"], player.Play().Where(static it => it != "steg.jpg"));
    }

    [Fact]
    public void A_jump_that_cannot_be_stored_reports_it_and_changes_nothing_whichever_write_fails()
    {
        var story = new StoryScript().Say("Eins").Node(NodeTypes.Minigame, "'minigameid':1").Say("Nie").Chapter(StoryScript.Ben).Say("Zwei");
        using var player = new StoryPlayer(story);
        player.Play(until: () => NodeAt(2).IsWaiting);
        var before = Snapshot();

        var failing = 0;
        // Each round lets one more write through before the next one fails. If a jump takes 8
        // writes, rounds 0 to 7 fail and must change nothing; in round 8 the count stops at 8, the
        // failing write is never reached and the jump succeeds.
        for (var writes = 0; ; failing++, writes = 0)
        {
            Repos.SaveConnection.BeforeWrite = _ => FailIf(writes++ == failing);
            var hasJumped = ChapterController.Instance.SetActiveChapterById(2);
            if (writes <= failing)
            {
                Assert.True(hasJumped);
                break;
            }

            Assert.False(hasJumped);
            Assert.Equal(before, Snapshot());
            // The value held in memory has to be as it was too, not only the stored rows.
            Assert.Equal("1", NodeController.sysMinigame?.value);
        }

        Repos.SaveConnection.BeforeWrite = null;
        // The lower bound makes sure that the hook really saw the writes of the jump; with none,
        // the loop would end at once and prove nothing.
        Assert.InRange(failing, 5, 100);
        Assert.Equal(failing, player.Host.Errors.Count());
        Assert.Equal(["Eins", "Zwei"], player.Play());
    }

    [Fact]
    public void A_replayed_chapter_comes_last_in_the_history()
    {
        var story = new StoryScript().Say("Eins").Answers("A", "B").Say("Ende eins").Chapter(StoryScript.Mia).Say("Zwei");
        using var player = new StoryPlayer(story);
        player.Play();
        player.LeaveChat();

        ChapterController.Instance.SetActiveChapterById(1);
        player.Choose = static answers => answers[1];
        // Node 4 is still marked done from the first pass, so that alone would end the wait too
        // early. Only when it sorts after answer B, node 3, has it been sent again.
        player.Play(until: () => NodeAt(4) is { IsDone: true } last && last.sort > NodeAt(3).sort && NodeAt(3).IsDone);

        Assert.Equal(["Eins", "> B", "Ende eins"], History());
        Assert.Equal(["Eins", "> A", "Ende eins", "Zwei", "Eins", "> B", "Ende eins", "Zwei"], player.Play());
        Assert.Equal(["Eins", "> B", "Ende eins", "Zwei"], History());
    }

    [Fact]
    public void A_jump_to_the_active_chapter_starts_it_over_although_answers_were_waiting()
    {
        using var player = new StoryPlayer(new StoryScript().Say("Eins").Say("Frage").Answers("A", "B"));
        player.Play(until: () => player.Screen.Answers.Count > 0);
        player.LeaveChat();

        ChapterController.Instance.SetActiveChapterById(1);
        player.OpenChat();
        player.Host.Advance(2);

        Assert.Equal(["Eins"], History());
        Assert.Equal(["Eins", "Frage", "Eins", "Frage", "> A"], player.Play());
    }

    /// <summary>
    /// The end screen belongs to a completed episode that has reached the maximum, 5 here. A target
    /// on day 3 sets it to 2, the day before. Day 6 would give 5 again, so the word "jumped" is
    /// expected instead, as it is for a finished story whose target has no day. An unfinished story
    /// without a day keeps its value.
    /// </summary>
    [Theory]
    [InlineData(3, "5", "2")]
    [InlineData(6, "1", "jumped")]
    [InlineData(0, "5", "jumped")]
    [InlineData(0, "1", "1")]
    public void A_jump_never_lands_on_the_end_screen(int day, string completed, string expected)
    {
        var story = new StoryScript().Variable(VariableKeys.MaxEpisode, "5").Variable(VariableKeys.CompletedEpisode, completed)
            .Say("Eins").Chapter(StoryScript.Mia, day).Say("Ziel").Say("Weiter");
        using var player = new StoryPlayer(story);

        ChapterController.Instance.SetActiveChapterById(2);

        Assert.Equal(expected, ValueOf(VariableKeys.CompletedEpisode));
        Assert.Equal(["Ziel", "Weiter"], player.Play());
    }

    private static void FailIf(bool fails)
    {
        // Code 13 is SQLite's own for a full disk. It is thrown before the write, so the write in
        // question does not take place.
        if (fails)
            throw new SqliteException("database or disk is full", 13);
    }
}
