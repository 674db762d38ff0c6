namespace Kessor.Services;

/// <summary>The game's side of the ad service.</summary>
public static class Ads
{
    public static IAdSdk Sdk => Run.State<HouseAdSdk>();

    public static void NotifyConsentResolved() => Log.Info("[Ads] Einwilligung liegt vor.");
}
