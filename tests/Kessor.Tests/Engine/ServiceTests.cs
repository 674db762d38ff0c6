/*
 * Exercises what a run offers besides the scene: preferences, links, packaged files, web requests,
 * audio and pictures. Files go to a scratch folder and requests to a stub server inside the test,
 * so no outside service takes part. Requests and sound progress while the host is stepped, which
 * is why Finish steps it until a request is done. Bad input is expected to yield null, a failed
 * request or a warning, not an exception.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Kessor.Tests;

public sealed class ServiceTests : IDisposable
{
    /// <summary>
    /// Shared base of about one megabyte (1 &lt;&lt; 20 bytes). Tests that need other values take a
    /// copy through "with".
    /// </summary>
    private static readonly HttpOptions Limits = new() { MaxBytes = 1 << 20, Timeout = 60, KeepFreeBytes = 0 };

    private readonly ScratchFolder folder = new();
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The host ends first, so that the folder is not removed under something still running.
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Preferences_are_written_on_exit_and_not_at_all_when_nothing_changed()
    {
        // Disposing this host is what writes the preferences, and reading them below through a new
        // object proves that they reached the disk.
        using (var first = new HeadlessHost(folder.Path))
        {
            first.Run.Preferences.SetInt("number", 3);
            first.Run.Preferences.SetString("text", "3");
        }

        var preferences = new Preferences(folder["preferences.json"]);
        // The text "3" is not converted to a number, so GetInt returns the fallback -1.
        Assert.Equal((3, "3", -1), (preferences.GetInt("number"), preferences.GetString("text"), preferences.GetInt("text", -1)));

        // With the file gone, any write would show up. Setting 3 over 3 is no change, so Save must
        // not create it again.
        File.Delete(folder["preferences.json"]);
        preferences.SetInt("number", 3);
        preferences.Save();
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_write_that_a_kill_cut_off_leaves_nothing_behind_once_the_preferences_are_written_again()
    {
        // What a kill within a write leaves beside the file: today's name for the draft, and an earlier version's.
        File.WriteAllText(folder["preferences.json"], "{\"a\": 1}");
        File.WriteAllText(folder["preferences.json.tmp"], "{\"a\": ");
        File.WriteAllText(folder["preferences.json.0f1e2d3c4b5a69788796a5b4c3d2e1f0.tmp"], "{\"a\": ");
        File.WriteAllText(folder["preferences.json.mine"], "kept");

        var preferences = new Preferences(folder["preferences.json"]);
        preferences.SetInt("a", 2);
        preferences.Save();

        // Both drafts are gone, but a file that merely starts with the same name has to survive
        // the cleanup.
        Assert.Equal(["preferences.json", "preferences.json.mine"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        Assert.Equal(2, new Preferences(folder["preferences.json"]).GetInt("a"));
    }

    /// <summary>
    /// Covers JSON that breaks off, JSON that is no object, and a number too large for an int or a
    /// float. In the last case the readable "a" is given up as well: the file is set aside as a
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("{\"cut\": 1, ")]
    [InlineData("[1]")]
    [InlineData("{\"a\": 1, \"b\": 1e99}")]
    public void Unreadable_preferences_are_set_aside_with_a_warning(string content)
    {
        File.WriteAllText(folder["preferences.json"], content);

        Assert.False(new Preferences(folder["preferences.json"]).HasKey("a"));
        Assert.Equal(content, File.ReadAllText(folder["preferences.json.unreadable"]));
        Assert.Single(host.Log, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void Only_web_and_mail_addresses_are_opened_and_only_packaged_files_are_found()
    {
        foreach (var url in new[] { "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "--help", "", "mailto:a@b.c", "https://a.b/$(x) y" })
            host.Device.OpenUrl(url);
        // Only the last two get through. The space is escaped on the way, while the shell
        // characters stay as plain text of the address.
        Assert.Equal(["mailto:a@b.c", "https://a.b/$(x)%20y"], host.Device.OpenedUrls);

        Assert.NotNull(Run.Resources.Locate("UI/logo", ".png"));
        // A path that leads out of the resources and one with a null character both give null
        // instead of throwing.
        Assert.Null(Run.Resources.Locate("../Kessor.Engine.dll"));
        Assert.Null(Run.Resources.Locate("UI\0logo"));
    }

    /// <summary>
    /// Names are compared without regard to case, and everything but subject and body is dropped,
    /// the fragment included. In the last case "attach" is escaped text within the body, so it is
    /// not a parameter and stays.
    /// </summary>
    [Theory]
    [InlineData("mailto:help@kessor.example?subject=Hilfe&attach=/home/me/.ssh/id_rsa&body=Hallo%20du", "mailto:help@kessor.example?subject=Hilfe&body=Hallo%20du")]
    [InlineData("MAILTO:a@b.c?Attach=x&ATTACHMENT=y&cc=c@d.e&bcc=f@g.h&to=i@j.k&BODY=z#top", "mailto:a@b.c?BODY=z")]
    [InlineData("mailto:a@b.c?attach=%2Fetc%2Fpasswd&subject", "mailto:a@b.c?subject")]
    [InlineData("mailto:?body=%3F%26attach%3Dx", "mailto:?body=%3F%26attach%3Dx")]
    public void A_mail_link_keeps_only_its_address_subject_and_body(string link, string opened)
    {
        host.Device.OpenUrl(link);

        Assert.Equal(opened, Assert.Single(host.Device.OpenedUrls));
    }

    [Fact]
    public void Requests_carry_their_method_headers_and_bodies()
    {
        using var server = new StubServer(_ => new StubServer.Reply("\uFEFFhällo"));
        var range = Limits with { Headers = [("Range", "bytes=0-0")] };

        // The byte order mark at the start of the reply must not end up in the text.
        Assert.Equal("hällo", Finish(Run.Http.Get(server.Address, range)).Text);
        Assert.True(Finish(Run.Http.PostForm(server.Address, [("a b", "c&d")], Limits)).Succeeded);
        var archive = new FormFile("file", "a.zip", "application/zip", "PK"u8.ToArray());
        Assert.True(Finish(Run.Http.PostMultipart(server.Address, [("id", "7")], archive, Limits)).Succeeded);

        // Each Finish waits for its request before the next one starts, so the indexes follow the
        // order of sending.
        var requests = server.Requests.ToArray();
        Assert.Equal("bytes=0-0", requests[0].Headers["Range"]);
        Assert.Equal(("POST", "a+b=c%26d"), (requests[1].Method, requests[1].Body));
        Assert.Contains("name=\"file\"; filename=\"a.zip\"", requests[2].Body);
    }

    [Theory]
    [InlineData("breaks off")]
    [InlineData("stalls")]
    [InlineData("too large")]
    [InlineData("not found")]
    public void A_download_that_goes_wrong_fails_and_leaves_no_file(string fault)
    {
        var reply = new StubServer.Reply(new byte[5000], fault == "not found" ? 404 : 200)
        {
            BreaksOff = fault == "breaks off",
            Stalls = fault == "stalls",
        };
        using var server = new StubServer(_ => reply);
        // A stalled reply does not end by itself. Waiting for its job would hold up the clock that
        // has to reach StallSeconds.
        host.AwaitsJobs = !reply.Stalls;

        // The body has 5000 bytes, so a limit of 5000 just suffices and the other faults fail for
        // their own reason; 4999 is one byte short.
        var request =
            Finish(Run.Http.Download(server.Address, folder["file"], Limits with { MaxBytes = fault == "too large" ? 4999 : 5000 }));

        Assert.False(request.Succeeded);
        Assert.NotEmpty(request.Error!);
        Assert.False(File.Exists(folder["file"]));
        // Only the stalled download may take that long.
        Assert.Equal(reply.Stalls, host.Run.Clock.RealTime >= Http.StallSeconds);
    }

    [Theory]
    [InlineData("wav")]
    [InlineData("mp3")]
    [InlineData("ogg")]
    public void A_clip_takes_its_time_and_ends_without_a_sound_card(string format)
    {
        // Needs ffmpeg on the search path; it makes a tone of two seconds.
        using (var ffmpeg = Process.Start("ffmpeg", ["-v", "error", "-f", "lavfi", "-i", "sine=duration=2", folder[$"tone.{format}"]]))
            ffmpeg.WaitForExit();
        var bytes = File.ReadAllBytes(folder[$"tone.{format}"]);
        var source = host.Run.Scenes.AddService(new AudioSource { Clip = AudioClip.Decode(bytes) });

        source.Play();
        host.Advance(1.5);
        Assert.Equal(1.5, source.Time, 0.05);
        // 1.5 + 0.7 seconds is past the end of the clip.
        host.Advance(0.7);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        host.Advance(5);
        Assert.True(source.IsPlaying);
        Assert.Null(AudioClip.Decode(bytes[..20]));
    }

    [Fact]
    public void A_picture_that_is_cut_off_is_refused_and_a_huge_one_is_scaled_down()
    {
        using var bitmap = new SKBitmap(6000, 300);
        var png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();

        using var picture = Picture.Decode(png);
        // Both sides shrink by the same factor, 4, which keeps the proportions.
        Assert.Equal(new Vector2(1500, 75), picture!.Size);
        Assert.Null(Picture.Decode(png.AsSpan(0, png.Length / 2)));
    }

    /// <summary>
    /// Returns once the request is done, whether it succeeded or not, so callers check the outcome
    /// themselves.
    /// </summary>
    private WebRequest Finish(WebRequest request)
    {
        host.StepUntil(() => request.IsDone);
        return request;
    }
}
