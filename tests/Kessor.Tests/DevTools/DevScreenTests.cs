using Kessor.DevTools;
using Kessor.Vip;

namespace Kessor.Tests;

public sealed class DevScreenTests : IDisposable
{
    private readonly Installation phone = new(new StoryScript()
        .Say("Hallo")
        .Answers("Eins", "Zwei", "Drei")
        .Say("Spiel mit mir")
        .Node(NodeTypes.Minigame, "'minigameid':'1'")
        .Say("Geschafft")
        .Answers("Ja", "Nein")
        .Chapter(StoryScript.Ben, day: 2)
        .Say("Moin")
        .Answers("A", "B")
        .Rows);

    private HeadlessHost game = null!;

    public void Dispose() => phone.Dispose();

    [Fact]
    public void A_player_gets_none_of_it()
    {
        game = phone.LaunchToHome();

        Assert.False(game.CanTap("Dev"));
        Assert.Empty(game.Run.Scenes.Names.Intersect([SceneNames.Dev, SceneNames.MediaCheck]));
    }

    [Fact]
    public void The_cheats_change_balance_week_chapter_and_preferences()
    {
        OpenDev();
        game.Keep("dev");
        game.Tap("10 DC gutschreiben");
        game.StepUntil(() => game.Sees("10 DC") && HoldingController.Instance.Money == 10, 1);

        Fill("VipInput", "-4");
        game.Tap("Festlegen");
        Assert.Equal((0, true), (VipWeekHelper.GetCurrentWeek(), VipWeekHelper.HasWeekOverride));
        game.Tap("Wieder automatisch");
        Fill("VipInput", "drei");
        game.Press(Key.Enter);
        Assert.False(VipWeekHelper.HasWeekOverride);
        Fill("VipInput", "3");
        game.Press(Key.Enter);
        Assert.Equal(3, VipWeekHelper.GetCurrentWeek());

        Fill("ChapterIdInput", "2");
        game.Tap("Springen");
        game.StepUntil(() => game.Sees("KAPITEL 2  (sort 2, day 2)"), 3);
        game.Keep("dev-story");

        game.Tap("Einstellungen löschen");
        game.Tap("OK");
        game = phone.Launch();
        Assert.False(VipWeekHelper.HasWeekOverride);
    }

    [Fact]
    public void The_overlay_follows_a_story_that_is_moved_on_by_a_fake_choice_and_a_skipped_minigame()
    {
        OpenDev();
        game.Tap("An");
        OpenChat();
        game.StepUntil(() => game.Sees("KAPITEL 1  (sort 1, day 1)  Kapitel 1\nNODE 2 / 3 / 4  (3 Optionen)"), 2);
        game.Keep("dev-overlay");

        game.Load(SceneNames.Dev);
        game.Tap("Wartende Nodes ins Log");
        Assert.Contains(game.Log, it => it.Message.StartsWith("[DebugWaitingNodes] JSON:\n{\n  \"nodes\": [", StringComparison.Ordinal));
        Fill("NodeIdInput", "3");
        game.Tap("Node wählen");
        game.Advance(1);
        OpenChat();
        game.WaitForTurn();
        Assert.StartsWith("Zwei", game.Transcript[1], StringComparison.Ordinal);

        game.Load(SceneNames.Dev);
        game.Tap("Minigame auflösen");
        game.Advance(1);
        OpenChat();
        game.StepUntil(() => game.Sees("NODE 8 / 9  (2 Optionen)"), 2);

        SessionData.Debug = false;
        game.Step();
        Assert.False(game.Sees("KAPITEL"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Choosing_a_node_gives_back_the_open_chat_and_the_steps_allowed_off_screen()
    {
        OpenDev();
        OpenChat();
        game.WaitForTurn();
        game.Load(SceneNames.Dev);
        SessionData.ToastAusnahme = 2;

        Fill("NodeIdInput", "3");
        game.Tap("Node wählen");

        Assert.Equal((StoryScript.Mia, 2), (SessionData.CurrentChatType?.id, SessionData.ToastAusnahme));
        Assert.True(NodeController.LoadNextProcess);
    }

    [Fact]
    public void The_ad_check_shows_the_log_of_any_thread_for_twenty_seconds()
    {
        OpenDev();
        var report = (Label)game.Find("AdReport");
        Log.Info("too early");
        game.Tap("Integration prüfen");
        Run.Jobs.Start(() =>
        {
            Log.Warning("from a job");
            return 0;
        });
        game.Advance(20.1);
        Log.Info("too late");
        game.Tap("Vorlage einfügen");
        game.Keep("dev-ads");

        Assert.Contains("[LOG] [HouseAd] Integration check", report.Text, StringComparison.Ordinal);
        Assert.EndsWith("[WARN] from a job\n\n--- Log-Aufnahme beendet ---\n", report.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("too ", report.Text, StringComparison.Ordinal);
        Assert.True(game.Sees("Chat-Typ: Ben"));
        Assert.Equal([true, false], new[] { "An ADAPTER", "Hallo" }.Select(AdIntegrationCheckView.LooksLikeAdSdkLog));
    }

    private void OpenDev()
    {
        phone.Settings = phone.Settings with { Dev = true };
        game = phone.LaunchToHome();
        game.OpenApp("Dev");
    }

    private void OpenChat()
    {
        SessionData.CurrentChatType = RepositoryManager.Instance.chatTypeRepo.GetByIdMerged(StoryScript.Mia);
        game.Load(SceneNames.Chat);
    }

    private void Fill(string field, string text)
    {
        game.Tap(field);
        ((InputField)game.Find(field)).Text = "";
        game.Type(text);
    }
}
