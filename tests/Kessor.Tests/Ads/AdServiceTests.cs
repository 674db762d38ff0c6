/*
 * Drives the ad service against a scripted SDK whose events the tests raise by hand, and checks
 * what the caller of a show is told. Start or StartWithLoadedAd comes first, because it makes the
 * host's run current and registers the service behind the static Ads members. Show then gathers
 * the callbacks as words in a list, while Play raises an SDK event or lets time pass. xUnit
 * creates the class anew for each test case, so host and SDK are not shared between cases.
 */
namespace Kessor.Tests;

public sealed class AdServiceTests : IDisposable
{
    /// <summary>
    /// The waits in these tests are whole multiples of this frame time: 0.4, 0.8, 1.2 and 3 seconds
    /// are 2, 4, 6 and 15 frames.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameTime = TimeSpan.FromMilliseconds(200) };
    private readonly ScriptedAdSdk sdk = new();

    private enum Happening
    {
        Reward,
        Close,
        DisplayFailure,
        SecondPasses,
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachShowEndsInExactlyOneCallbackWhateverTheOrderOfEvents()
    {
        StartWithLoadedAd();
        // Four happenings in five places make 4^5 = 1024 orders, all played on the same service,
        // so a show that left something behind would spoil a later one.
        foreach (var order in Orders(length: 5))
        {
            // The show before used up the ad, so without this the next one would be refused.
            sdk.FinishLoading();
            List<string> outcomes = [];
            Assert.True(Show(outcomes));

            var (isOpen, isClosed, isEarned) = (true, false, false);
            // The added close and second end a show that the order itself left open.
            foreach (var happening in order.Concat([Happening.Close, Happening.SecondPasses]))
            {
                Play(happening);
                // A small model of the rules: a reward counts until the show fails or a second has
                // passed since a close. Close, Reward, SecondPasses is therefore rewarded, but
                // Close, SecondPasses, Reward is skipped. Earning is tested before isOpen is
                // updated.
                isEarned |= isOpen && happening == Happening.Reward;
                isClosed |= happening == Happening.Close;
                isOpen &= happening != Happening.DisplayFailure && !(isClosed && happening == Happening.SecondPasses);
            }

            var events = string.Join(", ", order);
            // A second callback would make the joined text "rewarded, skipped" and fail. The order
            // is part of both tuples so that a failure names it.
            Assert.Equal((events, isEarned ? "rewarded" : "skipped"), (events, string.Join(", ", outcomes)));
        }

        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ASecondCloseRestartsTheWaitButOneThatTrailsAFailedShowLeavesTheNextAlone()
    {
        StartWithLoadedAd();
        List<string> failed = [], next = [];
        Show(failed);
        Array.ForEach([Happening.Close, Happening.DisplayFailure, Happening.Close], Play);
        sdk.FinishLoading();
        Show(next);
        // Three seconds are more than the wait after a close, so the late close of the failed show
        // would have ended this one by now if it counted.
        host.Advance(3);
        Play(Happening.Close);
        host.Advance(0.8);
        Play(Happening.Close);
        host.Advance(0.8);
        // By now 1.6 seconds have passed since the first close but only 0.8 since the second. The
        // next 0.4 bring the second to 1.2.
        Assert.Empty(next);

        host.Advance(0.4);
        Assert.Equal(["skipped"], failed);
        Assert.Equal(["skipped"], next);
    }

    [Fact]
    public void AShowIsRefusedAtOnceUntilThereIsConsentAServiceAndAnAd()
    {
        Start("key", "unit", hasConsent: false);
        AssertRefused();
        Assert.Empty(sdk.Calls);

        Run.Preferences.SetInt(ConsentManager.PrefDecided, 1);
        Ads.NotifyConsentResolved();
        AssertRefused();
        sdk.InitFailed.Raise("offline");
        AssertRefused();
        Assert.Equal("Ad", Ads.GetRewardButtonLabel("Ad"));
        sdk.InitSucceeded.Raise();
        AssertRefused();
        sdk.Events.LoadFailed.Raise("no fill");
        AssertRefused();
        // Each step was tried twice, since a failed start and a failed load are both followed by
        // another attempt.
        Assert.Equal(["initialize", "initialize", "load", "load"], sdk.Calls);

        sdk.FinishLoading();
        Assert.Equal("Ad ansehen: +3 Gold", Ads.GetRewardButtonLabel("Ad"));
        AssertRefused("capped");
        List<RewardResult> rewards = [];
        Assert.True(Ads.ShowRewarded(rewards.Add, null, "shop"));
        // Another ad is ready now, so the refusal below comes from the show that is still running,
        // which must also keep its own callback.
        sdk.FinishLoading();
        AssertRefused();
        Play(Happening.Reward);
        // The reward is paid on its event, without waiting for a close, and carries the placement
        // given to the show.
        Assert.Equal([new RewardResult("Gold", 3, "shop")], rewards);
    }

    [Fact]
    public void AChangedAnswerReachesTheRunningServiceWithoutStartingItAgain()
    {
        StartWithLoadedAd();
        Assert.Equal((false, "true"), sdk.Consent);
        var resolved = 0;
        ConsentManager.OnResolved.Add(() => resolved++);

        ConsentManager.OpenConsentSettings(Ads.Instance, onComplete: null);
        host.Step();
        host.Tap(ConsentBanner.AcceptLabel);

        Assert.Equal(((true, "false"), 1), (sdk.Consent, resolved));
        Assert.True(Ads.IsRewardedReady);
        Assert.Equal(["initialize", "load"], sdk.Calls);
    }

    [Theory]
    [InlineData(" ", "unit")]
    [InlineData("YOUR_APP_KEY", "unit")]
    [InlineData("key", "YOUR_AD_UNIT_ID")]
    public void WithoutItsKeysTheServiceIsNeverCalled(string appKey, string unitId)
    {
        // Consent is given here, so that the refusal can come from the keys alone.
        Start(appKey, unitId, hasConsent: true);

        AssertRefused();
        Assert.Empty(sdk.Calls);
        Assert.NotEmpty(host.Errors);
    }

    private static IEnumerable<Happening[]> Orders(int length) => length == 0
        ? [[]]
        : Orders(length - 1).SelectMany(static order => Enum.GetValues<Happening>().Select(next => (Happening[])[.. order, next]));

    /// <summary>
    /// Returns whether the show was accepted; the outcomes may arrive in the list much later.
    /// </summary>
    private static bool Show(List<string> outcomes, string? placement = null) =>
        Ads.ShowRewarded(() => outcomes.Add("rewarded"), () => outcomes.Add("skipped"), placement);

    /// <summary>
    /// A refused show returns false and has already called the skip callback once by then.
    /// </summary>
    private static void AssertRefused(string? placement = null)
    {
        List<string> outcomes = [];
        Assert.False(Show(outcomes, placement));
        Assert.Equal(["skipped"], outcomes);
    }

    /// <summary>
    /// The flag only stores that the player has answered, not that they agreed: the SDK is then
    /// told (false, "true"). Settings and answer are written before the service is added, so that
    /// it finds them from the start.
    /// </summary>
    private void Start(string appKey, string unitId, bool hasConsent)
    {
        host.Run.MakeCurrent();
        host.Run.Set(new GameSettings { Ads = new AdSettings { AppKey = appKey, RewardedAdUnitId = unitId } });
        Run.Preferences.SetInt(ConsentManager.PrefDecided, hasConsent ? 1 : 0);
        Run.Scenes.AddService(new Ads(sdk));
    }

    private void StartWithLoadedAd()
    {
        Start("key", "unit", hasConsent: true);
        sdk.InitSucceeded.Raise();
        sdk.FinishLoading();
    }

    private void Play(Happening happening)
    {
        if (happening == Happening.Reward)
            sdk.Events.Rewarded.Raise("ad", sdk.GetReward(null));
        else if (happening == Happening.Close)
            sdk.Events.Closed.Raise("ad");
        else if (happening == Happening.DisplayFailure)
            sdk.Events.DisplayFailed.Raise("ad", "broken");
        else
            host.Advance(1.2);
    }
}
