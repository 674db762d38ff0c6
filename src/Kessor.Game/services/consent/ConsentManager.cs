namespace Kessor.Services;

/// <summary>The player's answer on personalised advertising. Neither the ad layer nor app events start before it.</summary>
public static class ConsentManager
{
    public const string PrefDecided = "ads_consent_decided_v1";
    public const string PrefGranted = "ads_consent_granted_v1";

    private const double TrackingAnswerSeconds = 30;

    /// <summary>Raised each time an answer is applied, which is also at every start once it is stored.</summary>
    public static Signal OnResolved => Run.State<Listeners>().OnResolved;

    public static bool IsResolved => Run.Preferences.GetInt(PrefDecided) == 1;

    public static bool IsGranted => Run.Preferences.GetInt(PrefGranted) == 1;

    public static string PrivacyPolicyUrl => GameSettings.Current.Links.Datenschutz;

    /// <summary>Applies the stored answer, asking for it first if there is none. Without a host it only completes.</summary>
    public static void EnsureConsent(Component? host, Action? onComplete)
    {
        if (host is null)
            onComplete?.Invoke();
        else if (IsResolved)
            Resolve(onComplete);
        else
            OpenConsentSettings(host, onComplete);
    }

    /// <summary>Asks again, whatever is stored.</summary>
    public static void OpenConsentSettings(Component? host, Action? onComplete)
    {
        if (host is not null)
            ConsentBanner.Show(granted => host.StartRoutine(FinishFlow(granted, onComplete)));
    }

    public static void ApplyConsentToAds()
    {
        Ads.Sdk.SetConsent(IsGranted);
        Ads.Sdk.SetMetadata("do_not_sell", IsGranted ? "false" : "true");
    }

    private static IEnumerable<Wait> FinishFlow(bool granted, Action? onComplete)
    {
        SaveDecision(granted);
        var (answered, giveUpAt) = (false, Run.Clock.RealTime + TrackingAnswerSeconds);
        TrackingAuthorization.Request(_ => answered = true);
        while (!answered && Run.Clock.RealTime < giveUpAt)
            yield return Wait.Frame;

        Resolve(onComplete);
    }

    private static void SaveDecision(bool granted)
    {
        Run.Preferences.SetInt(PrefDecided, 1);
        Run.Preferences.SetInt(PrefGranted, granted ? 1 : 0);
        Run.Preferences.Save();
    }

    private static void Resolve(Action? onComplete)
    {
        ApplyConsentToAds();
        Ads.NotifyConsentResolved();
        OnResolved.Raise();
        onComplete?.Invoke();
    }

    private sealed class Listeners
    {
        public Signal OnResolved { get; } = new();
    }
}
