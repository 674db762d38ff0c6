namespace Kessor.Engine;

/// <summary>Decides which addresses may leave the game: content must not be able to start programs or open files.</summary>
public static class ExternalAddress
{
    // Some mail programs attach the files that a link names, or add hidden recipients.
    private static readonly string[] MailFields = ["subject", "body"];

    /// <summary>
    /// The escaped form of an http, https or mailto address; null, with a warning, for any other text. A mail address
    /// keeps only its recipient, subject and body.
    /// </summary>
    public static string? Accept(string? url)
    {
        if (Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            return uri.Scheme == "mailto" ? MailLink(uri.AbsoluteUri) : uri.AbsoluteUri;

        Log.Warning($"[Device] Refused to open '{url}': only http, https and mailto addresses are opened.");
        return null;
    }

    private static string MailLink(string escaped)
    {
        var parts = escaped.Split('#')[0].Split('?', 2);
        var kept = string.Join('&', parts[1..].SelectMany(static query => query.Split('&'))
            .Where(static field => MailFields.Contains(field.Split('=')[0], StringComparer.OrdinalIgnoreCase)));
        return kept is "" ? parts[0] : $"{parts[0]}?{kept}";
    }
}
