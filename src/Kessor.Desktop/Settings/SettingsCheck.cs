/*
 * Checks the merged settings before any server or window starts. LaunchOptions.LoadSettings calls
 * Validate once the command line has been laid over the file, and ServerSettings fills in missing
 * addresses only afterwards, so an empty address here means "not set" and passes. The first
 * setting that breaks a rule ends the check with a StartupException that names it. Only the two
 * hosts come back changed.
 */
namespace Kessor.Desktop;

/// <summary>Refuses settings that would send a save or a token in the clear, or that cannot work.</summary>
internal static class SettingsCheck
{
    /// <returns>The settings with their hosts in the form that the game appends paths to.</returns>
    public static GameSettings Validate(GameSettings settings)
    {
        var (saveGame, support, links) = (settings.SaveGame, settings.Support, settings.Links);
        Service("saveGame.uploadUrl", saveGame.UploadUrl);
        Service("saveGame.downloadUrl", saveGame.DownloadUrl);
        // The joined addresses are empty only when both are, so a single one already demands both
        // credentials.
        if (saveGame.UploadUrl + saveGame.DownloadUrl is not "" && (saveGame.AppId is "" || saveGame.SharedSecret is ""))
            throw StartupException.BadUsage("saveGame needs an appId and a sharedSecret beside its addresses.");

        // These go through Service rather than Host because they may carry a query: the ones that
        // ServerSettings builds end in "?id=".
        Service("support.baseUrl", support.BaseUrl);
        Service("support.baseUrlEn", support.BaseUrlEn);
        Service("support.baseUrlPt", support.BaseUrlPt);
        Link("agb", links.Agb);
        Link("datenschutz", links.Datenschutz);
        Link("nutzungsbedingungen", links.Nutzungsbedingungen);
        Link("impressum", links.Impressum);
        Link("jugendschutz", links.Jugendschutz);
        Link("bewerten", links.Bewerten);
        Link("facebook", links.Facebook);
        Link("instagram", links.Instagram);
        Link("tiktok", links.Tiktok);
        Link("merchshop", links.Merchshop);
        Size("downloads.maxMediumMb", settings.Downloads.MaxMediumMb);
        Size("downloads.maxStoryMb", settings.Downloads.MaxStoryMb);
        Size("downloads.minFreeDiskMb", settings.Downloads.MinFreeDiskMb);
        if (settings.Downloads.MaxStartupMediaSeconds <= 0)
            throw StartupException.BadUsage("downloads.maxStartupMediaSeconds must be a positive number of seconds.");
        Size("downloads.maxStoryMediaMb", settings.Downloads.MaxStoryMediaMb);

        // The copy is made last, so no caller gets settings that were only partly checked.
        return settings with
        {
            AssetHost = Host("assetHost (--asset-host)", settings.AssetHost),
            ApiHost = Host("apiHost (--api-host)", settings.ApiHost),
        };
    }

    /// <summary>
    /// Paths are appended as plain text, so after a query or fragment they would become part of it.
    /// The trailing slash goes for the same reason: a host with the path "/game/" is kept as
    /// "/game".
    /// </summary>
    private static string Host(string name, string address) => Service(name, address) switch
    {
        null => "",
        { Query: "", Fragment: "", UserInfo: "" } uri => uri.AbsoluteUri.TrimEnd('/'),
        _ => throw StartupException.BadUsage($"{name} must be an address without a user, a query or a fragment."),
    };

    // Nothing listens on port 0, so a request there could only fail.
    private static Uri? Service(string name, string address) =>
        address is "" ? null
        : !Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true })
            ? throw StartupException.BadUsage($"{name} must be an https address; plain http is allowed only on loopback.")
        : uri.Port == 0 ? throw StartupException.BadUsage($"{name} cannot be on port 0.")
        : uri;

    private static void Link(string key, string address)
    {
        // Accept answers null for an address it refuses; an empty one never reaches it.
        if (address is not "" && ExternalAddress.Accept(address) is null)
            throw StartupException.BadUsage($"links.{key} must be an http, https or mailto address.");
    }

    private static void Size(string key, int megabytes)
    {
        // Zero is refused too, so it cannot stand for "no limit"; 1 is the least that passes.
        if (megabytes <= 0)
            throw StartupException.BadUsage($"{key} must be a positive number of MiB.");
    }
}
