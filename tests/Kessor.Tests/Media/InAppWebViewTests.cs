/*
 * Drives the in-app web view on a headless phone screen, from setting an address to closing the
 * page again. The tests steer the WebViewController of the loaded scene and judge the outcome by
 * screen colours, server requests, opened addresses and leftover files. A MediaScreen has to exist
 * first, because the controller is looked up in the scenes of the current run.
 */
using Kessor.Desktop;
using Kessor.Vip;

namespace Kessor.Tests;

public sealed class InAppWebViewTests
{
    /// <summary>
    /// Looked up anew on each use, and among inactive objects too, since the view can be hidden
    /// when a test reaches for it.
    /// </summary>
    private static WebViewController Controller => Run.Scenes.FindAny<WebViewController>(includeInactive: true)!;

    [Fact]
    public void Pages_open_one_after_the_other_with_the_week_and_the_margins_and_the_bar_closes_them()
    {
        using var screen = new MediaScreen(InAppWebView.BuildWithCloseBar);
        var host = screen.Host;
        screen.Site.Put("/a page", "<body style='background:red'>");
        screen.Package("Web/tour/intro.html", [.. "<body><script src='intro.js'></script>"u8]);
        screen.Package("Web/tour/intro.js", [.. "document.body.style.background = 'blue'"u8]);
        screen.Package("webm/Effects/webview-out.webm", TestClips.Veil);
        // The override wins over the address: WEEK=12 below is requested as WEEK=5, while the
        // key's spelling and the id stay as they were.
        VipWeekHelper.SetWeekOverride(5);

        Controller.Url = "/a page?id=3&WEEK=12";
        Controller.BottomMargin = 90;
        Controller.Owner.Active = true;
        host.StepUntil(() => host.ColourAt() == "red", 1);
        Assert.Equal("/a%20page?id=3&WEEK=5", screen.Site.Requests.First());
        // With a bottom margin of 90 the page ends between 0.89 and 0.91 of the height, and the
        // white screen shows beneath it.
        Assert.Equal(("red", "white"), (host.ColourAt(y: 0.89f), host.ColourAt(y: 0.91f)));

        Controller.SetVisibility(false);
        Assert.Equal(("white", false), (host.ColourAt(), Controller.GetVisibility()));
        Controller.OpenUrl("tour/intro.html");
        host.StepUntil(() => host.ColourAt() == "blue", 1);

        // Closing plays the packaged webview-out clip as an "Effekt" object, so the test waits for
        // that object before it waits for white.
        host.Press(Key.Escape);
        host.StepUntil(() => Run.Scenes.Find("Effekt") is not null, 1);
        host.StepUntil(() => host.ColourAt() == "white", 2);
        Assert.Empty(Directory.GetDirectories(Run.TempFolder, "browser*"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Without_a_browser_the_system_browser_is_offered()
    {
        using var screen = new MediaScreen(InAppWebView.Build, static it => it with { Browser = new ChromiumBrowser { Programs = [] } });
        Controller.OpenUrl("https://example.org/a b");
        screen.Host.Tap("Im Browser öffnen");

        Assert.True(screen.Host.Sees("kein Browser"));
        Assert.Equal(["https://example.org/a%20b"], screen.Host.Device.OpenedUrls);
    }

    [Theory]
    [InlineData("../secret.html")]
    [InlineData("a/../../secret.html")]
    [InlineData("missing.html")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void A_name_that_is_no_packaged_page_copies_and_loads_nothing(string name)
    {
        // Page names are relative to Web/, so "../secret.html" points at a file that does exist,
        // one folder above the pages.
        using var screen = new MediaScreen(InAppWebView.Build);
        screen.Package("secret.html", [.. "secret"u8]);
        Controller.OpenUrl(name);
        screen.Host.StepUntil(() => screen.Host.Sees("Die Seite konnte nicht geladen werden."), 1);

        Assert.False(screen.Host.CanTap("Im Browser öffnen"));
        Assert.Empty(Directory.GetFiles(Run.DataFolder, "*.html", SearchOption.AllDirectories));
    }
}
