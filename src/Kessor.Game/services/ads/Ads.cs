namespace Kessor.Services;

/// <summary>
/// The rewarded ads of the run. It starts the ad service once the consent question is answered, and keeps one ad loaded.
/// </summary>
public sealed class Ads(IAdSdk sdk) : Singleton<Ads>
{
    public const string DefaultRewardedPlacementName = "";
    public const bool PauseGameWhileAdIsOpen = true;

    /// <summary>How long after an ad has closed its reward may still arrive, in real time.</summary>
    public const float SkipCallbackDelayAfterCloseSeconds = 1;

    private readonly IAdSdk sdk = sdk;
    private RewardedAdUnit? unit;
    private bool isInitializing;

    /// <summary>Made on demand.</summary>
    public static new Ads Instance => InstanceOrNull ?? Run.Scenes.AddService(new Ads(new HouseAdSdk()), "[Ads]");

    public static IAdSdk Sdk => Instance.sdk;

    public static string CurrentAppKey => GameSettings.Current.Ads.AppKey;

    public static string CurrentRewardedAdUnitId => GameSettings.Current.Ads.RewardedAdUnitId;

    /// <summary>Whether the settings name an account with the ad service. Without one, no screen offers an ad.</summary>
    public static bool IsConfigured => !IsMissing(CurrentAppKey) && !IsMissing(CurrentRewardedAdUnitId);

    public static bool IsInitialized => Instance.unit is not null;

    public static bool IsRewardedLoading => Instance.unit is { IsLoading: true };

    public static bool IsRewardedReady => Instance.unit is { IsReady: true };

    public static void AutoCreate() => _ = Instance;

    public static void NotifyConsentResolved() => Instance.Initialize();

    /// <summary>Loads an ad unless one is ready or on its way.</summary>
    public static void PreloadRewarded()
    {
        if (Instance.unit is { } unit)
            unit.LoadRewarded();
        else
            Instance.Initialize();
    }

    /// <inheritdoc cref="ShowRewarded(Action{RewardResult}?, Action?, string?)"/>
    public static bool ShowRewarded(Action? onRewarded, Action? onUnavailableOrSkipped = null, string? placementName = null) =>
        ShowRewarded(_ => onRewarded?.Invoke(), onUnavailableOrSkipped, placementName);

    /// <summary>Shows an ad. Every call ends in exactly one of the two callbacks; the reward may come while the ad is still open.</summary>
    /// <returns>False when no ad can be shown now; <paramref name="onUnavailableOrSkipped"/> has run by then.</returns>
    public static bool ShowRewarded(Action<RewardResult>? onRewarded, Action? onUnavailableOrSkipped = null, string? placementName = null)
    {
        if (Instance.unit is not { } unit)
            Instance.Initialize();
        else if (unit.TryShow(PlacementOf(placementName), onRewarded, onUnavailableOrSkipped))
            return true;

        onUnavailableOrSkipped?.Invoke();
        return false;
    }

    public static RewardResult GetConfiguredReward(string? placementName = null)
    {
        var placement = PlacementOf(placementName);
        return RewardResult.Of(Instance.unit?.GetReward(placement), placement);
    }

    public static string GetRewardButtonLabel(string fallbackText, string? placementName = null) =>
        GetConfiguredReward(placementName) is { Amount: > 0, Name.Length: > 0 } reward
            ? LocalizedText.Format("Ad ansehen: +{0} {1}", reward.Amount, reward.Name)
            : fallbackText;

    public static bool IsPlacementCapped(string? placementName) =>
        !string.IsNullOrWhiteSpace(placementName) && Sdk.IsPlacementCapped(placementName);

    /// <summary>Has the ad service check its set-up; the findings arrive in the log.</summary>
    public static void ValidateIntegration() => Sdk.ValidateIntegration();

    public static void OpenDebugTestSuite() => Log.Warning("[Ads] OpenDebugTestSuite wurde ignoriert, weil DebugMode=false ist.");

    protected override void OnCreated()
    {
        Listen(sdk.InitSucceeded, OnInitSucceeded);
        Listen(sdk.InitFailed, OnInitFailed);
        Initialize();
    }

    private static string? PlacementOf(string? name) =>
        new[] { name, DefaultRewardedPlacementName }.FirstOrDefault(static it => !string.IsNullOrWhiteSpace(it));

    private static bool IsMissing(string setting) => string.IsNullOrWhiteSpace(setting)
        || setting.Contains("APP_KEY", StringComparison.Ordinal)
        || setting.Contains("AD_UNIT_ID", StringComparison.Ordinal);

    private void Initialize()
    {
        if (unit is not null || isInitializing)
            return;

        if (!ConsentManager.IsResolved)
        {
            Log.Info("[Ads] Initialisierung wartet auf die Einwilligung.");
            return;
        }

        if (!IsConfigured)
        {
            // Setting nothing is how ads are switched off; half an account or a placeholder is a mistake.
            Action<string> report = GameSettings.Current.Ads == new AdSettings() ? Log.Info : Log.Error;
            report("[Ads] Die Daten des Werbedienstes fehlen: ads.appKey und ads.rewardedAdUnitId in den Einstellungen setzen.");
            return;
        }

        (sdk.AdaptersDebug, sdk.PausesGame) = (false, PauseGameWhileAdIsOpen);
        ConsentManager.ApplyConsentToAds();
        isInitializing = true;
        Log.Info($"[Ads] Initialisierung startet. Version: {sdk.Version}");
        sdk.Initialize(CurrentAppKey, userId: null);
    }

    private void OnInitSucceeded()
    {
        isInitializing = false;
        Log.Info("[Ads] Initialisierung erfolgreich.");
        unit ??= CreateRewardedAd();
        unit.LoadRewarded();
    }

    private void OnInitFailed(string reason)
    {
        isInitializing = false;
        Log.Error($"[Ads] Initialisierung fehlgeschlagen: {reason}");
    }

    private RewardedAdUnit CreateRewardedAd()
    {
        var created = Owner.AddComponent(new RewardedAdUnit(sdk.CreateRewardedAd(CurrentRewardedAdUnitId)));
        Log.Info("[Ads] Rewarded Ad Objekt erstellt.");
        return created;
    }
}
