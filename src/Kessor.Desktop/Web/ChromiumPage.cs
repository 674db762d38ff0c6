/*
 * Drives one browser page: commands go out through the pipe, and what the page reports comes back
 * as queued events and pictures that the caller takes when it likes. AttachAsync must come first,
 * as it opens the pipe and finds the page that later calls address. OnEvent then runs on the
 * pipe's reading thread and follows each load of the main frame from start to stop, while Send and
 * CatchUpAsync run on the caller's side; the volatile fields and the queue link the two.
 * CatchUpAsync waits until earlier commands have taken effect and are drawn.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Kessor.Desktop;

/// <summary>The one page of a browser, driven through its DevTools pipe.</summary>
internal sealed class ChromiumPage(DevToolsPipe pipe, BrowserProfile profile) : IWebPage
{
    /// <summary>
    /// The second callback runs only after the frame of the first, so what had changed before the
    /// call has been through a frame by then.
    /// </summary>
    private const string TwoFrames = "new Promise(done => requestAnimationFrame(() => requestAnimationFrame(done)))";
    private const string PauseMedia = "document.querySelectorAll('video, audio').forEach(media => media.pause())";

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<WebEvent> events = new();
    private readonly Screencast screencast = new(pipe);
    private readonly PageInput input = new(pipe);
    /// <summary>
    /// Pending from the main frame's start of loading to its stop; null before the first load.
    /// </summary>
    private volatile TaskCompletionSource? loading;
    /// <summary>
    /// Completed when a document ends unparsed, to free those who wait for it to draw or to take
    /// input. The next document gets a new one.
    /// </summary>
    private volatile TaskCompletionSource brokenOff = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task navigation = Task.CompletedTask;
    /// <summary>
    /// How the current document's navigation went, held back until it is parsed or stops loading.
    /// Null once announced.
    /// </summary>
    private WebEvent? outcome;
    /// <summary>
    /// The page's target id, which is also the id of its main frame. Comparing with it leaves out
    /// the events of embedded frames.
    /// </summary>
    private string? mainFrame;
    private int navigations;

    public async Task AttachAsync(CancellationToken token)
    {
        pipe.Open(OnEvent, End);
        await SetUpAsync().WaitAsync(StartPatience, token);
    }

    public void Send(WebCommand command)
    {
        switch (command)
        {
            case WebCommand.Load load:
                navigation = NavigateAsync(load.Address.AbsoluteUri);
                break;
            case WebCommand.Resize(var width, var height):
                // A scale factor of 0 overrides nothing, so the scale from the browser's command
                // line stays in force.
                pipe.Post("Emulation.setDeviceMetricsOverride", new { width, height, deviceScaleFactor = 0, mobile = false });
                break;
            case WebCommand.ZoomText(var percent):
                // 16 and 13 pixels are Chromium's usual sizes: 200 percent gives 32 and 26.
                pipe.Post("Page.setFontSizes", new { fontSizes = new { standard = 16 * percent / 100, @fixed = 13 * percent / 100 } });
                break;
            case WebCommand.Show(true):
                screencast.Start();
                break;
            case WebCommand.Show(false):
                screencast.Stop();
                pipe.Post("Runtime.evaluate", new { expression = PauseMedia });
                break;
            default:
                input.Send(command);
                break;
        }
    }

    public WebEvent? TakeEvent() => events.TryDequeue(out var next) ? next : null;

    public PixelBuffer? TakePicture() => screencast.Take();

    public async Task<string?> EvaluateAsync(string script, CancellationToken token)
    {
        // Cancelling ends only the wait; the script runs on in the page.
        var reply = await pipe.CallAsync("Runtime.evaluate", new { expression = script, returnByValue = true, awaitPromise = true })
            .WaitAsync(token);
        var result = reply.GetProperty("result");
        // A thrown Error has a description, a thrown plain value such as a string only its value.
        if (reply.TryGetProperty("exceptionDetails", out _))
            throw new InvalidOperationException(Text(result, "description") ?? Text(result, "value"));
        return Text(result, "value");
    }

    public async Task CatchUpAsync(CancellationToken token)
    {
        // Each step may be refused because the document is being replaced, in which case the next round sees that.
        for (TaskCompletionSource? awaited = null; ; awaited = loading)
        {
            // The first round waits for no load, because input still on its way may be what starts
            // one. If one is pending after the two frames, the next round waits for it.
            var delivered = Task.WhenAny(input.Delivered, brokenOff.Task);
            await Quietly(Task.WhenAll(navigation, delivered, awaited?.Task ?? Task.CompletedTask), token);
            await Quietly(Task.WhenAny(EvaluateAsync(TwoFrames, token), brokenOff.Task), token);
            if (loading is not { Task.IsCompleted: false })
                break;
        }

        // A document that broke off may never be drawn, and a capture could wait for it without
        // end.
        if (!brokenOff.Task.IsCompleted)
            await screencast.CaptureAsync().WaitAsync(token);
    }

    public void Dispose()
    {
        // The browser has to go first: its folder can be deleted only once it has stopped writing
        // there.
        pipe.Dispose();
        screencast.Dispose();
        profile.Dispose();
    }

    private static async Task Quietly(Task work, CancellationToken token)
    {
        // Failures of the work are swallowed, but the caller's own cancellation still gets
        // through.
        await work.WaitAsync(token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        token.ThrowIfCancellationRequested();
    }

    /// <summary>
    /// Strings come without quotes, other values as their JSON text: true becomes "true", which
    /// NavigateAsync compares with. A missing property is null.
    /// </summary>
    private static string? Text(JsonElement parent, string name) =>
        !parent.TryGetProperty(name, out var value) ? null
        : value.ValueKind is JsonValueKind.String or JsonValueKind.Null ? value.GetString()
        : value.GetRawText();

    private async Task SetUpAsync()
    {
        // Until SessionId is set below, calls go to the browser itself; from then on they go to
        // the page.
        await pipe.CallAsync("Browser.setDownloadBehavior", new { behavior = "deny" });
        var targets = (await pipe.CallAsync("Target.getTargets")).GetProperty("targetInfos").EnumerateArray();
        mainFrame = targets.Where(static it => Text(it, "type") == "page").Select(static it => Text(it, "targetId")).FirstOrDefault()
            ?? Text(await pipe.CallAsync("Target.createTarget", new { url = "about:blank" }), "targetId");
        pipe.SessionId = Text(await pipe.CallAsync("Target.attachToTarget", new { targetId = mainFrame, flatten = true }), "sessionId");
        await Task.WhenAll(
            pipe.CallAsync("Page.enable"),
            pipe.CallAsync("Emulation.setFocusEmulationEnabled", new { enabled = true }),
            pipe.CallAsync("Emulation.setTouchEmulationEnabled", new { enabled = true }));
        screencast.Start();
    }

    private async Task NavigateAsync(string url)
    {
        // A load that a newer one replaces is aborted too. If load 1 is aborted after load 2 has
        // begun, the numbers differ and no failure is reported for it.
        var number = Interlocked.Increment(ref navigations);
        var reply = await pipe.CallAsync("Page.navigate", new { url });

        // A download, an answer without content and a jump inside the document bring no new one, whose events would tell how it went.
        if (Text(reply, "isDownload") == "true" || (Text(reply, "errorText") == "net::ERR_ABORTED" && number == navigations))
            events.Enqueue(new WebEvent.LoadFailed(url));
        else if (Text(reply, "loaderId") is null)
            events.Enqueue(new WebEvent.Loaded(url));
    }

    private void OnEvent(string method, JsonElement values)
    {
        switch (method)
        {
            case "Page.screencastFrame":
                screencast.Receive(values);
                break;
            // A start during a pending load keeps the same source, so that nobody is left waiting
            // on a replaced one.
            case "Page.frameStartedLoading" when Text(values, "frameId") == mainFrame && loading is not { Task.IsCompleted: false }:
                loading = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                break;
            // The order matters: BreakOffIfUnparsed needs the outcome that Announce clears, and
            // the events must be queued before the waiters on the load go on.
            case "Page.frameStoppedLoading" when Text(values, "frameId") == mainFrame:
                BreakOffIfUnparsed();
                Announce();
                loading?.TrySetResult();
                break;
            // An address that cannot be reached still brings a document, the browser's error page,
            // which names the address it stands for.
            case "Page.frameNavigated" when values.GetProperty("frame") is var frame && Text(frame, "id") == mainFrame:
                input.Zoom = 1;
                if (brokenOff.Task.IsCompleted)
                    brokenOff = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                outcome =
                    Text(frame, "unreachableUrl") is { } dead ? new WebEvent.LoadFailed(dead) : new WebEvent.Loaded(Text(frame, "url")!);
                break;
            case "Page.domContentEventFired":
                Announce();
                break;
            // Accepting "beforeunload" lets the page be left; a confirm or prompt is declined.
            case "Page.javascriptDialogOpening":
                // Nobody can see the dialog, and the page stands still until it is answered.
                pipe.Post("Page.handleJavaScriptDialog", new { accept = Text(values, "type") is "alert" or "beforeunload" });
                break;
            // The address opens in this same page instead of a new window; other schemes are
            // ignored.
            case "Page.windowOpen" when Uri.TryCreate(Text(values, "url"), UriKind.Absolute, out var url)
                && url.Scheme is "http" or "https":
                Send(new WebCommand.Load(url));
                break;
            case "Inspector.targetCrashed" or "Target.detachedFromTarget":
                End("The page has crashed or closed itself.");
                pipe.Post("Browser.close");
                break;
        }
    }

    // A document that ends before it is parsed may never be drawn.
    private void BreakOffIfUnparsed()
    {
        // Parsing would have announced the outcome and cleared it. A Loaded still here at the stop
        // therefore means that the document was cut short, and it is reported as failed instead.
        if (outcome is not WebEvent.Loaded(not "about:blank" and var address))
            return;

        outcome = null;
        events.Enqueue(new WebEvent.LoadFailed(address));
        brokenOff.TrySetResult();
    }

    private void Announce()
    {
        // The blank page that the browser starts with is no load that anyone asked for.
        if (outcome is not (null or WebEvent.Loaded("about:blank")))
            events.Enqueue(outcome);
        outcome = null;
    }

    private void End(string reason)
    {
        events.Enqueue(new WebEvent.Ended(reason));
        // No stop event will come any more, so the load is completed here to free CatchUpAsync.
        loading?.TrySetResult();
    }
}
