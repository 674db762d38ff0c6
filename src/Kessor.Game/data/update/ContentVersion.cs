using System.Globalization;
using System.Text.Json;

namespace Kessor.Controller;

/// <summary>The timestamp that tells one published content file from the next.</summary>
public static class ContentVersion
{
    public const string TimestampPrefKey = "db_server_timestamp_v1";

    /// <summary>Stands for a timestamp that could not be learned.</summary>
    public const long Unknown = -1;

    /// <summary>The timestamp of the content on this device; 0 when there is none.</summary>
    public static long GetStoredTimestamp() => ParseInteger(Run.Preferences.GetString(TimestampPrefKey)) ?? 0;

    public static void SetStoredTimestamp(long timestamp)
    {
        Run.Preferences.SetString(TimestampPrefKey, timestamp.ToString(CultureInfo.InvariantCulture));
        Run.Preferences.Save();
    }

    /// <summary>Reads the server's reply: a JSON object with a positive "timestamp", or a bare integer.</summary>
    public static long ParseTimestamp(string? responseText)
    {
        if (string.IsNullOrWhiteSpace(responseText))
            return Unknown;
        if (ParseInteger(responseText) is { } bare)
            return bare;

        try
        {
            using var json = JsonDocument.Parse(responseText);
            return json.RootElement.TryGetProperty("timestamp", out var member) && ParseInteger(member.ToString()) is > 0 and var timestamp
                ? timestamp
                : Unknown;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Log.Warning($"DatabaseDownloader: Konnte Timestamp-Antwort nicht parsen ('{responseText}'): {error.Message}");
            return Unknown;
        }
    }

    private static long? ParseInteger(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
