/*
 * Lays a notice over a web page and keeps it in step with the page's state. The constructor builds
 * the widgets and subscribes Show, which from then on only switches them on and off; loading
 * itself stays with the page.
 */
namespace Kessor.Multimedia;

/// <summary>Stands in for a page that is not there: a spinner, or what went wrong and a way to see the page all the same.</summary>
internal sealed class WebViewNotice : Box
{
    private readonly WebView page;
    private readonly Spinner spinner = new(96) { Color = Palette.AccentText };
    private readonly EmptyState noBrowser =
        new(MaterialIconKind.WebOff, "Im Spiel steht kein Browser zur Verfügung, um diese Seite anzuzeigen.");
    private readonly EmptyState failed = new(MaterialIconKind.CloudOffOutline, "Die Seite konnte nicht geladen werden.");
    private readonly PillButton retry = new("Erneut versuchen", Palette.Quiet);
    private readonly PillButton openOutside = new("Im Browser öffnen");

    public WebViewNotice(WebView page)
    {
        (this.page, Name, Color) = (page, "WebViewNotice", Palette.Background);
        retry.OnClick = () => page.LoadUrl(page.Address);
        openOutside.OnClick = () => Run.Device.OpenUrl(page.Address);
        var buttons = new Column { Padding = (128, 0), Spacing = Metrics.Gap, Children = { openOutside, retry } };
        Children.Add([spinner, new Column { Anchors = Anchors.Middle, Children = { noBrowser, failed, buttons } }]);
        // Bound to the page and not to being shown, because Show switches this box off on Loaded
        // and must still hear the next state.
        page.StateChanged.Add(Show);
        Show(page.State);
    }

    private void Show(WebViewState state)
    {
        var isOnTheWeb = page.Address.StartsWith("http", StringComparison.Ordinal);
        Active = state != WebViewState.Loaded;
        spinner.Active = state is WebViewState.Empty or WebViewState.Loading;
        noBrowser.Active = state == WebViewState.NoBrowser;
        failed.Active = state == WebViewState.LoadFailed;
        // A failed https page offers both buttons and a missing browser only this one; a packaged
        // page gets neither, since its address is not on the web.
        openOutside.Active = isOnTheWeb && !spinner.Active;
        retry.Active = isOnTheWeb && failed.Active;
    }
}
