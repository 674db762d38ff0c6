using System.Globalization;

namespace Kessor.Classes.Static;

/// <summary>The language, the episode and the addresses that media are fetched by.</summary>
public static class Config
{
    /// <summary>Stands in for a message that the story deletes without removing it.</summary>
    public const string NODE_DELETED_TEXT_DE = "Dieser Text wurde gelöscht";

    public const string AppVersion = "1.0.0";

    /// <summary>Where the media lie on the asset server; ends with a slash.</summary>
    public static string BgLoadsUrl => GameSettings.Current.AssetHost + "/kessor/";

    public static string LANG => LanguageHelper.CurrentLanguage();

    /// <summary>The active chapter's day, or "1" without one. It is kept until <see cref="InvalidateEpisodeCache"/>.</summary>
    public static string EP => (Run.State<Cache>().Episode ??= ResolveEpisode()) ?? "1";

    public static void InvalidateEpisodeCache() => Run.State<Cache>().Episode = null;

    public static void ResetStaticCache() => InvalidateEpisodeCache();

    /// <summary>An address from the content: one that begins with a single "/" lies on the asset host, any other stays as it is.</summary>
    public static string ResolveAddress(string address) =>
        address is ['/'] or ['/', not '/', ..] ? GameSettings.Current.AssetHost + address : address;

    private static string? ResolveEpisode()
    {
        if (RepositoryManager.InstanceOrNull is not { isReady: true } repositories)
            return null;

        try
        {
            return Math.Max(1, repositories.chaptersRepo.GetActiveChapter()?.day ?? 1).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error.IsStorageError)
        {
            return null;
        }
    }

    private sealed class Cache
    {
        public string? Episode { get; set; }
    }
}
