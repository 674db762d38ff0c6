/*
 * Plays the client of the save game routes against a LocalServer: it uploads an archive with
 * signed form fields, gets a code back and downloads by that code. The constructor writes known
 * credentials before the server starts, so signatures made here match the server's. Tests share
 * one prepared upload, which they may alter and sign again, and a manual clock that decides
 * whether a timestamp is fresh. Restarting the server on the same folders shows what survives on
 * disk.
 */
using System.Buffers.Text;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Kessor.Server;

namespace Kessor.Tests;

public sealed class SaveGameServerTests : IDisposable
{
    /// <summary>
    /// The key's characters are used as UTF-8 bytes and not decoded as hex.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789abcdef";
    /// <summary>
    /// The file_hash below belongs to exactly this text, and sig covers that hash, so changing the
    /// text means computing both again.
    /// </summary>
    private const string Archive = "an archive";

    private readonly ScratchFolder folder = new();
    /// <summary>
    /// The clock starts at the upload's ts, so the prepared request is fresh until a test moves the
    /// time.
    /// </summary>
    private readonly ManualTime time = new() { Now = DateTimeOffset.FromUnixTimeSeconds(1798315662) };

    // A body is sent only once the server asks for it, so that a refusal for its size arrives whole.
    private readonly HttpClient http =
        new(new SocketsHttpHandler { Expect100ContinueTimeout = TimeSpan.FromMinutes(1) }) { DefaultRequestHeaders = { ExpectContinue = true } };

    // Hash and signature were computed with Python's hashlib and hmac.
    private readonly Dictionary<string, string> upload = new()
    {
        ["app_id"] = "app",
        ["ts"] = "1798315662",
        ["nonce"] = new string('a', 32),
        ["file_hash"] = "9e691d5adacf0e102f203100842ffaba4e2a7dfe3dbd536827d3c0db8c7e88f1",
        ["sig"] = "d7943c6fbe3e30a9125dfdacb368cd77cef45104dbce4fb30771ffa2b30240ef",
    };

    private LocalServer server;

    public SaveGameServerTests()
    {
        // The lines are the app id, the shared secret and the salt for support page tokens, in
        // that order.
        File.WriteAllLines(Path.Combine(Directory.CreateDirectory(folder["state"]).FullName, Credentials.FileName), ["app", Key, "salt"]);
        server = Start();
    }

    [Fact]
    public async Task ABackupComesBackByItsCodeAfterARestart()
    {
        var code = await UploadForCode();
        Assert.Matches("^[2-9A-Z]{10}$", code);
        Restart();

        Assert.Equal(Archive, await (await Download(Signed("code", code))).Content.ReadAsStringAsync());
        // The code is signed in lower case, as it is sent, and must still find the backup. This
        // also covers download by query string instead of by form.
        var query = await new FormUrlEncodedContent(Signed("code", code.ToLowerInvariant())).ReadAsStringAsync();
        Assert.Equal(Archive, await http.GetStringAsync($"{server.Address}{Routes.Download}?{query}"));
    }

    [Theory]
    [InlineData("sig", "d7943c6fbe3e30a9125dfdacb368cd77cef45104dbce4fb30771ffa2b30240e0", false)]
    [InlineData("sig", "", false)]
    [InlineData("ts", "1798315663", false)]
    [InlineData("app_id", "other", true)]
    [InlineData("ts", "1798315361", true)]
    [InlineData("ts", "1798315963", true)]
    [InlineData("ts", "-9223372036854775808", true)]
    [InlineData("nonce", "../../../../../../../../../tmp/x", true)]
    public async Task RefusesAnUploadThatIsForgedOrStale(string field, string value, bool signedAnew)
    {
        // Rows signed anew carry a valid signature, so the field itself must cause the refusal:
        // 1798315361 and 1798315963 lie 301 seconds either side of the clock. In the other rows
        // only the signature is wrong; a ts one second off would still be fresh.
        upload[field] = value;
        if (signedAnew)
            Sign(upload, "file_hash");

        await AssertRefused(HttpStatusCode.Forbidden, Upload(Archive));
    }

    [Fact]
    public async Task RefusesAnArchiveThatIsAlteredOversizedOrMissing()
    {
        // This is 33 MiB. The next upload reuses the same nonce and must get 400, not 403, so a
        // refusal for size may not use the nonce up.
        await AssertRefused(HttpStatusCode.RequestEntityTooLarge, Upload(new string('x', 33 << 20)));
        // The signature covers the declared hash and still matches. It is the content that does
        // not fit the hash, hence 400.
        await AssertRefused(HttpStatusCode.BadRequest, Upload("another archive"));
        await AssertRefused(HttpStatusCode.BadRequest, http.PostAsync(server.Address + Routes.Upload, new StringContent("no form")));
        await AssertRefused(
            HttpStatusCode.BadRequest,
            http.PostAsync(server.Address + Routes.Upload, new FormUrlEncodedContent(Signed("file_hash", upload["file_hash"]))));
    }

    [Fact]
    public async Task ARecordedRequestNeverWorksAgain()
    {
        var code = await UploadForCode();
        Restart();
        // The steps add up to 0, 300, 301 and 3901 seconds after the upload. Up to 300 the
        // remembered nonce has to stop the replay, even after a restart; from 301 the timestamp is
        // too old as well.
        foreach (var seconds in new[] { 0, 300, 1, 3600 })
        {
            // A request in between lets the server forget the nonces that it thinks have expired.
            time.Now += TimeSpan.FromSeconds(seconds);
            Assert.Equal(HttpStatusCode.OK, (await Download(Signed("code", code))).StatusCode);
            Assert.Equal(HttpStatusCode.Forbidden, (await Upload(Archive)).StatusCode);
        }

        // Only the nonce of the last download is left: the older ones have been forgotten, and
        // refused uploads add none.
        Assert.Single(Directory.GetFiles(folder["state/nonces"]));
    }

    [Fact]
    public async Task ADownloadNeedsASignatureOverAKnownCode()
    {
        var code = await UploadForCode();
        // This signature is a fixed value, so the signed text for downloads is checked without
        // relying on Sign.
        var unknown = new Dictionary<string, string>(upload)
        {
            ["nonce"] = new string('b', 32),
            ["code"] = "ABCDEFGHJK",
            ["sig"] = "f76e0037aa4b5fee8419b41f846292ba431e82477056223c6bce90d08b2ccfe3",
        };
        // The file sits one folder above "savegames", where the code "../PRIVATE" would lead if it
        // were used in a path unchecked.
        File.WriteAllText(folder["state/PRIVATE.zip"], "private");

        // Swapping the code breaks the signature. The next request has the same nonce and must
        // reach the lookup, so a forged request may not use it up.
        Assert.Equal(HttpStatusCode.Forbidden, (await Download(new(unknown) { ["code"] = code })).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await Download(unknown)).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await Download(Signed("code", "../PRIVATE"))).StatusCode);
    }

    [Fact]
    public async Task TheSupportPageShowsOnlyTheCodeOfAStoredBackup()
    {
        var code = await UploadForCode();
        Assert.Contains($"<code>{code}</code>", await http.GetStringAsync(Page($"salt|{code}")));

        // These are a wrong salt, a right salt with something that is no code, an empty token and
        // text that is not Base64Url. All get the same 404.
        foreach (var page in new[] { Page($"sugar|{code}"), Page("salt|<script>"), Page(""), Page("") + "%%%" })
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(page)).StatusCode);

        string Page(string token) => $"{server.Address}{Routes.SupportEn}?id={Base64Url.EncodeToString(Encoding.UTF8.GetBytes(token))}";
    }

    [Fact]
    public void EachStateFolderGetsAPrivateKeyOfItsOwnOnce()
    {
        // Each call starts and stops a server, so a second call for the same folder has to read
        // the credentials that the first one saved.
        Credentials Of(string state)
        {
            using var started = new LocalServer(folder["site"], folder[state], time);
            return started.Credentials;
        }

        Assert.Equal(Of("one"), Of("one"));
        Assert.NotEqual(Of("one").SharedSecret, Of("two").SharedSecret);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, new FileInfo(folder[$"one/{Credentials.FileName}"]).UnixFileMode);
    }

    [Fact]
    public void AKeyFileWithAMistakeIsSetAsideNotLost()
    {
        var path = folder[$"state/{Credentials.FileName}"];
        // The salt line is missing. The server then makes new credentials and keeps the old text
        // beside them, so a key can still be recovered by hand.
        File.WriteAllLines(path, ["app", Key]);

        Restart();

        Assert.NotEqual(Key, server.Credentials.SharedSecret);
        Assert.Equal(["app", Key], File.ReadAllLines(path + ".unreadable"));
    }

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Signs "app_id|ts|nonce|subject" with HMAC-SHA256 and stores it as lower-case hex; the
    /// subject is file_hash for uploads and code for downloads. Call it after the last change to a
    /// signed field.
    /// </summary>
    private static void Sign(Dictionary<string, string> fields, string subject) => fields["sig"] = Convert.ToHexStringLower(HMACSHA256.HashData(
        Encoding.UTF8.GetBytes(Key), Encoding.UTF8.GetBytes($"{fields["app_id"]}|{fields["ts"]}|{fields["nonce"]}|{fields[subject]}")));

    /// <summary>
    /// Takes the current time and a new nonce on each call, because the server accepts a nonce only
    /// once.
    /// </summary>
    private Dictionary<string, string> Signed(string subject, string value)
    {
        var fields = new Dictionary<string, string>
        {
            ["app_id"] = "app",
            ["ts"] = $"{time.Now.ToUnixTimeSeconds()}",
            ["nonce"] = $"{Guid.NewGuid():N}",
            [subject] = value,
        };
        Sign(fields, subject);
        return fields;
    }

    private LocalServer Start() => new(folder["site"], folder["state"], time);

    /// <summary>
    /// The old server must let go of the folders before the new one opens them. Requests read
    /// server.Address each time, since an HttpClient's base address cannot change after its first
    /// request.
    /// </summary>
    private void Restart()
    {
        server.Dispose();
        server = Start();
    }

    private Task<HttpResponseMessage> Upload(string archive)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in upload)
            form.Add(new StringContent(value), name);
        form.Add(new StringContent(archive), "file", "savegame_upload.zip");
        return http.PostAsync(server.Address + Routes.Upload, form);
    }

    /// <summary>
    /// Works once per test, as it spends the prepared upload's nonce.
    /// </summary>
    private async Task<string> UploadForCode() => (string)JsonNode.Parse(await (await Upload(Archive)).Content.ReadAsStringAsync())!["code"]!;

    private Task<HttpResponseMessage> Download(Dictionary<string, string> fields) =>
        http.PostAsync(server.Address + Routes.Download, new FormUrlEncodedContent(fields));

    /// <summary>
    /// Use it only before any upload has succeeded, because it expects that no savegames folder
    /// exists yet.
    /// </summary>
    private async Task AssertRefused(HttpStatusCode status, Task<HttpResponseMessage> reply)
    {
        Assert.Equal(status, (await reply).StatusCode);
        Assert.False(Directory.Exists(folder["state/savegames"]));
    }
}
