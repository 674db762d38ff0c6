using SkiaSharp;

namespace Kessor.Engine;

/// <summary>
/// A web page inside the game, which takes clicks, drags, the wheel and the keyboard. Its browser starts when it is
/// first shown with something to load, and ends with it. Margins and visibility are those of any object.
/// </summary>
public sealed class WebView : SceneObject
{
    private readonly WebSession session;

    public WebView()
    {
        Name = "WebView";
        session = AddComponent(new WebSession(this));
        AddComponent(new WebInput(session));
    }

    public Signal<WebViewState> StateChanged { get; } = new();

    public WebViewState State { get; private set; }

    /// <summary>What is loaded or being loaded; it follows links.</summary>
    public string Address { get; internal set; } = "";

    /// <summary>In percent. Like a browser's font size, it leaves text alone that the page sizes in pixels.</summary>
    public int TextZoom { get; set; } = 100;

    /// <summary>The language code that pages are told the reader prefers; read when the browser starts.</summary>
    public string Language { get; set; } = "en";

    /// <summary>Loads an http or https address; any other fails.</summary>
    public void LoadUrl(string url) =>
        Load(url, Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null);

    /// <summary>Loads a page by its full path. It can run scripts from any folder, so it must be one that ships with the game.</summary>
    public void LoadFile(string path) => Load(path, File.Exists(path) ? FileAddress.Of(path) : null);

    /// <summary>Runs a script once the page has loaded, and awaits a promise that it returns.</summary>
    /// <param name="done">Gets its value: a text as it is, anything else as JSON; null for none and for a failure.</param>
    public void Evaluate(string script, Action<string?>? done = null) => session.Evaluate(script, done);

    /// <summary>Ends the page and its browser; the next load starts another.</summary>
    public void Unload()
    {
        session.End();
        Address = "";
        SetState(WebViewState.Empty);
    }

    internal void SetState(WebViewState state)
    {
        if (state == State)
            return;

        State = state;
        Invalidate();
        StateChanged.Raise(state);
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        if (State != WebViewState.Loaded || session.Picture is not { } picture)
            return;

        // While the window is being resized the picture is a little behind; it keeps its proportions.
        canvas.Save();
        ApplyClip(canvas);
        canvas.DrawColor(SKColors.White);
        picture.Draw(canvas, new Rect(Vector2.Zero, picture.Size * (Size.X / picture.Size.X)));
        canvas.Restore();
    }

    private void Load(string asked, Uri? address)
    {
        Address = address?.AbsoluteUri ?? asked;
        if (address is null)
        {
            Log.Warning($"[WebView] '{asked}' is no page that can be opened.");
            session.End();
        }
        else
        {
            session.Load(address);
        }

        SetState(address is null ? WebViewState.LoadFailed : WebViewState.Loading);
    }
}
