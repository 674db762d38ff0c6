/*
 * Drives a LocalServer over real HTTP and checks how it serves a site folder, keeps posted events
 * and runs as a program of its own. xUnit builds a new instance for each test case, so the
 * constructor gives every case its own scratch folder, running server and client. Tests then
 * change files below "site" while the server runs and expect the next request to see the change.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Kessor.Server;

namespace Kessor.Tests;

public sealed class AssetServerTests : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly HttpClient http = new();
    private readonly LocalServer server;

    public AssetServerTests()
    {
        // The ten digits equal their own byte offsets, so a range reply shows which bytes were
        // sent.
        Put("site/kessor/clip.mp4", "0123456789");
        server = new LocalServer(folder["site"], folder["state"], new ManualTime());
        http.BaseAddress = new Uri(server.Address);
    }

    [Fact]
    public async Task TheVersionIsTheContentFilesTimeUnlessTheSiteNamesOne()
    {
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("/database_version.php")).StatusCode);

        // The timestamp is the content file's last write time in Unix seconds, so setting that
        // time fixes the expected number. Until the file exists there is no version to give, hence
        // the 404 above.
        File.SetLastWriteTimeUtc(Put("site/database.sqllite", "content"), DateTime.UnixEpoch.AddSeconds(1_700_000_000));
        Assert.Equal("""{"timestamp":1700000000}""", await http.GetStringAsync("/database_version.php?t=1"));
        Assert.Equal("content", await http.GetStringAsync("/database.sqllite"));

        // A version file in the site wins over the derived timestamp and is sent as it stands.
        Put("site/database_version.php", "300");
        Assert.Equal("300", await http.GetStringAsync("/database_version.php?t=2"));
    }

    [Theory]
    [InlineData("files/ep1/de/images/Möwe am Steg.JPG", "image/jpeg")]
    [InlineData("files/ep1/de/audio/a.mp3", "audio/mpeg")]
    [InlineData("vip.json", "application/json")]
    [InlineData("page.html", "text/html")]
    [InlineData("what.unheard-of", "application/octet-stream")]
    public async Task HeadGivesTypeAndLength(string name, string type)
    {
        Put($"site/kessor/{name}", "12345");
        using var reply = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, $"/kessor/{name}"));

        Assert.Equal(
            (HttpStatusCode.OK, type, 5),
            (reply.StatusCode, reply.Content.Headers.ContentType?.MediaType, reply.Content.Headers.ContentLength));
    }

    [Theory]
    [InlineData("bytes=0-0", 206, "0", "bytes 0-0/10")]
    [InlineData("bytes=7-", 206, "789", "bytes 7-9/10")]
    [InlineData("bytes=-2", 206, "89", "bytes 8-9/10")]
    [InlineData("bytes=10-", 416, "", "bytes */10")]
    public async Task ServesRanges(string range, int status, string body, string contentRange)
    {
        // The last offset is 9, so "7-" means 7 to 9 and "-2" means 8 to 9. "10-" starts one past
        // the end, which gives 416 and only the total length.
        http.DefaultRequestHeaders.Range = RangeHeaderValue.Parse(range);
        using var reply = await http.GetAsync("/kessor/clip.mp4");

        Assert.Equal((status, body), ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync()));
        Assert.Equal(contentRange, reply.Content.Headers.ContentRange?.ToString());
    }

    [Fact]
    public async Task NothingOutsideTheSiteIsServed()
    {
        // The neighbour's name begins with "site", so a check that merely compared the start of
        // the path would let it through.
        var secret = Put("site-private/secret.txt", "secret");
        Put("site/.git/config", "secret");
        File.CreateSymbolicLink(folder["site/file-link"], secret);
        // This link names itself, so following it never reaches a file.
        File.CreateSymbolicLink(folder["site/loop"], "loop");
        Directory.CreateSymbolicLink(folder["site/folder-link"], "../site-private");
        Directory.CreateSymbolicLink(folder["site/inside"], "kessor");
        string[] escapes =
        [
            "/../site-private/secret.txt", "/%2e%2e/site-private/secret.txt", "/..%2fsite-private%2fsecret.txt",
            "/kessor/..%5c..%5csite-private%5csecret.txt", "/%252e%252e/site-private/secret.txt", "/../state/credentials.txt",
            "/" + secret, "/kessor/clip.mp4%00", "/file-link", "/folder-link/secret.txt", "/loop", "/.git/config", "/kessor/", "/",
            "/" + new string('a', 5000),
        ];

        foreach (var path in escapes)
        {
            // Uri would normally collapse "/../" before sending, and the server would never see
            // the path under test.
            var asWritten = new Uri(server.Address + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
            using var reply = await http.GetAsync(asWritten);
            Assert.True(reply.StatusCode is HttpStatusCode.NotFound or HttpStatusCode.BadRequest, $"{path}: {reply.StatusCode}");
        }

        // Links are not refused as such: this one leads to a folder within the site and works.
        Assert.Equal("0123456789", await http.GetStringAsync("/inside/clip.mp4"));
        // The state folder holds the credentials, so the constructor rejects one that lies below
        // the served site.
        Assert.Throws<ArgumentException>(() => new LocalServer(folder["site"], folder["site/state"], new ManualTime()));
    }

    [Fact]
    public async Task EventsAreKeptOneALineInABoundedFile()
    {
        // The line break between key and value is stored as a space, which keeps the event on one
        // line. The three refused posts below must leave no trace in the log.
        Assert.Equal(200, await Post("{\"key\":\n\"ä\"}"));
        Assert.Equal(400, await Post("{}\n{}"));
        Assert.Equal(415, await Post("{}", "text/plain"));
        Assert.Equal(413, await Post(Event(20_000)));
        Assert.Equal(["""{"key": "ä"}"""], File.ReadAllLines(server.EventLogPath));

        // About 3.2 MB is posted, yet at most 2.2 MB may remain across the event files. The lower
        // bound fails if events of this size are refused or too much is thrown away.
        for (var i = 0; i < 200; i++)
            await Post(Event(16_000));
        Assert.InRange(new DirectoryInfo(folder["state"]).GetFiles("events*").Sum(file => file.Length), 1_000_000, 2_200_000);

        static string Event(int size) => $$"""{"value":"{{new string('x', size)}}"}""";

        async Task<int> Post(string body, string type = "application/json") =>
            (int)(await http.PostAsync("/logs", new StringContent(body, Encoding.UTF8, type))).StatusCode;
    }

    [Fact]
    public async Task RunsAloneOnAFolderUntilItIsTerminated()
    {
        // The program gets a state folder of its own because the server from the constructor is
        // already using "state".
        using var alone = RunningProgram.Dotnet("Kessor.Server", [folder["site"], "--state-dir", folder["other-state"]]);
        var address = alone.WaitForLine("Listening on http://127.0.0.1:").Split(' ')[^1];

        Assert.Equal("0123456789", await http.GetStringAsync($"{address}/kessor/clip.mp4"));
        Assert.Equal(0, alone.Terminate());
        // The second line of the credentials file is the shared secret, which must not show up in
        // the program's output.
        Assert.DoesNotContain(File.ReadAllLines(folder["other-state/credentials.txt"])[1], string.Concat(alone.Lines));
    }

    public void Dispose()
    {
        // The folder goes last because the server works on paths inside it.
        http.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    private string Put(string name, string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder[name])!);
        File.WriteAllText(folder[name], content);
        return folder[name];
    }
}
