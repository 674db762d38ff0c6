namespace Kessor.Services;

/// <summary>What the game needs of an ad service. Every signal is raised on the main thread.</summary>
public interface IAdSdk
{
    string Version { get; }

    Signal InitSucceeded { get; }

    /// <summary>Raised with the reason.</summary>
    Signal<string> InitFailed { get; }

    /// <summary>Whether the ad sources write their own trace lines.</summary>
    bool AdaptersDebug { get; set; }

    /// <summary>Whether game time stands still while an ad is open.</summary>
    bool PausesGame { get; set; }

    /// <summary>Whether ads may be personalised.</summary>
    void SetConsent(bool granted);

    void SetMetadata(string key, string value);

    /// <summary>Ends in <see cref="InitSucceeded"/> or <see cref="InitFailed"/>, at once or later.</summary>
    void Initialize(string appKey, string? userId);

    IRewardedAd CreateRewardedAd(string unitId);

    bool IsPlacementCapped(string placement);

    /// <summary>Checks the service's own set-up, and reports through the log.</summary>
    void ValidateIntegration();
}
