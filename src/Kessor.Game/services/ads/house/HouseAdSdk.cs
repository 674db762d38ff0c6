/*
 * Acts as an ad service whose ad is a clip packed with the game. Initialize answers before it
 * returns, through one of two signals, and CreateRewardedAd adds a component that reads PausesGame
 * and AdaptersDebug back from this object. ValidateIntegration only logs what is in place and
 * changes nothing.
 */
namespace Kessor.Services;

/// <summary>The game's own ad service: one packaged clip, any key, no caps. It sends nothing anywhere.</summary>
public sealed class HouseAdSdk : IAdSdk
{
    public const string ClipPath = "Ads/house.mp4";

    private readonly Dictionary<string, string> metadata = [];
    private HouseRewardedAd? ad;
    private bool isInitialized;

    public string Version => $"HouseAd {Run.Device.App.Version}";

    public Signal InitSucceeded { get; } = new();

    public Signal<string> InitFailed { get; } = new();

    public bool AdaptersDebug { get; set; }

    public bool PausesGame { get; set; }

    /// <summary>Null until the game has passed the player's answer on.</summary>
    public bool? Consent { get; private set; }

    public IReadOnlyDictionary<string, string> Metadata => metadata;

    public void SetConsent(bool granted) => Consent = granted;

    public void SetMetadata(string key, string value) => metadata[key] = value;

    public void Initialize(string appKey, string? userId)
    {
        // Any key that is not blank will do: "abc" succeeds, while three spaces fail. A later call
        // with a blank key sets the flag back to false.
        isInitialized = !string.IsNullOrWhiteSpace(appKey);
        if (isInitialized)
            InitSucceeded.Raise();
        else
            InitFailed.Raise("Der App-Key ist leer.");
    }

    /// <summary>
    /// The field holds the ad created last, so the integration check looks at that one alone.
    /// </summary>
    public IRewardedAd CreateRewardedAd(string unitId) => ad = Run.Scenes.AddService(new HouseRewardedAd(this, unitId));

    public bool IsPlacementCapped(string placement) => false;

    public void ValidateIntegration()
    {
        Log.Info($"[HouseAd] Integration check, SDK {Version}");
        (string Subject, bool IsThere)[] checks =
        [
            ("Consent", Consent is not null),
            ("Initialization", isInitialized),
            ($"Clip {ClipPath}", Run.Resources.Locate(ClipPath) is not null),
            ("Video adapter", GameRun.Current.Platform.Video is not null),
            ("Loaded ad", ad is { IsReady: true }),
        ];
        foreach (var (subject, isThere) in checks)
        {
            if (isThere)
                Log.Info($"[HouseAd] {subject}: VERIFIED");
            else
                Log.Warning($"[HouseAd] {subject}: MISSING");
        }

        // One missing entry is enough for NOT VERIFIED. That includes the time before the first
        // load and while an ad is open, since IsReady is false then.
        Log.Info($"[HouseAd] Integration {(checks.All(static check => check.IsThere) ? "VERIFIED" : "NOT VERIFIED")}");
    }
}
