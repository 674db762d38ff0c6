using System.Buffers;
using System.Collections.Concurrent;
using System.IO.Pipelines;
using System.Text.Json;
using System.Threading.Channels;

namespace Kessor.Desktop;

/// <summary>The DevTools protocol over a browser's pipes: JSON messages, each ended by a zero byte. Safe on any thread.</summary>
internal sealed class DevToolsPipe(ChildProcess browser) : IDisposable
{
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(5);

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();
    private readonly ConcurrentDictionary<int, TaskCompletionSource<JsonElement>> calls = new();
    private volatile string? closedBecause;
    private int lastId;

    /// <summary>The page that calls go to; null is the browser itself.</summary>
    public string? SessionId { get; set; }

    /// <summary>Starts talking. Both handlers run on the reading thread, and an event's values are valid only during its call.</summary>
    public void Open(Action<string, JsonElement> onEvent, Action<string> onClosed)
    {
        _ = Task.Run(() => UntilClosedAsync(WriteAsync));
        _ = Task.Run(async () =>
        {
            await UntilClosedAsync(() => ReadAsync(onEvent));
            var (code, errors) = await browser.Exit;
            closedBecause = $"The browser quit with code {code}. {errors}".TrimEnd();
            outbox.Writer.TryComplete();
            foreach (var call in calls.Values)
                call.TrySetException(new IOException(closedBecause));
            onClosed(closedBecause);
        });
    }

    /// <summary>Sends a call whose answer does not matter.</summary>
    public void Post(string method, object? arguments = null) => Enqueue(Interlocked.Increment(ref lastId), method, arguments);

    /// <summary>Sends a call at once. A refusal is an <see cref="InvalidOperationException"/>, a closed pipe an I/O error.</summary>
    public Task<JsonElement> CallAsync(string method, object? arguments = null)
    {
        var id = Interlocked.Increment(ref lastId);
        var call = calls[id] = new TaskCompletionSource<JsonElement>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!Enqueue(id, method, arguments))
            call.TrySetException(new IOException(closedBecause));
        return call.Task;
    }

    /// <summary>Ends the browser, and waits until it is gone.</summary>
    public void Dispose()
    {
        browser.Dispose();
        browser.Exit.Wait(ExitPatience);
    }

    private static async Task UntilClosedAsync(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or OperationCanceledException)
        {
            // The browser's exit tells why.
        }
    }

    private bool Enqueue(int id, string method, object? arguments)
    {
        var message = new Dictionary<string, object> { ["id"] = id, ["method"] = method, ["params"] = arguments ?? new { } };
        if (SessionId is { } session)
            message["sessionId"] = session;
        return outbox.Writer.TryWrite([.. JsonSerializer.SerializeToUtf8Bytes(message), 0]);
    }

    private async Task WriteAsync()
    {
        var (input, _) = await browser.Pipes;
        await foreach (var message in outbox.Reader.ReadAllAsync())
            await input.WriteAsync(message);
    }

    private async Task ReadAsync(Action<string, JsonElement> onEvent)
    {
        var reader = PipeReader.Create((await browser.Pipes).Output, new StreamPipeReaderOptions(bufferSize: 256 * 1024));
        while (await reader.ReadAsync() is { IsCompleted: false, Buffer: var buffer })
        {
            while (buffer.PositionOf((byte)0) is { } end)
            {
                Guard.Invoke(buffer.Slice(0, end), message => Receive(message, onEvent));
                buffer = buffer.Slice(buffer.GetPosition(1, end));
            }

            reader.AdvanceTo(buffer.Start, buffer.End);
        }

        await reader.CompleteAsync();
    }

    private void Receive(ReadOnlySequence<byte> bytes, Action<string, JsonElement> onEvent)
    {
        using var document = JsonDocument.Parse(bytes);
        var message = document.RootElement;
        if (message.TryGetProperty("method", out var method))
        {
            onEvent(method.GetString()!, message.GetProperty("params"));
        }
        else if (message.TryGetProperty("id", out var id) && calls.TryRemove(id.GetInt32(), out var call))
        {
            if (message.TryGetProperty("error", out var error))
                call.TrySetException(new InvalidOperationException(error.GetProperty("message").GetString()));
            else
                call.TrySetResult(message.GetProperty("result").Clone());
        }
    }
}
