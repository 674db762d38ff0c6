using System.Net.Http.Headers;
using System.Text;

namespace Kessor.Engine;

/// <summary>Sends requests off the main thread. Yield the <see cref="WebRequest"/> from a routine, then read it; nothing throws.</summary>
public sealed class Http : IDisposable
{
    /// <summary>A transfer that receives no byte for this many real seconds fails like a lost connection.</summary>
    public const double StallSeconds = 30;

    private readonly Lazy<HttpClient> remote = new(() => NewClient(useProxy: true));
    private readonly Lazy<HttpClient> loopback = new(() => NewClient(useProxy: false));
    private readonly List<WebRequest> running = [];
    private readonly Jobs jobs;
    private readonly Clock clock;

    internal Http(Jobs jobs, Clock clock) => (this.jobs, this.clock) = (jobs, clock);

    public WebRequest Get(string url, HttpOptions? options = null) => Send(HttpMethod.Get, url, null, null, options);

    public WebRequest Head(string url, HttpOptions? options = null) => Send(HttpMethod.Head, url, null, null, options);

    /// <summary>Streams the body into a new file, flushed to disk. A failed or cancelled request leaves no file.</summary>
    public WebRequest Download(string url, string path, HttpOptions? options = null) => Send(HttpMethod.Get, url, null, path, options);

    public WebRequest PostJson(string url, string json, HttpOptions? options = null) =>
        Send(HttpMethod.Post, url, new StringContent(json, Encoding.UTF8, new MediaTypeHeaderValue("application/json")), null, options);

    public WebRequest PostForm(string url, IEnumerable<(string Name, string Value)> fields, HttpOptions? options = null) =>
        Send(HttpMethod.Post, url, new FormUrlEncodedContent(fields.Select(static it => KeyValuePair.Create(it.Name, it.Value))), null, options);

    public WebRequest PostMultipart(string url, IEnumerable<(string Name, string Value)> fields, FormFile file, HttpOptions? options = null)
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
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private WebRequest Send(HttpMethod method, string url, HttpContent? content, string? path, HttpOptions? options)
    {
        var transfer = new Transfer(method, url, content, path, options ?? HttpOptions.Default);
        var job = jobs.StartAsync(token => transfer.RunAsync(uri => (uri.IsLoopback ? loopback : remote).Value, token));
        var request = new WebRequest(transfer, job, clock.RealTime);
        running.Add(request);
        return request;
    }
}
