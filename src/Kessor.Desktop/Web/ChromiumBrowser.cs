using static System.FormattableString;

namespace Kessor.Desktop;

/// <summary>Renders pages with an installed Chromium, Chrome or Edge, which runs without a window of its own.</summary>
public sealed class ChromiumBrowser : IWebBrowser
{
    // The browser wants its pipes as descriptors 3 and 4, which only a shell can arrange. The script is fixed: the
    // command reaches it as arguments.
    private static readonly string[] MovePipes = ["/bin/sh", "-c", "exec \"$@\" 3<&0 4>&1 </dev/null >/dev/null", "browser"];

    // A pipe and never a port, which any local user could reach.
    private static readonly string[] Switches =
    [
        "--headless", "--remote-debugging-pipe", "--no-first-run", "--no-default-browser-check", "--disable-gpu", "--disable-quic",
        "--disable-sync", "--disable-background-networking", "--disable-component-update", "--disable-extensions",
        "--disable-breakpad", "--disable-smooth-scrolling", "--hide-scrollbars", "--block-new-web-contents",
        "--password-store=basic", "--use-mock-keychain",
    ];

    /// <summary>The programs to look for, the best first: names on the PATH, or full paths.</summary>
    public IReadOnlyList<string> Programs { get; init; } =
    [
        "chromium-headless-shell", "chrome-headless-shell", "google-chrome", "google-chrome-stable", "microsoft-edge",
        "chromium", "chromium-browser",
        "/Applications/Google Chrome.app/Contents/MacOS/Google Chrome",
        "/Applications/Chromium.app/Contents/MacOS/Chromium",
        "/Applications/Microsoft Edge.app/Contents/MacOS/Microsoft Edge",
    ];

    public async Task<IWebPage> OpenAsync(BrowserOptions options, CancellationToken token)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("Pages inside the game need Linux or macOS.");

        var program = InstalledPrograms.Find(Programs) ?? throw new FileNotFoundException("No Chromium, Chrome or Edge is installed.");
        var profile = new BrowserProfile(options.ScratchFolder);

        // The browser refuses to run as root with its sandbox.
        string[] sandbox = Environment.IsPrivilegedProcess ? ["--no-sandbox"] : [];
        string[] command =
        [
            .. MovePipes, program, .. Switches, .. sandbox, $"--user-data-dir={profile.Folder}",
            Invariant($"--force-device-scale-factor={options.Scale}"), $"--accept-lang={options.Language}", "about:blank",
        ];
        var page = new ChromiumPage(new DevToolsPipe(new ChildProcess(command, hasChildren: true)), profile);
        try
        {
            await page.AttachAsync(token);
            return page;
        }
        catch
        {
            page.Dispose();
            throw;
        }
    }
}
