namespace Kessor.Engine;

/// <summary>Renders pages for the <see cref="WebView"/>.</summary>
public interface IWebBrowser
{
    /// <summary>Starts a browser with one blank page and no history. When that fails, the exception's message says why.</summary>
    Task<IWebPage> OpenAsync(BrowserOptions options, CancellationToken token);
}
