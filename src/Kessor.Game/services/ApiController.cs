/*
 * Sends each event as its own POST in a routine, so callers neither wait nor learn the result. Log
 * replaces missing fields with empty texts and starts Send, which builds the address and the JSON
 * body and yields until the request is done. The outcome goes to the engine's log alone, and only
 * while debugLogs is on.
 */
namespace Kessor.Services;

/// <summary>Posts events to the event log, fire and forget. Without an address it is off.</summary>
public sealed class ApiController : Singleton<ApiController>
{
    public string apiBaseUrl { get; init; } = GameSettings.Current.ApiHost;

    public int timeoutSeconds { get; init; } = 15;

    /// <summary>Logs how each post went.</summary>
    public bool debugLogs { get; init; } = true;

    public static ApiController GetOrCreate() => InstanceOrNull ?? Run.Scenes.AddService(new ApiController());

    public void Log(string? type, string? key, string? value, string? user)
    {
        if (!string.IsNullOrWhiteSpace(apiBaseUrl))
            StartRoutine(Send(new LogRequest(type ?? "", key ?? "", value ?? "", user ?? "")));
    }

    public void LogChapterChange(string? key, string? value, string? user) => Log("chapter", key, value, user);

    /// <summary>
    /// Joins root and path with one slash: "host/" with "/logs" and "host" with "logs" both give
    /// "host/logs". A blank path returns the root alone.
    /// </summary>
    public string BuildUrl(string? path)
    {
        var root = apiBaseUrl.Trim();
        if (root.EndsWith('/'))
            root = root[..^1];
        return string.IsNullOrWhiteSpace(path) ? root : path.StartsWith('/') ? root + path : $"{root}/{path}";
    }

    private IEnumerable<Wait> Send(LogRequest entry)
    {
        var (url, body) = (BuildUrl("/logs"), entry.ToJson());
        var options = Transfers.Of(TransferKind.EventLog) with { Timeout = timeoutSeconds, Headers = [("Accept", "application/json")] };
        var request = Run.Http.PostJson(url, body, options);
        yield return request;
        if (!debugLogs)
            yield break;

        var response = $"\nResponse: {request.Text}";
        // Engine.Log is written out because this class's own Log method hides the shorter name.
        if (request.Succeeded)
            Engine.Log.Debug($"[ApiController] Log erfolgreich gesendet: {body}{response}");
        else
            Engine.Log.Warning($"[ApiController] Log fehlgeschlagen.\nURL: {url}\nBody: {body}\nError: {request.Error}{response}");
    }

    private sealed record LogRequest(string Type, string Key, string Value, string User)
    {
        /// <summary>
        /// WriteObject leaves out null members, but Log has already turned nulls into "", so all
        /// four are written, in this order.
        /// </summary>
        public string ToJson() => EventJson.WriteObject([new("type", Type), new("key", Key), new("value", Value), new("user", User)]);
    }
}
