namespace Kessor.Multimedia;

/// <summary>Shows a web address or a packaged page in the in-app web view. <see cref="InAppWebView"/> builds one.</summary>
public sealed class WebViewController(WebView webViewObject) : Component
{
    private const string ClosingEffect = "webview-out";

    private Routine? copying;
    private bool isLoadDue;

    /// <summary>Switching it off hides the page together with its spinner or notice.</summary>
    public WebView webViewObject { get; } = webViewObject;

    /// <summary>
    /// A web address, one on the asset host that begins with "/", or the name of a packaged page. It is loaded as soon as
    /// the controller is shown, and loaded anew each time it is set.
    /// </summary>
    public string Url
    {
        get;
        set => (field, isLoadDue) = (value, true);
    } = "";

    /// <summary>In screen pixels, like the other three.</summary>
    public int LeftMargin { get; set; }

    public int TopMargin { get; set; }

    public int RightMargin { get; set; }

    public int BottomMargin { get; set; }

    /// <summary>Switches the controller's object on and shows a page.</summary>
    public void OpenUrl(string? url)
    {
        Url = url ?? "";
        Owner.Active = true;
        if (IsShown)
            Load();
    }

    public void SetVisibility(bool visibility) => webViewObject.Active = visibility;

    public bool GetVisibility() => webViewObject.IsShown;

    /// <summary>Closes the view by reloading its screen behind an effect clip.</summary>
    public void ReloadCurrentScene() => SceneReloadWebmEffectRequest.ReloadCurrentSceneWithEffect(ClosingEffect);

    protected override void OnLateUpdate()
    {
        var pixelsPerUnit = Owner.GetInParents<Layer>()?.PixelsPerUnit ?? 1;
        var (left, top, right, bottom) = (LeftMargin, TopMargin, RightMargin, BottomMargin);
        webViewObject.Margin = new Insets(left / pixelsPerUnit, top / pixelsPerUnit, right / pixelsPerUnit, bottom / pixelsPerUnit);
        if (isLoadDue)
            Load();
    }

    protected override void OnHidden() => isLoadDue |= copying is { IsRunning: true };

    private void Load()
    {
        isLoadDue = false;
        copying?.Stop();
        SetVisibility(true);
        webViewObject.Language = LanguageHelper.CurrentLanguage();
        var url = VipWeekHelper.ApplyWeekParam(Config.ResolveAddress(Url));
        if (url.StartsWith("http", StringComparison.OrdinalIgnoreCase) && url.Contains("://", StringComparison.Ordinal))
            webViewObject.LoadUrl(url);
        else
            copying = StartRoutine(LoadPackaged(url));
    }

    private IEnumerable<Wait> LoadPackaged(string name)
    {
        var copy = PackagedPages.CopyToTemp(name);
        yield return copy;
        if (copy.Error is { } error)
            Log.Warning($"[WebViewController] Seite '{name}' kann nicht geöffnet werden: {error.Message}");
        webViewObject.LoadFile(copy.Result ?? "");
    }
}
