namespace Kessor.Services;

/// <summary>What a watched ad is worth: an empty name and 0 when the ad service has no reward configured.</summary>
public readonly record struct RewardResult(string Name, int Amount, string? PlacementName, bool IsDebugFake = false)
{
    internal static RewardResult Of(AdReward? reward, string? placement) => new(reward?.Name ?? "", reward?.Amount ?? 0, placement);
}
