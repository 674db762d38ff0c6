using Kessor.Server;

namespace Kessor.Desktop;

/// <summary>Fills in the addresses that follow from a server. What is already set stays.</summary>
public static class ServerSettings
{
    /// <summary>The settings of a game that is served by <paramref name="server"/>.</summary>
    public static GameSettings For(LocalServer server, GameSettings? given = null)
    {
        given ??= new GameSettings();
        var (host, credentials) = (server.Address, server.Credentials);
        return Complete(given with
        {
            AssetHost = host,
            ApiHost = Or(given.ApiHost, host),
            SaveGame = given.SaveGame != new SaveGameSettings() ? given.SaveGame : new SaveGameSettings
            {
                UploadUrl = host + Routes.Upload,
                DownloadUrl = host + Routes.Download,
                AppId = credentials.AppId,
                SharedSecret = credentials.SharedSecret,
            },
            Support = given.Support with { Salt = Or(given.Support.Salt, credentials.SupportSalt) },

            // The house ads ask only that there is an account.
            Ads = given.Ads != new AdSettings() ? given.Ads : new AdSettings { AppKey = credentials.AppId, RewardedAdUnitId = "house" },
            Links = given.Links with
            {
                Impressum = Or(given.Links.Impressum, host + Routes.Imprint),
                Datenschutz = Or(given.Links.Datenschutz, host + Routes.Privacy),
            },
        });
    }

    /// <summary>Unless they are set, the rating page lies on the asset host and the support pages on the API host.</summary>
    public static GameSettings Complete(GameSettings given) => given with
    {
        Links = given.Links with { Bewerten = Or(given.Links.Bewerten, given.AssetHost + Routes.Rating) },
        Support = given.ApiHost is "" || given.Support.BaseUrl is not "" ? given.Support : given.Support with
        {
            BaseUrl = $"{given.ApiHost}{Routes.Support}?id=",
            BaseUrlEn = Or(given.Support.BaseUrlEn, $"{given.ApiHost}{Routes.SupportEn}?id="),
            BaseUrlPt = Or(given.Support.BaseUrlPt, $"{given.ApiHost}{Routes.SupportPt}?id="),
        },
    };

    private static string Or(string value, string fallback) => value is "" ? fallback : value;
}
