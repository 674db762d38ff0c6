using System.Text.Json;

namespace Kessor.Vip;

/// <summary>Fetches and reads the list of what the lounge offers.</summary>
public static class VipManifest
{
    public static string JsonUrl => Config.BgLoadsUrl + "vip.json";

    public static WebRequest Fetch() => Run.Http.Get(JsonUrl, Transfers.Of(TransferKind.VipManifest));

    /// <param name="raw">An object with "weeks", or that array alone.</param>
    /// <param name="groups">The weeks up to <paramref name="currentWeek"/> that have items, the first week first.</param>
    /// <returns>False when the text is no manifest.</returns>
    public static bool ParseJson(string? raw, int currentWeek, out List<VipWeekGroup> groups)
    {
        var weeks = string.IsNullOrWhiteSpace(raw) ? null : Read(raw);
        var due = (weeks ?? []).OfType<VipWeekGroup>().Where(it => it.index <= currentWeek && it.items is not (null or []));
        groups = [.. due.OrderBy(static it => it.index)];
        return weeks is not null;
    }

    /// <summary>The text of the current language, or the German one where that is blank.</summary>
    public static string PickLocalized(string? de, string? en, string? pt)
    {
        var picked = LanguageHelper.CurrentLanguage() switch
        {
            "en" => en,
            "pt" => pt,
            _ => de,
        };
        return string.IsNullOrWhiteSpace(picked) ? de ?? "" : picked;
    }

    public static string DisplayName(VipItem item) =>
        PickLocalized(item.name_public, item.name_public_en, item.name_public_pt) is var name && !string.IsNullOrWhiteSpace(name)
            ? name
            : item.name_intern ?? "";

    /// <summary>The address for the current language; one that begins with "/" is completed with the asset host.</summary>
    public static string ResolveUrl(VipItem item) => Config.ResolveAddress(PickLocalized(item.url, item.url_en, item.url_pt));

    public static VipItemKind KindOf(string? type) => type?.Trim().ToLowerInvariant() switch
    {
        "video" => VipItemKind.Video,
        "image" => VipItemKind.Image,
        "audio" => VipItemKind.Audio,
        "webview" => VipItemKind.WebView,
        _ => VipItemKind.Other,
    };

    /// <summary>The text of a card's badge, before translation.</summary>
    public static string TypeShort(string? type) => KindOf(type) switch
    {
        VipItemKind.Video => "VIDEO",
        VipItemKind.Image => "BILD",
        VipItemKind.Audio => "AUDIO",
        VipItemKind.WebView => "WEB",
        _ => "VIP",
    };

    /// <summary>The text of a card's button, before translation.</summary>
    public static string ButtonLabel(VipItem item) => item.Kind == VipItemKind.Audio ? "abspielen" : "mehr ansehen";

    private static VipWeekGroup?[]? Read(string raw)
    {
        try
        {
            var json = raw.TrimStart().StartsWith('[') ? $"{{\"weeks\":{raw}}}" : raw;
            return JsonSerializer.Deserialize<VipWrapper>(json)?.weeks;
        }
        catch (JsonException error)
        {
            Log.Warning($"[VipLounge] JSON parse error: {error.Message}");
            return null;
        }
    }
}
