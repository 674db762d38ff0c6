/*
 * Plays the VIP lounge in a headless game, from the manifest's download to the opening of each
 * kind of item. OpenLounge launches the game on the phone, opens the app and waits until the
 * manifest has led to tabs or a status text; the other helpers rely on that. Reload loads only the
 * scene again, so changes to time, week override or asset host take effect without a new launch.
 * Serve swaps in a stub server for the running game. Cards are addressed by their position in the
 * content list.
 */
using System.Text.Json;
using Kessor.Vip;

namespace Kessor.Tests;

public sealed class VipLoungeTests : IDisposable
{
    /// <summary>
    /// The installation outlives a launch: its data folder, clock and settings carry over when a
    /// test calls OpenLounge twice. The game is null until the first call.
    /// </summary>
    private readonly Installation phone = new();
    private HeadlessHost game = null!;

    private IEnumerable<int> Tabs => game.Find("Tabs").Children.Cast<WeekTab>().Select(it => it.Week);

    /// <summary>
    /// Sorted, since the file system promises no order and the lists are compared element by
    /// element.
    /// </summary>
    private string[] CachedFiles => [.. Directory.GetFiles(Path.Combine(phone.DataFolder, "media"), "vip*").Order()];

    public void Dispose() => phone.Dispose();

    /// <summary>
    /// The sample's cards are 0 video, 1 picture, 2 sound and 3 web page. The sound is opened
    /// before the picture, so that it is still playing when the picture must silence it.
    /// </summary>
    [Fact]
    public void Each_kind_of_item_of_the_sample_opens_and_closes()
    {
        OpenLounge();
        game.Keep("vip-lounge");

        TapCard(0);
        game.StepUntil(() => Run.Scenes.Find<VideoView>("Video")?.Player?.Time > 1, 5);
        game.Keep("vip-video");
        game.StepUntil(() => game.CanTap("Home"), 20, "the video ends and closes itself");

        TapCard(2);
        game.StepUntil(() => VipMediaPlayer.Instance.Owner.Get<AudioSource>()!.IsPlaying, 5);
        Assert.Equal("Stopp", ButtonText(2));

        TapCard(1);
        game.StepUntil(() => Run.Scenes.Find<Image>("Photo")?.Picture is not null, 5);
        game.Keep("vip-picture");
        // The button is back to "abspielen" because the picture stopped the sound, and Home is out
        // of reach because the picture covers it.
        Assert.Equal(("abspielen", false), (ButtonText(2), game.CanTap("Home")));
        game.Press(Key.Escape);

        TapCard(3);
        var page = (WebView)game.Find("WebPage");
        game.StepUntil(() => page.State == WebViewState.Loaded, 5);
        game.Advance(0.5);
        game.Keep("vip-web");
        Assert.Contains("klaus.html", page.Address, StringComparison.Ordinal);
        Assert.Equal(game.Find("Bar").ScreenRect.Bottom, page.ScreenRect.Y, 0.5f);
        game.Tap("Close");
        Assert.False(page.IsShown);

        game.GoBack();
        Assert.Equal(SceneNames.Homescreen, game.Scene);
        Assert.DoesNotContain(game.Log, it => it.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_week_opens_every_eight_days_from_the_first_visit_and_the_override_holds_over_that()
    {
        OpenLounge("pt");
        Assert.Equal([1], Tabs);

        // Day 0 is week 1 and day 8 is week 2. The override to 5 beats the clock, but only weeks
        // in the manifest get a tab, hence 3, 2, 1 with the newest first and already open.
        phone.Time.Now += TimeSpan.FromDays(8);
        Reload();
        Assert.Equal([2, 1], Tabs);

        VipWeekHelper.SetWeekOverride(5);
        Reload();
        Assert.Equal([3, 2, 1], Tabs);
        Assert.True(game.Sees("Até logo, no litoral"));
        game.Keep("vip-weeks");

        game.Tap("Tab1");
        Assert.True(game.Sees("Lembranças de Norderriff") && game.Sees("Semana 1"));
    }

    [Fact]
    public void What_was_fetched_is_found_again_when_the_server_has_another_port()
    {
        OpenLounge();
        FetchPictureAndClip();
        var cached = CachedFiles;

        // This server knows only the manifest and answers 404 to the rest, so picture and clip can
        // come only from the cache. The cache must therefore not depend on host or port.
        using var moved = new StubServer(request => request.Target == "/kessor/vip.json"
            ? new(File.ReadAllBytes(Path.Combine(Installation.SampleSite, "kessor", "vip.json")))
            : new("", 404));
        phone.Settings = phone.Settings with { AssetHost = moved.Address };
        OpenLounge();
        FetchPictureAndClip();

        // One file each for picture and clip. Equal names afterwards show that nothing was stored
        // a second time.
        Assert.Equal(2, cached.Length);
        Assert.Equal(cached, CachedFiles);
    }

    /// <summary>
    /// The player is in week 1. In the fourth case week 1 has no items and week 2 lies ahead, so
    /// there is nothing yet. In the fifth, week 0 counts as a week but its only item is null, so it
    /// opens empty. In the last, the nulls are skipped and one card remains.
    /// </summary>
    [Fact]
    public void A_bad_manifest_gets_its_status_text()
    {
        (string Body, int Status, string Text)[] cases =
        [
            ("", 404, "Inhalte konnten nicht geladen werden."),
            ("<html>", 200, "Inhalte konnten nicht gelesen werden."),
            ("""{"weeks":[{"index":"one","items":7}]}""", 200, "Inhalte konnten nicht gelesen werden."),
            ("""[null,{"index":1,"items":null},{"index":2,"items":[{}]}]""", 200, "Diese Woche gibt es noch keine Inhalte."),
            ("""[{"index":0,"items":[null]}]""", 200, "Für diese Woche gibt es keine Inhalte."),
            ("""[{"index":1,"items":[null,{"name_intern":"Nur diese","type":"video"},null]}]""", 200, "Nur diese"),
        ];
        OpenLounge();

        foreach (var (body, status, text) in cases)
        {
            using var server = Serve(_ => new(body, status));
            Assert.True(game.Sees(text), text);
            Assert.Equal(text == "Nur diese" ? 1 : 0, game.Find("Content").Children.Count);
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_item_that_is_refused_or_missing_leaves_the_lounge_as_it_was()
    {
        (string Type, string Url, string Warning)[] items =
        [
            ("video", "file:///etc/passwd", "Ungültige Video-URL"),
            ("image", "httpx://host/a.png", "Ungültige Bild-URL"),
            ("Audio ", "", "Ungültige Audio-URL"),
            ("webview", "http-notes.html", "Ungültige Webview-URL"),
            ("poem", "/a", "Unbekannter Typ 'poem'"),
            ("video", "/gone.mp4", "Video-Fehler"),
            ("image", "/gone.png", "Bild konnte nicht geladen werden: http"),
            ("audio", "/gone.mp3", "Audio konnte nicht geladen werden"),
        ];
        var cards = items.Select(it => new { type = it.Type, url = it.Url });
        var manifest = JsonSerializer.Serialize(new[] { new { index = 1, items = cards } });
        // The lounge must be open first, as Serve changes the settings of the running game. The
        // first five items are refused for their address or type; the last three are requested and
        // get a 404.
        OpenLounge();
        using var server = Serve(request => request.Target == "/kessor/vip.json" ? new(manifest) : new("", 404));

        foreach (var (index, item) in items.Index())
        {
            TapCard(index);
            // The log is not cleared between items, so each warning has to be distinct, or an
            // earlier one would end the wait too soon.
            game.StepUntil(() => game.Log.Any(it => it.Message.Contains(item.Warning, StringComparison.Ordinal)), 5, item.Warning);
            game.Step();
            Assert.True(game.CanTap("Home") && ButtonText(index) != "Stopp", item.Warning);
        }
    }

    [Fact]
    public void What_arrives_late_does_not_take_the_place_of_what_was_asked_for_since()
    {
        OpenLounge();
        using var site = new StaticSite();
        var (first, second) = (site.Put("/a.mp3", TestClips.Voice), site.Put("/b.mp3", TestClips.Voice));
        var starts = 0;
        VipMediaPlayer.Instance.Owner.Get<AudioSource>()!.Started.Add(_ => starts++);

        // The video is requested before the picture can arrive, so the late picture must be
        // dropped and Photo stay empty.
        VipMediaPlayer.PlayImage(site.Put("/a.png", TestPictures.Png(8, 8)));
        VipMediaPlayer.PlayVideo(site.Put("/a.mp4", TestClips.Colours));
        game.Advance(1);
        Assert.Null(((Image)game.Find("Photo")).Picture);
        game.Tap("CloseButton");

        // Both calls return true as both clips are wanted, but the second replaces the first while
        // it loads: only one start is counted. Toggling the playing clip again returns false and
        // stops it.
        Assert.True(VipMediaPlayer.ToggleAudio(first) && VipMediaPlayer.ToggleAudio(second));
        game.Advance(0.5);
        Assert.Equal((1, false, true), (starts, VipMediaPlayer.IsAudioPlaying(first), VipMediaPlayer.IsAudioPlaying(second)));
        Assert.False(VipMediaPlayer.ToggleAudio(second));
        Assert.False(VipMediaPlayer.IsAudioPlaying(second));
    }

    private void OpenLounge(string language = "de")
    {
        game = phone.LaunchToHome(language);
        game.OpenApp("VIP");
        WaitForManifest();
    }

    private void Reload()
    {
        game.Load(SceneNames.Vip);
        WaitForManifest();
    }

    /// <summary>
    /// Tabs mean a readable manifest and Status a failed or empty one, so the wait ends either way.
    /// </summary>
    private void WaitForManifest() => game.StepUntil(() => Tabs.Any() || Run.Scenes.Find("Status") is not null, 5);

    /// <summary>
    /// Only the running game gets the new host; phone.Settings stays as it is for later launches.
    /// The caller owns the server and has to keep it alive while the lounge loads from it.
    /// </summary>
    private StubServer Serve(Func<StubServer.Request, StubServer.Reply> answer)
    {
        var server = new StubServer(answer);
        game.Run.Set(phone.Settings with { AssetHost = server.Address });
        Reload();
        return server;
    }

    /// <summary>
    /// The picture has to be closed before the next tap, since it covers the cards. Waiting for the
    /// picture and for the sound to play makes sure that both were fetched.
    /// </summary>
    private void FetchPictureAndClip()
    {
        TapCard(1);
        game.StepUntil(() => Run.Scenes.Find<Image>("Photo")?.Picture is not null, 5);
        game.Tap("CloseButton");
        TapCard(2);
        game.StepUntil(() => VipMediaPlayer.Instance.Owner.Get<AudioSource>()!.IsPlaying, 5);
    }

    private SceneObject ButtonOf(int card) => game.Find("Content").Children[card].FindDescendant("Button")!;

    private string ButtonText(int card) => ButtonOf(card).GetInChildren<Label>()!.Text;

    private void TapCard(int card) => game.Tap(ButtonOf(card));
}
