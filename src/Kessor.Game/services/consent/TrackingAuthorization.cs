namespace Kessor.Services;

/// <summary>The operating system's own tracking prompt, which desktop systems do not have.</summary>
public static class TrackingAuthorization
{
    public enum AuthorizationStatus
    {
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
        NotSupported = 99,
    }

    public static AuthorizationStatus CurrentStatus => AuthorizationStatus.NotSupported;

    public static void Request(Action<AuthorizationStatus>? onResult) => onResult?.Invoke(CurrentStatus);
}
