using System.Globalization;

namespace Kessor.Services;

/// <summary>Sends minigame events to the event log, each with the session it belongs to and the build it came from.</summary>
public static class MinigameLogger
{
    /// <summary>Empty before the first level.</summary>
    public static string CurrentSessionId => Run.State<Session>().Id;

    private static string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <returns>The id of the new session, which lasts until the next one begins.</returns>
    public static string BeginSession(string? minigameId, string? minigameName)
    {
        var session = Run.State<Session>();
        (session.MinigameId, session.MinigameName) = (minigameId ?? "", minigameName ?? "");
        return session.Id = Guid.NewGuid().ToString("N");
    }

    /// <param name="details">Sent first, in their order. One that is null is left out, and so is the standard member of its name.</param>
    public static void LogMinigameEvent(string key, IEnumerable<KeyValuePair<string, object?>>? details = null)
    {
        try
        {
            var value = BuildValueJson(details ?? []);
            ApiController.GetOrCreate().Log("minigame", key, value, GetCurrentUserId());
        }
        catch (Exception error)
        {
            Log.Warning($"[MinigameLogger] Event '{key}' konnte nicht gesendet werden: {error.Message}");
        }
    }

    /// <summary>Who every logged event is from.</summary>
    public static string GetCurrentUserId()
    {
        try
        {
            return Run.Device.Id;
        }
        catch (Exception error) when (error.IsFileError)
        {
            return "unknown";
        }
    }

    private static string BuildValueJson(IEnumerable<KeyValuePair<string, object?>> details)
    {
        var session = Run.State<Session>();
        var members = new OrderedDictionary<string, object?>(details);
        AddIfAbsent("minigameId", NullIfEmpty(session.MinigameId));
        AddIfAbsent("minigameName", NullIfEmpty(session.MinigameName));
        AddIfAbsent("sessionId", NullIfEmpty(session.Id));
        AddIfAbsent("timestamp", Run.Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
        AddIfAbsent("platform", PlatformName);
        AddIfAbsent("appVersion", Run.Device.App.Version);
        AddIfAbsent("engineVersion", Run.Device.App.EngineVersion);
        AddIfAbsent("sceneName", Run.Scenes.ActiveName);
        return EventJson.WriteObject(members);

        void AddIfAbsent(string name, string? value) => members.TryAdd(name, value);
    }

    private static string? NullIfEmpty(string text) => text.Length == 0 ? null : text;

    private sealed class Session
    {
        public string Id { get; set; } = "";

        public string MinigameId { get; set; } = "";

        public string MinigameName { get; set; } = "";
    }
}
