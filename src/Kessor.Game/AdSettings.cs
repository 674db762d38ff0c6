namespace Kessor;

/// <summary>The account with the ad service. Without both values no ad is shown.</summary>
public sealed record AdSettings
{
    public string AppKey { get; init; } = "";

    public string RewardedAdUnitId { get; init; } = "";

    /// <summary>Leaves the key out, so that printing the settings cannot leak it.</summary>
    public override string ToString() => RewardedAdUnitId;
}
