/*
 * Runs a WebView against a real Chromium on a headless host and checks its drawing, input, scripts
 * and load states. Open starts browser and host and then loads an address; tests that need another
 * browser setting or no waiting call Start themselves. StaticSite and StubServer supply the pages.
 * The tests tell what is shown by the colour of the page's background, and what the page knows by
 * evaluating scripts in it.
 */
using Kessor.Desktop;

namespace Kessor.Tests;

public sealed class WebViewTests : IDisposable
{
    /// <summary>
    /// Down the page, the button fills the first 100 CSS pixels, the input the next 100, and the
    /// link follows below. The positions given to OnPage rely on this order.
    /// </summary>
    private const string Page = """
        <body style="margin:0; height:5000px; background:red">
        <button style="display:block; width:100%; height:100px" onclick="alert('hi'); document.body.style.background = 'lime'">Go</button>
        <form action="/sent"><input name="q" style="display:block; width:100%; height:100px; box-sizing:border-box"></form>
        <a href="/second" target="_blank" style="display:block; height:100px">Next</a>
        """;

    private readonly StaticSite site = new();
    private readonly WebView view = new() { Margin = new Insets(Top: 200), Language = "pt" };
    /// <summary>
    /// Set by Start, which every test reaches, directly or through Open, before it uses the host.
    /// </summary>
    private HeadlessHost host = null!;

    public void Dispose()
    {
        host.Dispose();
        site.Dispose();
    }

    [Fact]
    public void A_page_is_drawn_clicked_scripted_scrolled_and_typed_into()
    {
        Open(site.Put("/page", Page));
        // A tenth of the way down lies in the margin above the view, so no page shows there.
        Assert.Equal(("black", "red"), (host.ColourAt(y: 0.1f), host.ColourAt(y: 0.99f)));
        Assert.Equal("[400,700,\"pt\"]", Evaluate("[innerWidth, innerHeight, navigator.language]"));
        Assert.Null(Evaluate("no.such.thing"));

        // The click handler calls alert before it changes the colour, so the page turns green only
        // if the dialog does not hold it up.
        host.TapAt(OnPage(50));
        host.Step();
        Assert.Equal("green", host.ColourAt(y: 0.9f));

        view.TextZoom = 150;
        host.Step();
        // The default of 16 pixels times 1.5.
        Assert.Equal("24px", Evaluate("getComputedStyle(document.body).fontSize"));

        host.Wheel(OnPage(500), -2);
        Assert.Equal("200", Evaluate("scrollY"));
        // Dragging down by 500 from a scroll position of 200 ends at the top, not below zero.
        host.Drag(OnPage(100), OnPage(600));
        Assert.Equal("0", Evaluate("scrollY"));

        site.Put("/sent", "<body style='background:blue'>");
        host.TapAt(OnPage(150));
        host.Type("Grüße!");
        host.Press(Key.Backspace);
        host.Press(Key.A, KeyModifiers.Command);
        host.Press(Key.X, KeyModifiers.Command);
        // The cut text comes back from the browser later, so it has to be awaited before it is
        // pasted. Backspace has already removed the exclamation mark.
        host.StepUntil(() => host.Device.Clipboard == "Grüße", 1);
        host.Type("a ");
        host.Press(Key.V, KeyModifiers.Command);
        host.Press(Key.Enter);
        host.Step();
        // The form encodes the space as '+', and ü and ß as two UTF-8 bytes each.
        Assert.Equal(("blue", site.Address + "/sent?q=a+Gr%C3%BC%C3%9Fe"), (host.ColourAt(), view.Address));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// 204 and 304 bring no page at all, and the last answer breaks off inside its head. None may
    /// leave the view loading for ever.
    /// </summary>
    [Theory]
    [InlineData(204, false)]
    [InlineData(304, false)]
    [InlineData(200, true)]
    public void An_answer_that_brings_no_whole_page_ends_the_wait(int status, bool breaksOff)
    {
        using var server = new StubServer(_ => new(breaksOff ? $"<head><style>{new string(' ', 999)}" : "", status) { BreaksOff = breaksOff });

        Open(server.Address);
        Assert.Equal(WebViewState.LoadFailed, view.State);

        Load(site.Put("/page", Page));
        Assert.Equal(("red", WebViewState.Loaded), (host.ColourAt(y: 0.99f), view.State));
    }

    [Fact]
    public void A_view_recovers_from_dead_addresses_and_opens_new_windows_in_itself()
    {
        Open("http://127.0.0.1:1/");
        Assert.Equal(WebViewState.LoadFailed, view.State);

        site.Put("/second", "<body style='background:blue'>");
        Load(site.Put("/page", Page));
        host.Pinch(OnPage(300), 100, 200);
        Assert.Equal("2", Evaluate("visualViewport.scale"));
        host.TapAt(OnPage(500));
        host.Step();
        Assert.Equal(("blue", WebViewState.Loaded), (host.ColourAt(), view.State));

        Load("file:///etc/passwd");
        // The refused address also takes the previous page off the screen.
        Assert.Equal((WebViewState.LoadFailed, "black"), (view.State, host.ColourAt()));
    }

    [Fact]
    public void A_free_running_view_follows_the_page_and_resumes_after_being_hidden()
    {
        Start(new ChromiumBrowser());
        host.AwaitsJobs = false;
        view.LoadUrl(site.Put("/page", Page));
        RunUntilShows("red");

        view.Active = false;
        // The script is sent while the view is hidden, and its effect shows once the view is
        // active again.
        view.Evaluate("document.body.style.background = 'blue'");
        RunUntilShows("black");
        view.Active = true;
        RunUntilShows("blue");
    }

    /// <summary>
    /// The first program does not exist. The second is the Unix command that only exits with code
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("/no/such/browser", "No Chromium, Chrome or Edge is installed")]
    [InlineData("false", "The browser quit with code 1")]
    public void Without_a_working_browser_the_view_says_so(string program, string reason)
    {
        Start(new ChromiumBrowser { Programs = [program] });
        Load(site.Put("/page", Page));

        Assert.Equal(WebViewState.NoBrowser, view.State);
        Assert.Contains(host.Log, entry => entry.Message.Contains(reason, StringComparison.Ordinal));
        Assert.Null(Evaluate("1"));
        Assert.Empty(Directory.GetFileSystemEntries(Run.TempFolder));
    }

    private void Start(IWebBrowser browser)
    {
        host = new HeadlessHost(configure: platform => platform with { Browser = browser });
        host.Show(view);
    }

    private void Open(string url)
    {
        Start(new ChromiumBrowser());
        Load(url);
    }

    private void Load(string url)
    {
        view.LoadUrl(url);
        host.StepUntil(() => view.State != WebViewState.Loading, 1);
    }

    /// <summary>
    /// The view is 800 units wide for 400 CSS pixels, so 400 is its middle and each CSS pixel down
    /// counts double.
    /// </summary>
    private Vector2 OnPage(float cssPixelsDown) => view.ToScreen(new Vector2(400, 2 * cssPixelsDown));

    private string? Evaluate(string script)
    {
        var answers = new List<string?>();
        host.Step();
        view.Evaluate(script, answers.Add);
        // The count ends the wait, not the content, because null is a valid answer, given for a
        // script that throws.
        host.StepUntil(() => answers.Count > 0, 1);
        return answers[0];
    }

    /// <summary>
    /// Waits in real time, as the browser draws at its own pace here, and steps the host before
    /// each look.
    /// </summary>
    private void RunUntilShows(string colour) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            host.Step();
            return host.ColourAt(y: 0.9f) == colour;
        },
        TimeSpan.FromSeconds(90)));
}
