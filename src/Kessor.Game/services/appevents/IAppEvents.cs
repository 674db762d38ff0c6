namespace Kessor.Services;

/// <summary>A service that counts how often the app is used.</summary>
public interface IAppEvents
{
    bool IsInitialized { get; }

    /// <summary>Calls back when the start is over, whether it worked or not.</summary>
    void Initialize(Action onComplete);

    /// <summary>Reports that the player has turned to the app.</summary>
    void ActivateApp();
}
