using System.Net.Http.Headers;
using System.Text;

namespace Kessor.Engine;

/// <summary>Sends requests off the main thread. Yield the <see cref="WebRequest"/> from a routine, then read it; nothing throws.</summary>
public sealed class Http : IDisposable
{
    /// <summary>A transfer that receives no byte for this many real seconds fails like a lost connection.</summary>
    public const double StallSeconds = 30;

    /// <summary>A reply that would lead further than this many redirects fails.</summary>
    public const int MostRedirects = 10;

    private readonly Lazy<HttpClient> remote = new(() => NewClient(useProxy: true));
    private readonly Lazy<HttpClient> loopback = new(() => NewClient(useProxy: false));
    private readonly List<WebRequest> running = [];
    private readonly Jobs jobs;
    private readonly Clock clock;

    internal Http(Jobs jobs, Clock clock) => (this.jobs, this.clock) = (jobs, clock);

    /// <summary>The requests on their way, the oldest first.</summary>
    public IReadOnlyList<WebRequest> Running => running;

    public WebRequest Get(string url, HttpOptions options) => Send(HttpMethod.Get, url, null, null, options);

    public WebRequest Head(string url, HttpOptions options) => Send(HttpMethod.Head, url, null, null, options);

    /// <summary>Streams the body into a new file, flushed to disk. A failed or cancelled request leaves no file.</summary>
    /// <exception cref="ArgumentException">The options set no <see cref="HttpOptions.KeepFreeBytes"/>.</exception>
    public WebRequest Download(string url, string path, HttpOptions options) => options.KeepFreeBytes is null
        ? throw new ArgumentException("A download needs a disk margin", nameof(options))
        : Send(HttpMethod.Get, url, null, path, options);

    public WebRequest PostJson(string url, string json, HttpOptions options) =>
        Send(HttpMethod.Post, url, new StringContent(json, Encoding.UTF8, new MediaTypeHeaderValue("application/json")), null, options);

    public WebRequest PostForm(string url, IEnumerable<(string Name, string Value)> fields, HttpOptions options) =>
        Send(HttpMethod.Post, url, new FormUrlEncodedContent(fields.Select(static it => KeyValuePair.Create(it.Name, it.Value))), null, options);

    public WebRequest PostMultipart(string url, IEnumerable<(string Name, string Value)> fields, FormFile file, HttpOptions options)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), $"\"{name}\"");
        var content = new ByteArrayContent(file.Content) { Headers = { ContentType = new MediaTypeHeaderValue(file.ContentType) } };
        form.Add(content, $"\"{file.FieldName}\"", $"\"{file.FileName}\"");
        return Send(HttpMethod.Post, url, form, null, options);
    }

    public void Dispose()
    {
        foreach (var client in new[] { remote, loopback }.Where(static it => it.IsValueCreated))
            client.Value.Dispose();
    }

    internal void WatchTransfers()
    {
        running.RemoveAll(static request => request.IsDone);
        foreach (var request in running)
            request.Watch(clock.RealTime);
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, MaxAutomaticRedirections = MostRedirects })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private WebRequest Send(HttpMethod method, string url, HttpContent? content, string? path, HttpOptions options)
    {
        var transfer = new Transfer(method, url, content, path, options);
        var job = jobs.StartAsync(token => transfer.RunAsync(uri => (uri.IsLoopback ? loopback : remote).Value, token));
        var request = new WebRequest(transfer, job, clock.RealTime);
        running.Add(request);
        return request;
    }
}
