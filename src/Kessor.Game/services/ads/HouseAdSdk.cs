namespace Kessor.Services;

/// <summary>The game's own ad service. It sends nothing anywhere.</summary>
public sealed class HouseAdSdk : IAdSdk
{
    private readonly Dictionary<string, string> metadata = [];

    /// <summary>Null until the game has passed the player's answer on.</summary>
    public bool? Consent { get; private set; }

    public IReadOnlyDictionary<string, string> Metadata => metadata;

    public void SetConsent(bool granted) => Consent = granted;

    public void SetMetadata(string key, string value) => metadata[key] = value;
}
