namespace Kessor.Services;

/// <summary>The rewarded ads of one ad unit. Each load is good for one show.</summary>
public interface IRewardedAd
{
    RewardedAdEvents Events { get; }

    bool IsReady { get; }

    void Load();

    void Show(string? placement);

    /// <summary>What the service is set to pay for an ad watched at that placement.</summary>
    AdReward? GetReward(string? placement);

    void Destroy();
}
