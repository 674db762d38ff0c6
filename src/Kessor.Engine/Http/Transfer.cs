namespace Kessor.Engine;

/// <summary>The off-thread half of a <see cref="WebRequest"/>.</summary>
internal sealed class Transfer(HttpMethod method, string url, HttpContent? content, string? path, HttpOptions options)
{
    private const long MostBytesInMemory = 128 << 20;

    private long received;

    public string Url => url;

    public HttpOptions Options => options;

    public int StatusCode { get; private set; }

    public string? ContentType { get; private set; }

    public long? ContentLength { get; private set; }

    public byte[] ErrorBody { get; private set; } = [];

    public long BytesReceived => Interlocked.Read(ref received);

    /// <returns>The body, which is empty when it went into a file.</returns>
    public async Task<byte[]> RunAsync(Func<Uri, HttpClient> clientFor, CancellationToken token)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new HttpRequestException("Not an http or https address");

        using var request = new HttpRequestMessage(method, uri) { Content = content };
        foreach (var (name, value) in options.Headers)
            request.Headers.TryAddWithoutValidation(name, value);

        using var response = await clientFor(uri).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        ContentType = response.Content.Headers.ContentType?.ToString();
        ContentLength = response.Content.Headers.ContentLength;
        StatusCode = (int)response.StatusCode;
        if (StatusCode >= 400)
        {
            if (options.KeepsErrorBody)
                ErrorBody = await ReadAsync(await response.Content.ReadAsStreamAsync(token), token);
            throw new HttpRequestException($"HTTP/{response.Version} {StatusCode} {response.ReasonPhrase}");
        }

        if (options.SkipBody || method == HttpMethod.Head)
            return [];

        await using var body = await response.Content.ReadAsStreamAsync(token);
        if (path is not null)
        {
            await SaveAsync(body, path, token);
            return [];
        }

        return await ReadAsync(body, token);
    }

    private async Task<byte[]> ReadAsync(Stream body, CancellationToken token)
    {
        using var memory = new MemoryStream();
        await CopyAsync(body, memory, options.MaxBytes ?? MostBytesInMemory, token);
        return memory.ToArray();
    }

    private async Task SaveAsync(Stream body, string target, CancellationToken token)
    {
        var file = File.Create(target);
        try
        {
            await using (file)
            {
                await CopyAsync(body, file, options.MaxBytes ?? long.MaxValue, token);
                file.Flush(flushToDisk: true);
            }

            token.ThrowIfCancellationRequested();
        }
        catch
        {
            File.Delete(target);
            throw;
        }
    }

    // The client's stream throws when the connection ends before the announced length.
    private async Task CopyAsync(Stream from, Stream to, long limit, CancellationToken token)
    {
        var buffer = new byte[64 * 1024];
        while (await from.ReadAsync(buffer, token) is > 0 and var count)
        {
            if (Interlocked.Add(ref received, count) > limit)
                throw new HttpRequestException($"The reply is larger than {limit} bytes");
            await to.WriteAsync(buffer.AsMemory(0, count), token);
        }
    }
}
