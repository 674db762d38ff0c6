namespace Kessor.Engine;

public enum WebViewState
{
    /// <summary>No page has been asked for, and no browser runs.</summary>
    Empty,

    Loading,

    Loaded,

    /// <summary>The address is dead, or is none that a view may open.</summary>
    LoadFailed,

    /// <summary>No browser is installed, or it has quit. The next load tries again.</summary>
    NoBrowser,
}
