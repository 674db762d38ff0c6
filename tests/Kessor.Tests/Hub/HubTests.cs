/*
 * Tests the minigame hub on an installation with three minigames: its pages, stars, skipping,
 * one-time rewards and lives. Open writes star results into the preferences and loads the hub,
 * which then shows them; ComeBackFrom first records the level just played, so that the hub can
 * reward it. Rewards are checked through the open overlays and the money in the save. Launching
 * again keeps the installation's data but starts a new game.
 */
namespace Kessor.Tests;

public sealed class HubTests : IDisposable
{
    /// <summary>
    /// The ids of the first minigame contain blanks, a duplicate and a letter on purpose. The third
    /// is not active, so it appears only once the story starts it.
    /// </summary>
    private readonly Installation phone = new(
    [
        .. new StoryScript().Say("Hallo").Rows,
        new Minigame { id = 2, minigame_ids = "3, ,4,,a,4", starstosuccess = 4, belohnung = 50, active = true },
        new Minigame { id = 3, minigame_ids = "5", active = true },
        new Minigame { id = 4, minigame_ids = "6,7,8", starstosuccess = 6, skip = 30 },
    ]);

    private HeadlessHost game;

    public HubTests() => game = phone.LaunchToHome();

    /// <summary>
    /// Looked up on each use, because every load of the scene builds a new list.
    /// </summary>
    private static MinigameList Hub => Run.Scenes.FindAny<MinigameList>()!;

    /// <summary>
    /// The prefix "MinigameListItem_" is 17 characters long, so what remains is the level's id.
    /// </summary>
    private static string[] Tiles =>
        [.. Run.Scenes.All().Where(static it => it.Get<MinigameListItem>() is not null).Select(static it => it.Name[17..])];

    private static string? Money => StoryVariables.Find(VariableKeys.Money)?.value;

    public void Dispose() => phone.Dispose();

    [Fact]
    public void TheStorysMinigameComesFirstAndOnlyItCanBeSkipped()
    {
        // Comes before the hub is opened, so that the list is built with the story's minigame in
        // front.
        MinigameController.Instance.RaiseStartMinigame("4", nodeId: 1);
        Open((6, 2), (7, 2));

        Assert.Equal([4, 2, 3], Hub.AvailableMinigames.Select(static row => row.id));
        // Four of six stars are earned, and the price fits the missing share: 30 * 2 / 6 = 10.
        Assert.True(game.CanTap("Überspringen für 10 Taler"));
        Assert.True(game.Sees("Noch 2 Sterne bis zum Ziel"));
        // Three levels with three stars each make 9, of which 4 are earned.
        Assert.Equal(4f / 9, game.Find("MinigameList").GetInChildren<ProgressBar>()!.Value);
        Assert.Equal(2, game.Find("MinigameListItem_6").SelfAndDescendants().OfType<Icon>().Count(static it => it.Color == Palette.Gold));
        Assert.False(game.Find("PreviousMinigame").Interactable || game.Sees("Freies Spiel"));

        game.Tap("NextMinigame");
        // Blanks and the second 4 are gone from "3, ,4,,a,4", while "a" keeps its tile.
        Assert.Equal(["3", "4", "a"], Tiles);
        Assert.True(game.Sees("Freies Spiel"));
        Assert.False(game.CanTap("Skip"));

        // This one needs no stars, but it is not the story's.
        game.Tap("NextMinigame");
        Assert.False(game.Find("NextMinigame").Interactable || game.CanTap("Abschließen"));
        // Called directly, past the missing button: it must not settle the story's minigame while
        // another one is shown.
        Hub.CompleteCurrentMinigame();
        Assert.Equal("4", StoryVariables.Find(VariableKeys.Minigame)?.value);
    }

    [Fact]
    public void OnlyALongSidewaysDragTurnsThePage()
    {
        Open();
        (Vector2 Way, int Shown)[] drags =
            [(new(-79, 0), 2), (new(-100, 120), 2), (new(200, 0), 2), (new(-81, 20), 3), (new(-200, 0), 3), (new(81, 0), 2)];
        // The list starts at minigame 2 and each row continues from the last. 79 units are too
        // short and 81 suffice, a drag that goes further down than sideways does not count, and at
        // either end the page stays.
        foreach (var (way, shown) in drags)
        {
            var surface = game.Find("MinigameList");
            var start = new Vector2(400, 380);
            game.Drag(surface.ToScreen(start), surface.ToScreen(start + way));
            // The drag itself is part of the comparison so that a failure names it, and the scene
            // so that a drag which opens a level is caught.
            Assert.Equal((way, shown, SceneNames.Minigamelist), (way, Hub.ActiveMinigame!.id, game.Scene));
        }
    }

    [Fact]
    public void EachLevelsFirstWinPaysOnceAndTheVeryFirstAsksForARating()
    {
        ComeBackFrom(level: 3, stars: 0);
        Assert.Empty(OpenOverlays());

        ComeBackFrom(level: 3, stars: 2);
        // The rating lies in front, so it has to be answered before the win can be doubled.
        Assert.Equal([HubOverlays.NormalWin, HubOverlays.FirstEverWin], OpenOverlays());
        Assert.Equal("1", Money);
        game.Tap("Jetzt bewerten");
        Assert.Equal([phone.Settings.Links.Bewerten], game.Device.OpenedUrls);
        game.WatchAd("Verdoppeln");
        Assert.Empty(OpenOverlays());
        // The rating and the doubling together add 6 to the first coin.
        Assert.Equal("7", Money);

        ComeBackFrom(level: 4, stars: 2);
        Assert.Equal([HubOverlays.NormalWin], OpenOverlays());
        game.OpenAd("Verdoppeln");
        // Closing the opened ad brings no doubling, so this win adds one coin and the final sum is
        // 8.
        game.CloseAd();
        Assert.Empty(OpenOverlays());

        game = phone.LaunchToHome();
        ComeBackFrom(level: 3, stars: 3);
        Assert.Empty(OpenOverlays());
        Assert.Equal("8", Money);
    }

    [Fact]
    public void AllStarsPayOnceAndStayDueWhileTheSaveCannotBeWritten()
    {
        Open((3, 3), (4, 2));
        // Makes SQLite refuse writes on this connection. The payment cannot be stored, so no
        // overlay may announce it, and the reward stays due for the next launch.
        RepositoryManager.Instance.SaveConnection.RunScript("PRAGMA query_only = ON");
        Open((4, 3));
        Assert.Empty(OpenOverlays());

        game = phone.LaunchToHome();
        Open((3, 3), (4, 3));
        // Full stars on levels 3 and 4 are enough; the tile "a" does not stand in the way.
        Assert.Equal([HubOverlays.AllStars], OpenOverlays());
        Assert.True(game.Sees("+50 DC"));

        game = phone.LaunchToHome();
        Open();
        Assert.Empty(OpenOverlays());
        Assert.Equal("50", Money);
    }

    [Theory]
    [InlineData("first win", "1")]
    [InlineData("all stars", "50")]
    public void AOneTimeRewardCutOffBeforeItsPreferenceIsWrittenIsNotPaidAgain(string reward, string paid)
    {
        var preferences = Path.Combine(phone.DataFolder, "preferences.json");
        // Puts the present state on disk, so that the bytes read next are those from before the
        // win.
        Run.Preferences.Save();
        var before = File.ReadAllBytes(preferences);
        Win();
        Assert.Equal(paid, Money);

        // What a kill between the two leaves: the payment is in the save, the preferences are as they were.
        game.Dispose();
        // Disposing the game writes the preferences, so the old bytes can only go back afterwards.
        File.WriteAllBytes(preferences, before);
        game = phone.LaunchToHome();
        // The stars were lost with the preferences and are earned anew, but the save already knows
        // the payment.
        Win();

        Assert.Empty(OpenOverlays());
        Assert.Equal(paid, Money);

        void Win()
        {
            if (reward == "first win")
                ComeBackFrom(level: 3, stars: 2);
            else
                Open((3, 3), (4, 3));
        }
    }

    [Fact]
    public void WithoutLivesATileOffersLivesInsteadOfItsLevel()
    {
        Open();
        Assert.True(game.Sees("5/5"));
        StoryVariables.Set(VariableKeys.MaxHealth, "0");

        // With a maximum of 0 neither the ad nor the refill can give a life, so each round begins
        // with the same offer.
        foreach (var button in new[] { "Werbung ansehen", "Auffüllen für 10 DC", "Später" })
        {
            game.Tap("MinigameListItem_3");
            Assert.Equal([HubOverlays.Lives], OpenOverlays());
            game.Advance(0.5);
            game.Tap(button);
            Assert.Empty(OpenOverlays());
        }

        Assert.True(game.Sees("0/0"));
        Assert.Equal(SceneNames.Minigamelist, game.Scene);
    }

    /// <summary>Back to front.</summary>
    private static string[] OpenOverlays() =>
        [.. Run.Scenes.All().Where(static it => it.Get<FullscreenContentOverlay>() is { IsVisible: true }).Select(static it => it.Name)];

    /// <summary>
    /// The level has to be stored before the hub loads, since this is what marks the visit as a
    /// return from it.
    /// </summary>
    private void ComeBackFrom(int level, int stars)
    {
        Run.Preferences.SetInt(MinigameController.LastSelectedLevelPrefsKey, level);
        Open((level, stars));
    }

    /// <summary>
    /// Results from earlier calls stay in the preferences and add up. The half second gives the hub
    /// time to bring up its overlays.
    /// </summary>
    private void Open(params (int Level, int Stars)[] results)
    {
        foreach (var (level, stars) in results)
            Run.Preferences.SetInt($"level_stars_{level}", stars);
        game.Load(SceneNames.Minigamelist);
        game.Advance(0.5);
    }
}
