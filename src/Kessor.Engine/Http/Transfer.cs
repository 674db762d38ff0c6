/*
 * Sends one HTTP request and brings the body of the reply into memory or a file. RunAsync
 * publishes the status and headers first, turns unfollowed redirects and error statuses into
 * exceptions, and then settles the byte limit. ReadAsync and SaveAsync both pull the body through
 * CopyAsync, which counts, checks and writes it piece by piece. WebRequest reads the properties
 * while the transfer is still running. An instance serves one run, because the byte count and the
 * gathered head are not reset.
 */
namespace Kessor.Engine;

/// <summary>The off-thread half of a <see cref="WebRequest"/>.</summary>
internal sealed class Transfer(HttpMethod method, string url, HttpContent? content, string? path, HttpOptions options)
{
    // How often a download looks at the disk's free space.
    private const long DiskCheckBytes = 1 << 20;

    /// <summary>
    /// Gathers the first bytes of the body across reads, since a single read may bring fewer than
    /// the check needs.
    /// </summary>
    private readonly byte[] head = new byte[BodyCheck.HeadBytes];
    private int headLength;

    // Says why a body that outgrew its limit failed, when that is not the body's own limit.
    private string? overLimit;
    private long received;

    public string Url => url;

    public HttpOptions Options => options;

    public int StatusCode { get; private set; }

    public string? ContentType { get; private set; }

    public long? ContentLength { get; private set; }

    public byte[] ErrorBody { get; private set; } = [];

    public long BytesReceived => Interlocked.Read(ref received);

    /// <summary>Whether the body was empty or did not begin as <see cref="HttpOptions.Expects"/> asks.</summary>
    public bool BodyRefused { get; private set; }

    /// <returns>The body, which is empty when it went into a file.</returns>
    public async Task<byte[]> RunAsync(Func<Uri, HttpClient> clientFor, CancellationToken token)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new HttpRequestException("Not an http or https address");

        using var request = new HttpRequestMessage(method, uri) { Content = content };
        foreach (var (name, value) in options.Headers)
            request.Headers.TryAddWithoutValidation(name, value);

        // Returns once the headers are in, so that the limits below can refuse a body before it is
        // buffered.
        using var response = await clientFor(uri).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        ContentType = response.Content.Headers.ContentType?.ToString();
        ContentLength = response.Content.Headers.ContentLength;
        // Set before any status is refused, so that a failed request still shows it. It stays 0
        // when SendAsync throws, which WebRequest takes for a lost connection.
        StatusCode = (int)response.StatusCode;

        // The handler hands over the redirect that it no longer follows; read as a reply, it would be an empty success.
        if (StatusCode is >= 300 and < 400 && response.Headers.Location is not null)
            throw new HttpRequestException($"Too many redirects: more than {Http.MostRedirects}");
        if (StatusCode >= 400)
        {
            if (options.KeepsErrorBody)
                ErrorBody = await ReadErrorAsync(response, token);
            throw new HttpRequestException($"HTTP/{response.Version} {StatusCode} {response.ReasonPhrase}");
        }

        // Comes before the length check, because a reply to HEAD may announce a length although no
        // body follows.
        if (options.SkipBody || method == HttpMethod.Head)
            return [];

        var limit = options.MaxBytes;
        // An unannounced length is null and compares as false; CopyAsync then finds the excess
        // while reading.
        if (ContentLength > limit)
            throw new HttpRequestException($"The reply announces {ContentLength} bytes, more than the limit of {limit}");
        if (path is null)
            return await ReadAsync(await response.Content.ReadAsStreamAsync(token), limit, options.Expects, token);

        // The smaller limit wins: with MaxBytes 1000 and room for 300, the limit is 300 and an
        // announced 500 fails here. Negative room counts as 0.
        if (options.Folder is { } folder && folder.RoomFor(path) is var room && room < limit)
        {
            (limit, overLimit) = (Math.Max(0, room), $"The files of {folder.Path} would take more than {folder.MostBytes} bytes together");
            if (ContentLength > limit)
                throw new HttpRequestException(overLimit);
        }

        var disk = new DiskSpace(path, options.KeepFreeBytes ?? 0);
        disk.Require(ContentLength ?? 0);
        await SaveAsync(await response.Content.ReadAsStreamAsync(token), path, limit, disk, token);
        return [];
    }

    // An error page counts against the same limit as the reply; one that is too large is not kept, and the status says enough.
    private async Task<byte[]> ReadErrorAsync(HttpResponseMessage response, CancellationToken token)
    {
        try
        {
            // Passes no check, because Expects describes the wanted reply; an error page must not
            // set BodyRefused.
            return ContentLength > options.MaxBytes ? [] : await ReadAsync(await response.Content.ReadAsStreamAsync(token), options.MaxBytes, null, token);
        }
        catch (HttpRequestException)
        {
            return [];
        }
    }

    private async Task<byte[]> ReadAsync(Stream body, long limit, BodyCheck? check, CancellationToken token)
    {
        await using var from = body;
        using var memory = new MemoryStream();
        await CopyAsync(from, memory, limit, null, check, token);
        return memory.ToArray();
    }

    private async Task SaveAsync(Stream body, string target, long limit, DiskSpace disk, CancellationToken token)
    {
        await using var from = body;
        var file = File.Create(target);
        try
        {
            // The file is closed at the end of this block, before the catch deletes it; Windows
            // refuses to delete a file that is open like this.
            await using (file)
            {
                await CopyAsync(from, file, limit, disk, options.Expects, token);
                file.Flush(flushToDisk: true);
            }

            // A cancellation that came after the last read still fails the download and removes
            // the file.
            token.ThrowIfCancellationRequested();
        }
        catch
        {
            File.Delete(target);
            throw;
        }
    }

    // The client's stream throws when the connection ends before the announced length.
    private async Task CopyAsync(Stream from, Stream to, long limit, DiskSpace? disk, BodyCheck? check, CancellationToken token)
    {
        var buffer = new byte[64 * 1024];
        var checkedAt = 0L;
        while (await from.ReadAsync(buffer, token) is > 0 and var count)
        {
            // Counted before the write, so the piece that crosses the limit never reaches the
            // target. A body of exactly the limit passes.
            var total = Interlocked.Add(ref received, count);
            if (total > limit)
                throw new HttpRequestException(overLimit ?? $"The reply is larger than {limit} bytes");
            if (check is not null && headLength < head.Length)
            {
                var taken = Math.Min(count, head.Length - headLength);
                buffer.AsSpan(0, taken).CopyTo(head.AsSpan(headLength));
                headLength += taken;
                if (headLength == head.Length)
                    Require(check);
            }

            if (disk is not null && total - checkedAt >= DiskCheckBytes)
            {
                checkedAt = total;
                // Asks for what is still to be written, this piece included: with 10 MB announced
                // and 4 MB received, that is 6 MB plus the piece. Without an announced length it
                // is the piece alone.
                disk.Require((ContentLength ?? total) - total + count);
            }

            await to.WriteAsync(buffer.AsMemory(0, count), token);
        }

        // A body shorter than the head never filled it in the loop, so it is judged here, an empty
        // one included.
        if (check is not null && headLength < head.Length)
            Require(check);
    }

    private void Require(BodyCheck check)
    {
        if (headLength > 0 && check.Accepts(head.AsSpan(0, headLength)))
            return;

        BodyRefused = true;
        throw new HttpRequestException(headLength == 0 ? "The reply is empty" : $"The reply is not {check.What}");
    }
}
