using System.Text.Json;

namespace Kessor.Story;

/// <summary>Reads and writes node payloads. Code that has a node and only reads uses <c>node.ReadPayload()</c>.</summary>
public static class NodePayloadHelper
{
    /// <summary>Null for an empty text, and, with a warning, for one that is not a JSON object.</summary>
    public static NodePayload? ParsePayload(string? payload)
    {
        if (string.IsNullOrEmpty(payload))
            return null;

        try
        {
            return NodePayload.Parse(payload);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            Log.Warning($"[NodePayloadHelper] Parse error: {error.Message}");
            return null;
        }
    }

    /// <summary>Compact JSON; null for no payload, and, with a warning, for one that cannot be written.</summary>
    public static string? SerializePayload(NodePayload? payload)
    {
        try
        {
            return payload?.ToJson();
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            Log.Warning($"[NodePayloadHelper] Serialize error: {error.Message}");
            return null;
        }
    }

    /// <summary>The field in the current language ("text_en") unless that is blank, else the German field, else the empty text.</summary>
    public static string GetLocalizedField(NodePayload? payload, string field)
    {
        if (payload is null)
            return "";

        var language = LanguageHelper.CurrentLanguage();
        var translated = language == LanguageHelper.FallbackLanguage ? null : payload[$"{field}_{language}"];
        return string.IsNullOrWhiteSpace(translated) ? payload.Text(field) : translated;
    }
}
