namespace Kessor.Engine;

/// <summary>Renders pages for the <see cref="WebView"/>.</summary>
public interface IWebBrowser
{
    /// <summary>Starts a browser with one blank page and no history. When that fails, the exception's message says why.</summary>
    /// <param name="scratchFolder">Where the browser may keep files while it runs.</param>
    /// <param name="scale">Screen pixels per CSS pixel.</param>
    Task<IWebPage> OpenAsync(string scratchFolder, float scale, CancellationToken token);
}
