using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kessor.Testing;

/// <summary>An HTTP server on loopback that answers as a test tells it to, badly if need be, and remembers what it was asked.</summary>
public sealed class StubServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentQueue<Request> requests = new();

    public StubServer(Func<Request, Reply> answer)
    {
        Answer = answer;
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>An address at which nothing listens.</summary>
    public static string DeadAddress => "http://127.0.0.1:1";

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    public Func<Request, Reply> Answer { get; set; }

    public IReadOnlyCollection<Request> Requests => requests;

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
            _ = ServeAsync(await listener.AcceptTcpClientAsync(stopping.Token));
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        var request = await ReadAsync(client.GetStream());
        var reply = await Task.Run(() => Answer(request));
        requests.Enqueue(request);

        var length = reply.SendsNoLength || reply.IsEndless ? "" : $"Content-Length: {reply.AnnouncedLength ?? reply.Body.Length}\r\n";
        var location = reply.Location is null ? "" : $"Location: {reply.Location}\r\n";
        var head = $"HTTP/1.1 {reply.Status} Stub\r\n{length}{location}Connection: close\r\n\r\n";
        try
        {
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head));
            for (var sent = 0; reply.Drips is { } drips && sent < reply.Body.Length; sent += reply.DripSize)
            {
                await drips.WaitAsync(stopping.Token);
                await client.GetStream().WriteAsync(reply.Body.AsMemory(sent, Math.Min(reply.DripSize, reply.Body.Length - sent)));
            }

            await client.GetStream().WriteAsync(
                reply.Drips is not null ? default : reply.Body.AsMemory(0, reply.BreaksOff || reply.Stalls ? reply.Body.Length / 2 : reply.Body.Length));
            if (reply.Stalls)
                await Task.Delay(Timeout.Infinite, stopping.Token);
            for (var zeros = new byte[64 << 10]; reply.IsEndless;)
                await client.GetStream().WriteAsync(zeros, stopping.Token);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The game may hang up before the body is through, which is what some tests are about.
        }
    }

    // Latin-1 gives one character per byte, so that the announced length can be counted in characters.
    private static async Task<Request> ReadAsync(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new Request(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    /// <param name="Target">Path and query.</param>
    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body);

    public sealed record Reply(byte[] Body, int Status = 200)
    {
        public Reply(string text, int status = 200)
            : this(Encoding.UTF8.GetBytes(text), status)
        {
        }

        /// <summary>Closes the connection after half of the body.</summary>
        public bool BreaksOff { get; init; }

        /// <summary>Falls silent after half of the body.</summary>
        public bool Stalls { get; init; }

        /// <summary>The length in the header, in place of the body's own.</summary>
        public long? AnnouncedLength { get; init; }

        /// <summary>Announces no length, so that the body ends only when the connection closes.</summary>
        public bool SendsNoLength { get; init; }

        /// <summary>Sends the body a piece at a time, one for each release of this semaphore.</summary>
        public SemaphoreSlim? Drips { get; init; }

        /// <summary>The bytes of each piece that <see cref="Drips"/> lets through.</summary>
        public int DripSize { get; init; } = 1;

        /// <summary>Announces no length and sends zeros after the body until the game hangs up.</summary>
        public bool IsEndless { get; init; }

        /// <summary>The address that a redirect status leads to.</summary>
        public string? Location { get; init; }
    }
}
