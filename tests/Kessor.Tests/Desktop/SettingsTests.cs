using Kessor.Desktop;
using Kessor.Server;

namespace Kessor.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    [Fact]
    public void OptionsOverrideTheFileAndAddressesFollowFromTheHosts()
    {
        var settings = ServerSettings.Complete(Load(
            """
            {
              // Comments are welcome.
              "assetHost": "https://old.example", "apiHost": "https://api.example/v1/",
              "saveGame": { "uploadUrl": "https://save.example/up", "appId": "app", "sharedSecret": "hush" },
              "support": { "salt": "pepper" }, "ads": { "appKey": "adkey" }, "links": { "agb": "https://maker.example/agb" },
            }
            """,
            "--asset-host http://localhost:8000/ --dev"));

        Assert.Equal(("http://localhost:8000", "https://api.example/v1", true), (settings.AssetHost, settings.ApiHost, settings.Dev));
        Assert.Equal(("hush", ""), (settings.SaveGame.SharedSecret, settings.SaveGame.DownloadUrl));
        Assert.Equal("https://api.example/v1/support_pt.php?id=", settings.Support.BaseUrlPt);
        Assert.Equal(
            new LinkSettings { Agb = "https://maker.example/agb", Bewerten = "http://localhost:8000/kessor/bewerten.php" }, settings.Links);
        Assert.DoesNotMatch("hush|pepper|adkey", settings.ToString());
    }

    [Theory]
    [InlineData("{}", "--asset-host http://example.org", "assetHost")]
    [InlineData("{}", "--asset-host http://127.0.0.1.example.org", "assetHost")]
    [InlineData("{}", "--asset-host example.org", "assetHost")]
    [InlineData("{}", "--api-host file:///tmp", "apiHost")]
    [InlineData("{}", "--api-host https://example.org/?a=b", "query")]
    [InlineData("{}", "--asset-host https://example.org:0", "assetHost (--asset-host) cannot be on port 0")]
    [InlineData("{}", "--api-host http://127.0.0.1:0/v1", "apiHost (--api-host) cannot be on port 0")]
    [InlineData("""{ "saveGame": { "uploadUrl": "https://example.org:0/up", "appId": "a", "sharedSecret": "hush" } }""", "", "saveGame.uploadUrl cannot be on port 0")]
    [InlineData("{}", "--data-dir", "--data-dir")]
    [InlineData("{}", "--data-dir --dev", "--data-dir")]
    [InlineData(null, "", "cannot be read")]
    [InlineData("", "", "not a valid JSON object")]
    [InlineData("null", "", "not a valid JSON object")]
    [InlineData("{\n\"saveGame\": { \"sharedSecret\": hush } }", "", "line 2: not a valid JSON object")]
    [InlineData("""{ "assetHots": "https://example.org" }""", "", "\"assetHots\"")]
    [InlineData("""{ "saveGame": { "appId": 7 } }""", "", "\"saveGame.appId\"")]
    [InlineData("""{ "saveGame": null }""", "", "\"saveGame\"")]
    [InlineData("""{ "saveGame": { "uploadUrl": "http://example.org/up" } }""", "", "saveGame.uploadUrl")]
    [InlineData("""{ "saveGame": { "uploadUrl": "https://example.org/up" } }""", "", "sharedSecret")]
    [InlineData("""{ "links": { "agb": "file:///etc/passwd" } }""", "", "links.agb")]
    [InlineData("""{ "downloads": { "maxStoryMb": 0 } }""", "", "downloads.maxStoryMb")]
    [InlineData("""{ "downloads": { "maxStartupMediaSeconds": -5 } }""", "", "downloads.maxStartupMediaSeconds")]
    [InlineData("""{ "downloads": { "maxStoryMediaMb": -1 } }""", "", "downloads.maxStoryMediaMb")]
    public void RefusesBadOptionsAndSettings(string? file, string options, string named)
    {
        var refusal = Assert.Throws<StartupException>(() => Load(file, options));

        Assert.Equal(2, refusal.ExitCode);
        Assert.Contains(named, refusal.Message);
        Assert.DoesNotContain("hush", refusal.Message);
    }

    [Fact]
    public async Task EveryPageThatTheLocalServerIsNamedForIsThere()
    {
        using var server = new LocalServer(folder["site"], folder["state"], new ManualTime());
        var settings = ServerSettings.For(server);
        using var http = new HttpClient();

        foreach (var page in new[] { settings.Links.Bewerten, settings.Links.Impressum, settings.Links.Datenschutz })
            Assert.StartsWith("<!doctype html>", await http.GetStringAsync(page));
        Assert.Equal(server.Address + "/support_en.php?id=", settings.Support.BaseUrlEn);
        Assert.Equal(settings, ServerSettings.For(server, new GameSettings { ApiHost = server.Address }));
    }

    public void Dispose() => folder.Dispose();

    private GameSettings Load(string? file, string options)
    {
        if (file is not null)
            File.WriteAllText(folder["settings.json"], file);
        string[] arguments = ["--settings", folder["settings.json"], .. options.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        return LaunchOptions.Parse(arguments)!.LoadSettings();
    }
}
