using System.Text.Json;

namespace Kessor.Desktop;

/// <summary>The pictures of a page: a stream of them while it is visible, or single ones on request.</summary>
internal sealed class Screencast(DevToolsPipe pipe) : IDisposable
{
    private const int StartAttempts = 50;

    private static readonly TimeSpan StartPause = TimeSpan.FromMilliseconds(20);
    private static readonly object Jpeg = new { format = "jpeg", quality = 90 };

    private PixelBuffer? newest;
    private volatile bool isWanted;
    private volatile bool isOnRequest;

    public PixelBuffer? Take() => Interlocked.Exchange(ref newest, null);

    public void Start()
    {
        isWanted = true;
        _ = StartAsync();
    }

    public void Stop()
    {
        isWanted = false;
        pipe.Post("Page.stopScreencast");
    }

    public void Receive(JsonElement frame)
    {
        if (!isOnRequest)
            Keep(frame);
        pipe.Post("Page.screencastFrameAck", new { sessionId = frame.GetProperty("sessionId").GetInt32() });
    }

    /// <summary>Pictures the page as it is now, and ends the stream for good.</summary>
    public async Task CaptureAsync()
    {
        isOnRequest = true;
        Stop();
        Keep(await pipe.CallAsync("Page.captureScreenshot", Jpeg));
    }

    public void Dispose() => Take()?.Dispose();

    private async Task StartAsync()
    {
        for (var attempt = 0; attempt < StartAttempts && isWanted && !isOnRequest; attempt++)
        {
            try
            {
                await pipe.CallAsync("Page.startScreencast", Jpeg);
                return;
            }
            catch (InvalidOperationException)
            {
                // It is refused for a moment while one document replaces another.
                await Task.Delay(StartPause);
            }
        }
    }

    private void Keep(JsonElement frame) =>
        Interlocked.Exchange(ref newest, PixelBuffer.Decode(frame.GetProperty("data").GetBytesFromBase64()))?.Dispose();
}
