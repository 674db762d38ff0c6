namespace Kessor.Services;

/// <summary>What the game needs of an ad service.</summary>
public interface IAdSdk
{
    /// <summary>Whether ads may be personalised.</summary>
    void SetConsent(bool granted);

    void SetMetadata(string key, string value);
}
