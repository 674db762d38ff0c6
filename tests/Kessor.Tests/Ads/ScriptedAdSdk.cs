/*
 * Plays both the ad SDK and its one rewarded ad, so a test holds a single object for everything
 * the service talks to. Calls records the order of some requests, Consent keeps the last values
 * passed on, and readiness changes only through FinishLoading and Show.
 */
namespace Kessor.Tests;

/// <summary>An ad service that does nothing by itself: the test raises its events.</summary>
internal sealed class ScriptedAdSdk : IAdSdk, IRewardedAd
{
    public List<string> Calls { get; } = [];

    public string Version => "1";

    public Signal InitSucceeded { get; } = new();

    public Signal<string> InitFailed { get; } = new();

    public RewardedAdEvents Events { get; } = new();

    public bool AdaptersDebug { get; set; }

    public bool PausesGame { get; set; }

    public bool IsReady { get; private set; }

    /// <summary>What the game last passed on: personalised ads, and "do_not_sell".</summary>
    public (bool Granted, string? DoNotSell) Consent { get; private set; }

    /// <summary>
    /// Readiness is set before the event, so that a handler that asks for it already sees the ad.
    /// </summary>
    public void FinishLoading()
    {
        IsReady = true;
        Events.Loaded.Raise("ad");
    }

    public void SetConsent(bool granted) => Consent = Consent with { Granted = granted };

    /// <summary>
    /// Other keys are dropped; the "with" keeps the granted half whichever of the two setters runs
    /// first.
    /// </summary>
    public void SetMetadata(string key, string value)
    {
        if (key == "do_not_sell")
            Consent = Consent with { DoNotSell = value };
    }

    public void Initialize(string appKey, string? userId) => Calls.Add("initialize");

    public IRewardedAd CreateRewardedAd(string unitId) => this;

    public bool IsPlacementCapped(string placement) => placement == "capped";

    public void ValidateIntegration() => Calls.Add("validate");

    public void Load() => Calls.Add("load");

    /// <summary>
    /// Showing uses up the ad, and Load does not bring it back: the test has to call FinishLoading.
    /// </summary>
    public void Show(string? placement) => IsReady = false;

    public AdReward? GetReward(string? placement) => new("Gold", 3);

    public void Destroy() => Calls.Add("destroy");
}
