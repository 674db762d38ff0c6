namespace Kessor.Engine;

/// <summary>A running browser and its one page. Only disposing blocks: it waits for the browser to be gone.</summary>
public interface IWebPage : IDisposable
{
    /// <summary>Commands take effect in the order they were sent.</summary>
    void Send(WebCommand command);

    /// <summary>The oldest event that has not been taken yet.</summary>
    WebEvent? TakeEvent();

    /// <summary>The newest picture, which the caller then owns; null when it is still the last one.</summary>
    PixelBuffer? TakePicture();

    /// <summary>The value of a script: a text as it is, anything else as JSON, null for none. A failing script throws.</summary>
    Task<string?> EvaluateAsync(string script, CancellationToken token);

    /// <summary>
    /// Waits until the page has loaded, has answered every command and is pictured. From the first call on, this is the
    /// only source of pictures, so what a hand-stepped run shows does not depend on timing.
    /// </summary>
    Task CatchUpAsync(CancellationToken token);
}
