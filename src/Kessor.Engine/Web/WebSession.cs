/*
 * Starts a browser for the view once an address is wanted, then trades commands, pictures and
 * events with its page on each update. Load and Evaluate only store their request; OnUpdate opens
 * the browser, reports failures, exchanges with the page and lastly runs scripts. While the job in
 * `opening` has no result there is no page, and commands are dropped. End returns everything but
 * the queued scripts to the start, so a later Load can open a new browser.
 */
namespace Kessor.Engine;

/// <summary>Runs the browser of a <see cref="WebView"/>, and keeps page and view in step.</summary>
internal sealed class WebSession(WebView view) : Component
{
    // The screen is as high as a phone's, in CSS pixels, whatever the size of the window.
    private const float ScreenHeight = 800;

    private readonly List<(string Script, Action<string?>? Done)> scripts = [];
    private Job<IWebPage>? opening;
    /// <summary>
    /// The address still to be sent. A newer one replaces it, and while it is set, load events of
    /// the earlier page are ignored.
    /// </summary>
    private Uri? wanted;
    /// <summary>
    /// The last size and zoom this browser was told; null makes the next update send them.
    /// </summary>
    private WebCommand? sentSize;
    private WebCommand? sentZoom;
    /// <summary>
    /// True when something was sent or a script ran since the last catch-up.
    /// </summary>
    private bool isBehind;

    public PixelBuffer? Picture { get; private set; }

    /// <summary>
    /// Screen pixels per CSS pixel: a screen 1600 pixels high gives 2.
    /// </summary>
    private static float Scale => Run.Screen.Size.Y / ScreenHeight;

    private IWebPage? Page => opening?.Result;

    /// <summary>
    /// With 3 pixels per unit and a Scale of 2, one unit is 1.5 CSS pixels.
    /// </summary>
    private float CssPixelsPerUnit => (view.GetInParents<Layer>()?.PixelsPerUnit ?? 1) / Scale;

    public Vector2 ToPage(Vector2 screenPoint) => view.ToLocal(screenPoint) * CssPixelsPerUnit;

    public void Load(Uri address) => wanted = address;

    /// <summary>Dropped while no browser runs.</summary>
    public void Send(WebCommand command)
    {
        Page?.Send(command);
        isBehind = true;
    }

    public void Evaluate(string script, Action<string?>? done) => scripts.Add((script, done));

    public void End()
    {
        opening?.Cancel();
        opening?.MustFinish = true;
        if (Page is { } page)
        {
            // Disposing waits for the browser to be gone, so a job does it. The local `page` keeps
            // hold of it after the fields are cleared below.
            var closing = Run.Jobs.Start(() =>
            {
                page.Dispose();
                return true;
            });
            closing.MustFinish = true;
        }

        Picture?.Dispose();
        (opening, wanted, sentSize, sentZoom, Picture) = (null, null, null, null, null);
    }

    protected override void OnShown()
    {
        ListenWhileShown(Run.Jobs.AboutToBlock, CatchUp);
        Send(new WebCommand.Show(true));
    }

    protected override void OnHidden() => Send(new WebCommand.Show(false));

    protected override void OnDestroyed() => End();

    protected internal override void OnUpdate()
    {
        // Order matters: giving up clears `opening`, so no page is exchanged with afterwards, and
        // a Loaded event handled in Exchange lets waiting scripts run in the same update.
        if (wanted is not null && opening is null)
            Open();
        if (opening?.Error is { } error)
            GiveUp(error.Message);
        if (Page is { } page)
            Exchange(page);
        if (view.State != WebViewState.Loading && scripts.Count > 0)
            RunScripts();
    }

    private void Open()
    {
        var (browser, options) = (GameRun.Current.Platform.Browser, new BrowserOptions(Run.TempFolder, Scale, view.Language));
        if (browser is null)
            GiveUp("This host has no browser.");
        else
            opening = Run.Jobs.StartAsync(token => browser.OpenAsync(options, token));
    }

    private void Exchange(IWebPage page)
    {
        // At least 1 by 1: a view 300.4 units high at 1.5 gives 450.6, sent as 451. Size and zoom
        // go ahead of the address, so the page is laid out with them from the start.
        var size = Vector2.Max(Vector2.One, Vector2.Round(view.Size * CssPixelsPerUnit));
        SendChange(ref sentSize, new WebCommand.Resize((int)size.X, (int)size.Y));
        SendChange(ref sentZoom, new WebCommand.ZoomText(view.TextZoom));
        if (page.TakePicture() is { } picture)
        {
            Picture?.Dispose();
            Picture = picture;
            view.Invalidate();
        }

        // Handling an event can end this browser, directly or through a listener of the view's
        // state, so each round checks that the page is still the current one.
        while (page == Page && page.TakeEvent() is { } happened)
            Handle(happened);

        if (page == Page && Interlocked.Exchange(ref wanted, null) is { } address)
            Send(new WebCommand.Load(address));
    }

    private void Handle(WebEvent happened)
    {
        switch (happened)
        {
            case WebEvent.Ended ended:
                GiveUp(ended.Reason);
                break;
            case WebEvent.Loaded loaded when wanted is null:
                view.Address = loaded.Address;
                view.SetState(WebViewState.Loaded);
                break;
            case WebEvent.LoadFailed failed when wanted is null:
                Log.Warning($"[WebView] {failed.Address} could not be loaded.");
                view.Address = failed.Address;
                view.SetState(WebViewState.LoadFailed);
                break;
        }
    }

    private void SendChange(ref WebCommand? sent, WebCommand command)
    {
        // Records compare by value, so an equal size or zoom is not sent again.
        if (command != sent)
            Send(sent = command);
    }

    private void RunScripts()
    {
        // The list is emptied before the routine starts, so scripts that a callback adds wait for
        // a later batch.
        var due = scripts.ToList();
        scripts.Clear();
        StartRoutine(Evaluating(due));
    }

    private IEnumerable<Wait> Evaluating(List<(string Script, Action<string?>? Done)> due)
    {
        foreach (var (script, done) in due)
        {
            // Read anew for each script, as the browser may end while an earlier one runs; without
            // a page the result is null.
            var page = Page;
            var job = Run.Jobs.StartAsync(token => page?.EvaluateAsync(script, token) ?? Task.FromResult<string?>(null));
            yield return job;
            isBehind = true;
            if (job.Error is { } error)
                Log.Warning($"[WebView] A script failed: {error.Message}");
            Guard.Invoke(() => done?.Invoke(job.Result));
        }
    }

    private void CatchUp()
    {
        if (!isBehind || Page is not { } page)
            return;

        // Cleared before the wait, so that a command sent during it asks for another catch-up.
        isBehind = false;
        Run.Jobs.StartAsync(async token =>
        {
            await page.CatchUpAsync(token);
            return true;
        });
    }

    private void GiveUp(string reason)
    {
        Log.Warning($"[WebView] {view.Address} cannot be shown in the game: {reason}");
        // Ending comes before the state change: a listener may load another address at once, which
        // End would otherwise wipe out. It also clears `wanted`, so a missing browser is not tried
        // again on every update.
        End();
        view.SetState(WebViewState.NoBrowser);
    }
}
