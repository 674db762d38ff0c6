namespace Kessor.Services;

/// <summary>
/// What a rewarded ad reports, each with a description of the ad for the log. A service may repeat the events of a show
/// and send them in any order.
/// </summary>
public sealed class RewardedAdEvents
{
    public Signal<string> Loaded { get; } = new();

    /// <summary>Raised with the reason instead.</summary>
    public Signal<string> LoadFailed { get; } = new();

    public Signal<string> Displayed { get; } = new();

    /// <summary>The second text is the reason.</summary>
    public Signal<string, string> DisplayFailed { get; } = new();

    public Signal<string, AdReward?> Rewarded { get; } = new();

    public Signal<string> Closed { get; } = new();

    public Signal<string> Clicked { get; } = new();

    public Signal<string> InfoChanged { get; } = new();
}
