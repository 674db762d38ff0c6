namespace Kessor.Services;

/// <summary>Records activations in the game's log and sends nothing anywhere.</summary>
public sealed class LoggedAppEvents : IAppEvents
{
    private int activations;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() => Log.Info($"[AppEvents] App aktiviert (#{++activations}).");
}
