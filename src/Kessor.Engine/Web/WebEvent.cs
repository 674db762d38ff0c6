namespace Kessor.Engine;

/// <summary>What a page tells its view.</summary>
public abstract record WebEvent
{
    public sealed record Loaded(string Address) : WebEvent;

    public sealed record LoadFailed(string Address) : WebEvent;

    /// <summary>The browser or its page is gone; nothing follows.</summary>
    public sealed record Ended(string Reason) : WebEvent;
}
