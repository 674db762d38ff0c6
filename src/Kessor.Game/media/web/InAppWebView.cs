namespace Kessor.Multimedia;

/// <summary>Builds the in-app web view: a layer named "WebView" that carries a <see cref="WebViewController"/> and is switched off.</summary>
public static class InAppWebView
{
    private const float BarHeight = 128;

    /// <summary>Only the page, for a screen that has a bar of its own and sets the controller's margins.</summary>
    public static Layer Build() => Build(Page(), top: 0);

    /// <summary>The page under a bar, "WebViewClose", whose button reloads the screen behind an effect clip.</summary>
    public static Layer BuildWithCloseBar()
    {
        var page = Page();
        var layer = Build(page, BarHeight);
        layer.Add(CloseBar(page, layer.Get<WebViewController>()!.ReloadCurrentScene));
        return layer;
    }

    private static WebView Page()
    {
        var page = new WebView { Name = "WebPage" };
        page.Add(new WebViewNotice(page));
        return page;
    }

    private static Layer Build(WebView page, float top) => new()
    {
        Name = "WebView",
        SortOrder = MediaLayers.WebView,
        Active = false,
        Padding = new Insets(Top: top),
        Components = { new WebViewController(page) },
        Children = { page },
    };

    // A page that comes with the game has no host worth reading.
    private static string SiteName(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address is { IsLoopback: false, Host.Length: > 0 }
            ? address.Host
            : Run.Device.App.ProductName;

    private static Row CloseBar(WebView page, Action close)
    {
        var site = new ThemedLabel(TextRole.Strong) { IsRichText = false, MaxLines = 1, Grow = 1 };
        site.AddComponent(new EachFrame(() => site.Text = SiteName(page.Address)));
        return new Row
        {
            Name = "WebViewClose",
            IgnoreLayout = true,
            Anchors = Anchors.Top,
            Height = BarHeight,
            Padding = new Insets(Left: Metrics.Side, Right: 20),
            Spacing = 16,
            Color = Palette.Header,
            CatchesPointer = true,
            Children =
            {
                new Icon(MaterialIconKind.Web, 40) { Color = Palette.Muted },
                site,
                new RoundButton(MaterialIconKind.Close, Palette.Surface) { Name = "CloseWebView", Shortcut = Key.Escape, OnClick = close },
            },
        };
    }
}
