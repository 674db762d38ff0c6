/*
 * Plays levels of the bubble shooter through its screen: winning, losing, buying moves, boosters
 * and lives, watching ads, pausing and changing settings. Each test calls Open first, which
 * launches the phone, listens for changes to the lives and waits for the game screen; until then
 * the game field is null. Outcomes are read from the current round, the preferences, the collected
 * life changes and the events logged by the server.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Kessor.BubbleShooter;

namespace Kessor.Tests;

public sealed partial class GameScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees the preferences or events of
    /// another.
    /// </summary>
    private readonly Installation installation = new();
    /// <summary>
    /// Collects the amounts handed to ChangeLives: -1 for a life lost, 5 for a refill.
    /// </summary>
    private readonly List<int> lifeChanges = [];
    private HeadlessHost game = null!;

    /// <summary>
    /// Looked up on each use, because a replay or restart puts a fresh round in place; a kept
    /// reference would show the old score and moves.
    /// </summary>
    private Round Round => game.Shooter.Logic.Round;

    private Preferences Preferences => game.Run.Preferences;

    public void Dispose() => installation.Dispose();

    [Fact]
    public void A_level_won_by_taps_stores_its_stars_is_reported_and_leads_back_to_the_hub()
    {
        Open(level: 1);
        game.Keep("shooter-intro");
        game.StartLevel();
        game.ShootToTheEnd();
        game.Advance(2);
        game.Keep("shooter-won");
        // Taken before leaving, while the game screen and its round are still there to be read.
        var (score, stars, left) = (Round.Score, Round.Stars, Round.MovesLeft);

        Assert.True(game.Sees("Level geschafft!"));
        game.Tap("Leave");

        game.WaitForScene(SceneNames.Minigamelist);
        // Winning level 1 also moves next_level on to 2.
        Assert.Equal([stars, score, 2], new[] { "level_stars_1", "level_score_1", "next_level" }.Select(key => Preferences.GetInt(key)));
        Assert.Equal(
            [
                "minigame_started level:1,movesAvailable:20",
                $"minigame_won level:1,score:{score},stars:{stars},movesUsed:{20 - left},movesRemaining:{left},durationSeconds:*",
            ],
            Events());
        Assert.Empty(lifeChanges);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_worse_win_keeps_the_better_result_and_a_single_star_is_not_stored()
    {
        Open(level: 5);
        var level = Round.Level;

        // One point below the second threshold earns a single star, and that leaves no entry at
        // all. The next two calls store three stars and then try a two-star win, which must change
        // neither stars nor score.
        ShooterPreferences.RecordWin(level, level.StarScores[1] - 1);
        Assert.False(Preferences.HasKey("level_stars_5"));
        ShooterPreferences.RecordWin(level, level.StarScores[2]);
        ShooterPreferences.RecordWin(level, level.StarScores[1]);

        Assert.Equal((3, level.StarScores[2]), (Preferences.GetInt("level_stars_5"), Preferences.GetInt("level_score_5")));
    }

    [Fact]
    public void Out_of_moves_the_player_can_buy_more_and_giving_up_costs_a_life()
    {
        Open(level: 10);
        game.StartLevel();
        game.WasteAllMoves();
        game.Advance(1);
        game.Keep("shooter-out-of-moves");
        // The first score is noted before more moves are bought, because the round goes on and
        // each of the two losses is reported with its own score.
        var (firstScore, moves) = (Round.Score, Round.Level.Moves);

        Assert.True(game.Sees("Mit 5 weiteren Blasen weiterspielen?"));
        game.Tap("BuyMoves");
        Assert.Equal(5, Round.MovesLeft);
        game.WasteAllMoves();
        game.Tap("GiveUp");
        game.Advance(1);
        game.Keep("shooter-lost");
        var secondScore = Round.Score;
        game.Tap("Replay");

        Assert.Equal((0, moves), (Round.Score, Round.MovesLeft));
        // The round runs out of moves twice, but one life is lost: giving up costs it, running out
        // does not.
        Assert.Equal([-1], lifeChanges);
        // Both losses report the level's own number of moves as used, although five bought ones
        // were spent before the second.
        Assert.Equal(
            [
                $"minigame_started level:10,movesAvailable:{moves}",
                $"minigame_lost level:10,reason:no_moves,score:{firstScore},movesUsed:{moves},movesRemaining:0,durationSeconds:*",
                "minigame_moves_purchased movesPurchased:5,price:5,currency:DC,movesBeforePurchase:0,movesAfterPurchase:5",
                $"minigame_lost level:10,reason:no_moves,score:{secondScore},movesUsed:{moves},movesRemaining:0,durationSeconds:*",
                $"minigame_started level:10,movesAvailable:{moves}",
            ],
            Events());
    }

    [Fact]
    public void Only_an_ad_watched_to_its_end_pays_two_moves()
    {
        Open(level: 10);
        game.StartLevel();
        game.WasteAllMoves();

        game.Tap("WatchAd");
        Assert.False(game.Shooter.Sounds.IsMusicPlaying);
        // Closing the ad early pays nothing: the round stays lost and the offer can be taken
        // again.
        game.Tap(HouseAdView.CloseName);
        game.Advance(2);
        Assert.Equal(RoundState.Lost, Round.State);

        game.Tap("WatchAd");
        game.StepUntil(() => game.Sees("Belohnung erhalten"));
        game.Tap(HouseAdView.CloseName);

        Assert.Equal((true, 2), (game.Shooter.Logic.IsReady, Round.MovesLeft));
        // The first two events, the start and the loss, are skipped. The single one left shows
        // that the ad closed early was not reported as watched.
        Assert.Equal(
            ["minigame_ad_watched adPlacement:continue_extra_moves,rewardType:moves,rewardAmount:2,movesGranted:2"], Events()[2..]);
    }

    [Fact]
    public void Without_an_ad_account_neither_moves_nor_money_are_offered_for_an_ad()
    {
        // Has to happen before Open, which launches the app with these settings.
        installation.Settings = installation.Settings with { Ads = new AdSettings() };
        Open(level: 10);
        game.StartLevel();
        // No boosters and no money lead from the bomb to the purchase and on to the shop, the
        // first place where an ad could be offered. The second is the end of the round below.
        Preferences.SetInt("num_boosters_3", 0);
        StoryVariables.Set(VariableKeys.Money, "0");
        game.Tap("CircleBomb");
        game.Tap("BuyBooster");
        game.Advance(1);
        Assert.False(game.Sees("Werbung"));
        game.Tap("Zurück zum Spiel");
        game.Advance(1);

        game.WasteAllMoves();
        Assert.Equal((true, false), (game.CanTap("BuyMoves"), game.CanTap("WatchAd")));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Restarting_and_quitting_ask_first_and_the_abort_names_the_level_being_played()
    {
        Open(level: 7, language: "en");
        game.StartLevel();
        game.Shoot(0);
        game.Press(Key.Escape);
        game.Tap("Quit");
        game.Advance(1);
        game.Keep("shooter-confirmation");
        Assert.True(game.Sees("(You will lose a life)"));
        // Declining leads back to the pause menu and costs nothing. The restart and the later
        // quit, both accepted, cost a life each.
        game.Tap("Decline");
        game.Keep("shooter-pause");
        Assert.Empty(lifeChanges);

        game.Tap("Restart");
        game.Tap("Accept");
        game.StartLevel();
        game.Tap("Pause");
        game.Tap("Quit");
        game.Tap("Accept");

        Assert.Equal(SceneNames.Minigamelist, game.Scene);
        Assert.Equal([-1, -1], lifeChanges);
        // The shot fired before the restart must not show: score 0 and 20 moves belong to the new
        // round.
        Assert.Equal("minigame_aborted level:7,reason:quit_pause,score:0,movesRemaining:20", Events()[^1]);
    }

    [Fact]
    public void Closing_the_app_in_a_level_costs_a_life()
    {
        Open(level: 5);
        // Open alone is enough for the loss: the level has not been begun with StartLevel when the
        // app closes.
        game.Dispose();

        Assert.Equal([-1], lifeChanges);
    }

    [Fact]
    public void A_booster_is_spent_when_fired_and_buying_more_needs_the_money()
    {
        Open(level: 5);
        StoryVariables.Set("sys_money", "9");
        game.StartLevel();
        game.Tap("CircleBomb");
        // Choosing the bomb spends nothing, and a missing key still means that there is one to
        // use. After the shot a 0 is stored; the default of -1 tells that from a missing key.
        Assert.False(Preferences.HasKey("num_boosters_3"));
        game.Shoot(0);
        Assert.Equal((0, 20), (Preferences.GetInt("num_boosters_3", -1), Round.MovesLeft));

        game.Tap("CircleBomb");
        game.Advance(1);
        game.Keep("shooter-buy-booster");
        // With 9 the purchase fails and the shop opens, keeping the field locked. With 10 it goes
        // through, adds three boosters and gives the field back.
        game.Tap("BuyBooster");
        game.Advance(1);
        game.Keep("shooter-shop");
        Assert.True(game.Shooter.IsInputLocked);
        game.Tap("Zurück zum Spiel");

        StoryVariables.Set("sys_money", "10");
        game.Tap("CircleBomb");
        game.Tap("BuyBooster");
        Assert.Equal(3, Preferences.GetInt("num_boosters_3"));
        Assert.True(game.Shooter.Logic.IsReady);
    }

    [Fact]
    public void Without_lives_a_replay_offers_to_refill_them()
    {
        Open(level: 5);
        // With no lives left, Replay opens the offer to refill instead of a new round.
        StoryVariables.Set("sys_maxhealth", "0");
        game.StartLevel();
        game.ShootToTheEnd();
        game.Tap("Replay");
        game.Advance(1);
        game.Keep("shooter-buy-lives");
        game.Tap("Refill");

        game.StepUntil(() => game.CanTap("Replay"));
        Assert.Equal([5], lifeChanges);
    }

    [Fact]
    public void The_settings_silence_the_puzzle_and_reset_its_progress()
    {
        Open(level: 5);
        Preferences.SetInt("level_stars_30", 3);
        List<ShooterSound> heard = [];
        // Added before the level starts, so that its first sounds are caught and the list is known
        // to work before silence is checked.
        game.Shooter.Sounds.Played.Add(heard.Add);
        game.StartLevel();
        game.Tap("Pause");
        game.Tap("Settings");
        Assert.True(game.Shooter.Sounds.IsMusicPlaying);
        Assert.NotEmpty(heard);

        // Emptied just before the sound is switched off, so the tap on the switch and those after
        // it have to be silent too.
        heard.Clear();
        game.Tap("Sound");
        game.Advance(1);
        game.Keep("shooter-settings");
        game.Tap("Music");
        game.Tap("ResetProgress");
        game.Tap("Accept");

        Assert.False(game.Shooter.Sounds.IsMusicPlaying);
        Assert.Empty(heard);
        // The default of -1 marks a key that is gone. The reset removes the stars and sets the
        // last level to 0, while the sound stays off as the player chose.
        Assert.Equal(
            [-1, 0, 0], new[] { "level_stars_30", "last_selected_level", "sound_enabled" }.Select(key => Preferences.GetInt(key, -1)));
        Assert.All(Enum.GetValues<ShooterSound>(), sound => Assert.NotNull(game.Run.Resources.Clip($"Sounds/BubbleShooter/{sound}")));
    }

    [Theory]
    [InlineData(390, 910, 30)]
    [InlineData(675, 900, 11)]
    public void Letting_go_shoots_where_the_line_points_unless_the_pointer_is_below_the_launcher(int width, int height, int level)
    {
        Open(level);
        game.Run.Screen.Size = new Vector2(width, height);
        game.StartLevel();
        var (field, moves) = (game.Shooter.Field, Round.MovesLeft);

        // A release at 100 lies below the launcher and must not cost a move.
        game.Drag(field.PointAt(20), field.PointAt(100));
        game.Advance(1);
        Assert.Equal(moves, Round.MovesLeft);

        game.Send(new InputEvent.PointerMove(field.PointAt(-50)));
        game.Keep($"shooter-{width}x{height}");
        // Worked out before the drag, since the shot changes the board. The aim uses the -40 where
        // the drag ends, not the 20 where it begins or the -50 of the move before, so the point of
        // release has to decide.
        var expected = Impact.Of(Round.Board, Round.Aim(-40), Round.Current).After;
        game.Drag(field.PointAt(20), field.PointAt(-40));
        Assert.Equal(expected.Bubbles, Round.Board.Bubbles);
    }

    [Fact]
    public void A_level_that_does_not_exist_offers_the_way_back()
    {
        Open(level: 31);
        game.Tap("Leave");

        Assert.Equal(SceneNames.Minigamelist, game.Scene);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Matches the figure at the end of the text, whole or with one decimal, and leaves its label
    /// alone: "durationSeconds:12.5" becomes "durationSeconds:*". Real durations vary and could not
    /// be compared.
    /// </summary>
    [GeneratedRegex(@"(?<=durationSeconds:)\d+(\.\d)?$")]
    private static partial Regex Duration { get; }

    private void Open(int level, string language = "de")
    {
        game = installation.LaunchToHome(language);
        // Added after the launch, when the controller can be reached, and before the level opens,
        // so that no change is missed.
        MinigameController.Instance.ChangeLives.Add(lifeChanges.Add);
        MinigameController.Instance.OpenGameScreen(level);
        game.WaitForScene(SceneNames.GameScreen);
    }

    /// <summary>The minigame events that reached the server, each with its own details and without their quotes.</summary>
    private List<string> Events()
    {
        // Gives the game one more frame before the log is read.
        game.Step();
        // Drops the quotes and the opening brace and cuts at the id and name of the minigame,
        // which the events share. {"level":1,"movesAvailable":20,"minigameId":…} thus becomes
        // level:1,movesAvailable:20. The cut also puts a duration last, where the pattern looks
        // for it.
        return
        [
            .. from line in File.ReadLines(installation.Server.EventLogPath)
               let entry = JsonElement.Parse(line)
               where entry.GetProperty("type").GetString() == "minigame"
               let value = entry.GetProperty("value").GetString()!.Replace("\"", "")
               let details = value[1..].Split(",minigameId:bubbleshooter,minigameName:Bubble Shooter")[0]
               select $"{entry.GetProperty("key")} {Duration.Replace(details, "*")}",
        ];
    }
}
