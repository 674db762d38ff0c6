/*
 * Follows the shop in a running game: watching ads for coins, the daily limit, the rating link and
 * what happens when an ad breaks off or none is set up. The constructor launches the game and
 * opens the shop, so each test starts there with a fresh installation. A test that needs a restart
 * or other settings launches again from the same phone, which keeps the saved state, and puts the
 * new host in the game field.
 */
namespace Kessor.Tests;

public sealed class ShopTests : IDisposable
{
    private const string AdButton = ShopOffers.AdButtonName;

    private readonly Installation phone = new(new StoryScript().Say("Hallo").Rows);
    private HeadlessHost game;

    public ShopTests()
    {
        game = phone.LaunchToHome();
        game.OpenApp("Shop");
    }

    /// <summary>
    /// Looked up and read anew at each use, so it follows the game field after a relaunch and
    /// checks what the player sees, not the stored amount.
    /// </summary>
    private string Balance => ((Label)game.Find("Balance")).Text;

    public void Dispose() => phone.Dispose();

    [Fact]
    public void TheAdPausesTheGameAndPaysOnlyWhenItIsWatchedToTheEnd()
    {
        game.OpenAd(AdButton);
        var pausedAt = Run.Clock.Time;
        Assert.True(game.Sees("Belohnung in 5 s"));
        game.StepUntil(() => game.Sees("Belohnung in 1 s"), 6);
        Assert.NotEqual("black", game.ColourAt());
        // The countdown went from 5 to 1 while the game's clock stood still, so the ad runs on a
        // time of its own.
        Assert.Equal(pausedAt, Run.Clock.Time);
        game.Tap("AdClip");
        // Leaving early pays nothing and uses up none of the ten ads, and Esc closes the ad
        // without leaving the shop.
        game.Press(Key.Escape);
        game.Advance(2);
        Assert.Equal((SceneNames.Shop, "0 DC", 1f), (game.Scene, Balance, Run.Clock.TimeScale));
        Assert.True(game.Sees("Werbung (10/10)"));

        game.WatchAd(AdButton);
        Assert.Equal("1 DC", Balance);
        Assert.True(game.Sees("Werbung (9/10)"));
        foreach (var happening in new[] { "geladen", "angezeigt", "geklickt", "abgeschlossen", "geschlossen" })
            Assert.Contains(game.Log, entry => entry.Message.StartsWith($"[Ads] Rewarded Ad {happening}", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheDailyLimitOutlastsARestartAndEndsWithTheDay()
    {
        // Nine ads are only counted, not watched, so they pay nothing. The one watched below is
        // the tenth and reaches the limit.
        for (var i = 0; i < 9; i++)
            ShopAdForCoinButton.IncrementTodayCount();
        game.WatchAd(AdButton);

        game = phone.LaunchToHome();
        game.OpenApp("Shop");
        game.Step();
        Assert.True(game.Sees("Werbung (0/10)"));
        Assert.False(game.CanTap(AdButton));

        game.Device.IsInForeground = false;
        // The game needs a frame in the background to notice the change; the day then turns while
        // it is away, and the count is renewed on its return without a restart.
        game.Step();
        phone.Time.Now += TimeSpan.FromDays(1);
        game.Device.IsInForeground = true;
        game.Step();
        Assert.True(game.Sees("Werbung (10/10)"));
        game.WatchAd(AdButton);
        Assert.True(game.Sees("Werbung (9/10)"));
        // One coin from before the restart and one from today.
        Assert.Equal("2 DC", Balance);
    }

    [Fact]
    public void RatingOpensThePageAndPaysOnEveryPress()
    {
        game.Tap("Jetzt bewerten");
        game.Tap("Jetzt bewerten");
        game.Step();

        Assert.Equal([phone.Settings.Links.Bewerten, phone.Settings.Links.Bewerten], game.Device.OpenedUrls);
        // Two presses, at five coins each.
        Assert.Equal("10 DC", Balance);
    }

    [Fact]
    public void AnAdOutlastsAChangeOfScreenAndStillPays()
    {
        game.OpenAd(AdButton);
        // Loads the shop anew under the running ad, so the button that started the show is gone
        // when the reward comes.
        game.Load(SceneNames.Shop);
        game.StepUntil(() => game.Sees("Belohnung erhalten"), 15);
        game.CloseAd();

        Assert.Equal(("1 DC", 1f), (Balance, Run.Clock.TimeScale));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AClipThatCannotBePlayedEndsItsShowAndLetsTheGameGoOn()
    {
        var ad = new RewardedAdButton { placementName = "test" };
        List<string> outcomes = [];
        ad.OnRewardedSimple.Add(() => outcomes.Add("rewarded"));
        ad.OnUnavailableOrSkipped.Add(() => outcomes.Add("unavailable"));
        game.Show(new Button { Name = "Ad", Components = { ad } });

        game.OpenAd("Ad");
        var player = game.Find(HouseAdView.Name).GetInChildren<VideoPlayer>()!;
        // Nothing creates this file, so playback fails in the middle of a show that had started
        // properly.
        player.Source = Path.Combine(phone.DataFolder, "gone.mp4");
        player.Play();
        game.Advance(2);

        Assert.Equal(["unavailable"], outcomes);
        // The failure has to end the pause as well, or the game would stand still with no ad left
        // to close.
        Assert.Equal(1, Run.Clock.TimeScale);
        Assert.True(game.CanTap("Ad"));
    }

    [Fact]
    public void WithoutAnAdAccountNoAdIsOfferedAndNothingIsAnError()
    {
        phone.Settings = phone.Settings with { Ads = new AdSettings() };
        // The relaunch makes the game start with the changed settings.
        game = phone.LaunchToHome();
        game.OpenApp("Shop");
        game.Step();
        Assert.Empty(game.Errors);
        Assert.False(game.Sees("Werbung"));
        Assert.True(game.CanTap("Jetzt bewerten"));

        game.Load(SceneNames.Minigamelist);
        // Both overlays can offer an ad, so each is checked for a way out that does without one.
        foreach (var (overlay, wayOut) in new[] { (HubOverlays.NormalWin, "Weiter"), (HubOverlays.Lives, "Später") })
        {
            HubOverlays.TryShowOverlay(overlay);
            game.Advance(0.5);
            game.Keep($"hub-without-ads-{overlay}");
            Assert.False(game.Sees("Werbung") || game.CanTap("Verdoppeln"), overlay);
            game.Tap(wayOut);
            game.Advance(0.5);
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheSelfCheckFindsWhatIsMissing()
    {
        // The open ad has used up the loaded one, which is why the check reports it missing. After
        // the close a new one is there, and the same check passes.
        game.OpenAd(AdButton);
        Ads.ValidateIntegration();
        Assert.Equal(
            ["[HouseAd] Loaded ad: MISSING", "[HouseAd] Integration NOT VERIFIED"],
            game.Log.TakeLast(2).Select(static it => it.Message));

        game.CloseAd();
        Ads.ValidateIntegration();
        Assert.Equal("[HouseAd] Integration VERIFIED", game.Log.Last().Message);
    }
}
