namespace Kessor.Engine;

/// <summary>Decides which addresses may leave the game: content must not be able to start programs or open files.</summary>
public static class ExternalAddress
{
    /// <summary>The escaped form of an http, https or mailto address; null, with a warning, for any other text.</summary>
    public static string? Accept(string? url)
    {
        if (Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            return uri.AbsoluteUri;

        Log.Warning($"[Device] Refused to open '{url}': only http, https and mailto addresses are opened.");
        return null;
    }
}
