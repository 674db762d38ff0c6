/*
 * Breaks off or disturbs a story at many points and checks that it still ends as it would have
 * otherwise. Undisturbed plays WholeStory once and yields the expected save and the number of
 * writes and ticks. ForEach then replays the story for each of those numbers on a new copy of the
 * installed content, lets a callback interrupt it there, plays on and compares transcript and
 * save. Writes are counted and made to fail through the BeforeWrite hook of the save connection.
 * The last two tests use small stories of their own and do without ForEach.
 */
using Microsoft.Data.Sqlite;
using static Kessor.Tests.StorySave;

namespace Kessor.Tests;

/// <summary>However a playthrough is interrupted, it ends with the transcript and the save of an undisturbed one.</summary>
public sealed class StoryInterruptionTests
{
    // With frames this long nearly every wait takes just one, so each moment is another state of the story.
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Computed on first use and then shared. It runs with the same FrameTime as ForEach, so that a
    /// write or tick number means the same moment in both.
    /// </summary>
    private static readonly Lazy<(List<string> Save, int Writes, int Ticks)> Undisturbed = new(static () =>
    {
        using var player = new StoryPlayer(WholeStory.Script()) { FrameTime = FrameTime };
        var (writes, ticks) = (0, 0);
        Repos.SaveConnection.BeforeWrite = _ => writes++;
        while (player.Tick())
            ticks++;
        return (Snapshot(), writes, ticks);
    });

    [Fact]
    public void Killed_at_every_write_in_turn() => ForEach(Undisturbed.Value.Writes, static (player, fatal) =>
    {
        var writes = 0;
        // From the fatal write on, all writes fail, as if the process had died there: with fatal
        // 2, writes 0 and 1 pass and 2 and later ones throw. Play stops once the fatal one was
        // tried.
        Repos.SaveConnection.BeforeWrite = _ => FailIf(writes++ >= fatal);
        player.Play(until: () => writes > fatal);
        player.Restart();
    });

    [Fact]
    public void Each_write_in_turn_fails_once_and_the_game_keeps_running() => ForEach(Undisturbed.Value.Writes, static (player, failing) =>
    {
        var writes = 0;
        // Only one write fails here and there is no restart, so the running game itself has to
        // repeat the lost step, after reporting exactly one error.
        Repos.SaveConnection.BeforeWrite = _ => FailIf(writes++ == failing);
        player.Play();
        Assert.Contains("disk is full", Assert.Single(player.Host.Errors).Message);
    });

    [Fact]
    public void Restarted_at_every_moment_in_turn() => ForEach(Undisturbed.Value.Ticks + 1, static (player, moment) =>
    {
        var ticks = 0;
        player.Play(until: () => ticks++ == moment);
        player.Restart();
    });

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void The_chat_is_closed_at_every_moment_in_turn(int seconds) => ForEach(Undisturbed.Value.Ticks + 1, (player, moment) =>
    {
        var ticks = 0;
        player.Play(until: () => ticks++ == moment);
        player.LeaveChat();
        player.Host.Advance(seconds);
        player.OpenChat();
    });

    [Fact]
    public void A_popup_comes_back_until_it_is_closed_and_never_after()
    {
        using var player = new StoryPlayer(new StoryScript().Say("Für dich").Node(NodeTypes.Tip, "'add':'5'").Say("Ende"));
        player.Play(until: () => player.Screen.CloseDialog is not null);
        player.Restart();
        player.OpenChat();

        // The popup has now been shown twice, once before and once after the first restart.
        // Closing it settles it, so the count must still be 2 at the end and the 5 must have been
        // paid once.
        player.Screen.CloseDialog!();
        player.Restart();

        Assert.Equal(["Für dich", "[Trinkgeld erhalten 5]", "Ende"], player.Play());
        Assert.Equal((2, "5"), (player.Transcript.Showings, ValueOf(VariableKeys.Money)));
    }

    [Fact]
    public void A_step_that_cannot_be_written_changes_and_announces_nothing_until_it_can()
    {
        using var player = new StoryPlayer(new StoryScript().Say("Tag 1").Node(NodeTypes.EpisodeMarker, "'episode':9"));
        var before = Snapshot();
        Repos.SaveConnection.BeforeWrite = static write =>
        {
            // Reading the value in the middle of a write gives it the chance to pick up an episode
            // that is then not committed; the check below still expects "0".
            _ = NodeController.sysCompletedepisode;
            // Only the commit fails, so the statements before it have already run and must be
            // undone.
            FailIf(write.Commits);
        };
        var wasPaid = false;

        player.OpenChat();
        HoldingController.Instance.RaiseChangeMoney(5, () => wasPaid = true);
        Assert.False(ChapterController.Instance.SetActiveChapterById(1));
        player.Host.Advance(10);

        Assert.Equal(before, Snapshot());
        Assert.Equal(("0", false), (NodeController.sysCompletedepisode?.value, wasPaid));
        // The blocked step is still pending, so lifting the failure is enough for the story to go
        // on.
        Repos.SaveConnection.BeforeWrite = null;
        Assert.Equal(["Tag 1", "[end 1]"], player.Play());
    }

    private static void FailIf(bool fails)
    {
        if (fails)
            throw new SqliteException("database or disk is full", 13);
    }

    private static void ForEach(int count, Action<StoryPlayer, int> interrupt)
    {
        // Guards against an empty proof: if the undisturbed play broke off early, a loop of few or
        // no turns would pass without testing anything.
        Assert.InRange(count, 50, 1000);
        using var fresh = new ScratchFolder();
        // Installed once and copied for each turn, so that each turn starts from the same unplayed
        // state.
        ContentDatabase.Install(fresh.Path, WholeStory.Script().Rows);
        for (var turn = 0; turn < count; turn++)
        {
            using var folder = new ScratchFolder();
            foreach (var file in Directory.GetFiles(fresh.Path))
                File.Copy(file, folder[Path.GetFileName(file)]);
            // Declared after the folder and therefore disposed before it, so the player is
            // finished when its folder goes.
            using var player = new StoryPlayer(folder.Path) { FrameTime = FrameTime, FlushesToDisk = false };
            interrupt(player, turn);
            // Stops early when the open chat misses a message; the transcript is then normally
            // incomplete and the comparison below fails near the cause.
            player.Play(until: () => ChatLacksAMessage(player));

            Assert.Equal(WholeStory.Transcript, player.Transcript.Lines);
            Assert.Equal(Undisturbed.Value.Save, Snapshot());
        }
    }

    /// <summary>
    /// Compares the saved history with what the screen has shown. Entries without a transcript line
    /// are left out, and outside the chat scene nothing can be missing.
    /// </summary>
    private static bool ChatLacksAMessage(StoryPlayer player) => Run.Scenes.ActiveName == StageNames.ChatScene
        && FakeScreen.History().Exists(it => StoryTranscript.LineOf(it) is not null && !player.Screen.Shown.Contains(it.id));
}
