/*
 * Checks how ImageDownloadUtility gets pictures from memory, from the files of MediaCache or from
 * a server, and when it lets them go. A StaticSite serves the files and records each request, so a
 * test can tell a cached picture from a downloaded one. Request and Cache first make the host's
 * run current, then Settle steps the host until no job is left, and only then are results looked
 * at. Changing the screen is what disposes pictures and ends open downloads.
 */
using SkiaSharp;

namespace Kessor.Tests;

public sealed class ImageDownloadTests : IDisposable
{
    private const string Images = "/kessor/files/ep1/de/images/";

    private readonly StaticSite site = new();
    private readonly HeadlessHost host = new();

    public ImageDownloadTests()
    {
        host.Run.Set(new GameSettings { AssetHost = site.Address });
        // An empty scene for ChangeScreen to load, so that nothing in it asks for pictures.
        host.Run.Scenes.Register("Next", static () => new SceneObject());
    }

    /// <summary>
    /// Null puts nothing on the site, which gives the 404. The cut PNG keeps its first 80 bytes and
    /// with them the PNG signature, so it passes as an image and fails only when it is decoded,
    /// with a warning of its own.
    /// </summary>
    public static TheoryData<byte[]?, string> BadReplies => new()
    {
        { null, "StatusCode=404" },
        { [], "Datei ist leer" },
        { "<html>"u8.ToArray(), "Response ist kein Bild" },
        { TestPictures.Png(64, 64)[..80], "Daten konnten nicht als Bild geladen werden" },
    };

    public void Dispose()
    {
        host.Dispose();
        site.Dispose();
    }

    [Fact]
    public void Twenty_bubbles_share_one_download_and_a_later_one_has_it_at_once()
    {
        var png = TestPictures.Png(64, 32);
        site.Put(Images + "f/x.png", png);

        // The host does not step between these calls, so all twenty wait for the same download.
        // ToList makes the requests start here and only once.
        var images = Enumerable.Range(0, 20).Select(_ => Request("f/x.png")).ToList();
        Settle();
        var later = new Image { Tint = Color.Clear };
        // No Settle follows: the picture must be there when the call returns, and the clear tint
        // must have become white.
        ImageDownloadUtility.SetRemoteImage(new Node { payload = """{"filename": "f/x.png"}""" }, later, "filename", global: false);

        Assert.Equal((64, Color.White), (later.Picture?.Width, later.Tint));
        Assert.All(images, image => Assert.Same(later.Picture, image.Picture));
        Assert.Single(site.Requests);
        Assert.Equal(png, File.ReadAllBytes(Assert.Single(Directory.GetFiles(MediaCache.Folder))));
    }

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_reply_leaves_the_placeholder_and_no_file_and_the_next_call_tries_again(byte[]? body, string warning)
    {
        if (body is not null)
            site.Put(Images + "a.png", body);

        var image = Request("a.png");
        Settle();
        Assert.Null(image.Picture);
        Assert.False(File.Exists(MediaCache.LocalPath("a.png")));
        Assert.Contains(host.Log, entry => entry.Message.Contains(warning, StringComparison.Ordinal));

        // The same image asks again once the site has a proper file, which shows that the failure
        // was not remembered. The log held a warning, but Errors must stay empty.
        site.Put(Images + "a.png", TestPictures.Png(8, 8));
        Request("a.png", image);
        Settle();
        Assert.NotNull(image.Picture);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_small_file_that_would_unpack_to_an_absurd_size_is_refused()
    {
        // 8001 by 8001 is 64,016,001 pixels, yet cleared rows are all alike and compress to a
        // small file. The refusal must therefore come from the dimensions and not from the length
        // of the download.
        using var huge = new SKBitmap(8001, 8001, SKColorType.Gray8, SKAlphaType.Opaque);
        huge.GetPixelSpan().Clear();
        using var pixels = huge.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.None, zLibLevel: 1))!;
        site.Put(Images + "huge.png", png.ToArray());

        var image = Request("huge.png");
        Settle();

        Assert.Null(image.Picture);
        Assert.Contains(host.Log, static entry => entry.Message.Contains("nicht als Bild geladen", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cached_file_needs_no_server_and_a_spoilt_one_is_fetched_again()
    {
        Cache("good.png", TestPictures.Png(10, 10));
        Cache("spoilt.png", [1, 2, 3]);
        site.Put(Images + "spoilt.png", TestPictures.Png(20, 20));

        var (good, spoilt) = (Request("good.png"), Request("spoilt.png"));
        Settle();

        Assert.Equal((10, 20), (good.Picture?.Width, spoilt.Picture?.Width));
        // The good picture must not appear among the requests. The spoilt one, three bytes that
        // are no image, costs exactly one.
        Assert.Equal([Images + "spoilt.png"], site.Requests);
    }

    [Theory]
    [InlineData("savegame.sqlite")]
    [InlineData("../savegame.sqlite")]
    public void A_picture_named_like_the_save_does_not_touch_it(string name)
    {
        var save = Path.Combine(host.Run.Platform.DataFolder, "savegame.sqlite");
        File.WriteAllText(save, "progress");
        Picture? picture = null;

        host.Run.MakeCurrent();
        // The second name climbs out of its folder. Either way the picture still has to reach the
        // callback, while the save keeps its content.
        ImageDownloadUtility.DownloadOrLoadSprite(name, site.Put("/p", TestPictures.Png(8, 8)), it => picture = it);
        Settle();

        Assert.NotNull(picture);
        Assert.Equal("progress", File.ReadAllText(save));
    }

    [Fact]
    public void A_picture_that_cannot_be_stored_is_reported_and_not_shown()
    {
        site.Put(Images + "a.png", TestPictures.Png(8, 8));
        var image = Request("a.png");
        // A folder standing where the file belongs makes storing fail. The last assertion also
        // rules out a half-written file left beside it.
        Directory.CreateDirectory(MediaCache.LocalPath("a.png"));
        Settle();

        Assert.Null(image.Picture);
        Assert.Contains("Fehler beim Speichern", Assert.Single(host.Errors).Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(MediaCache.Folder));
    }

    [Fact]
    public void A_slow_picture_does_not_replace_the_one_that_was_asked_for_after_it()
    {
        site.Put(Images + "slow.png", TestPictures.Png(10, 10));
        Cache("quick.png", TestPictures.Png(20, 20));

        // The inner call runs first, so one image asks for slow.png and then for quick.png. The
        // width of 20 shows that the later request wins, even if the download ends after the
        // cached file is read.
        var banner = Request("quick.png", Request("slow.png"));
        Settle();

        Assert.Equal(20, banner.Picture?.Width);
    }

    [Fact]
    public void Leaving_the_screen_ends_a_download_without_a_callback()
    {
        var calls = 0;
        host.Run.MakeCurrent();
        ImageDownloadUtility.DownloadOrLoadSprite("a.png", site.Put("/a", TestPictures.Png(8, 8)), _ => calls++);

        // The screen changes before the download has settled, so neither the callback nor the
        // cache file may come of it.
        ChangeScreen();
        Settle();

        Assert.Equal(0, calls);
        Assert.False(File.Exists(MediaCache.LocalPath("a.png")));
    }

    [Fact]
    public void A_screen_takes_its_pictures_with_it_but_for_the_latest_small_ones()
    {
        var small = TestPictures.Png(512, 512);
        Cache("photo.png", TestPictures.Png(1200, 900));
        var photo = Request("photo.png");
        var avatars = Enumerable.Range(0, 20).Select(number =>
        {
            Cache($"{number}.png", small);
            return Request($"{number}.png");
        }).ToList();
        Settle();
        // Asking again makes the first avatar the latest used. Without this it would be the oldest
        // of the twenty and among those disposed below.
        Request("0.png");
        Assert.DoesNotContain(avatars.Append(photo), static image => image.Picture!.IsDisposed);

        ChangeScreen();

        Assert.True(photo.Picture!.IsDisposed);
        // Sixteen of the twenty small pictures outlive the screen. The first avatar is among them
        // and comes back at once, whereas the photo has to be decoded again from its file.
        Assert.Equal(4, avatars.Count(static image => image.Picture!.IsDisposed));
        Assert.Same(avatars[0].Picture, Request("0.png").Picture);
        var again = Request("photo.png");
        Settle();
        Assert.False(again.Picture!.IsDisposed);
    }

    [Fact]
    public void An_older_photo_of_many_stays_on_the_screen_and_is_decoded_anew_for_the_next_who_asks()
    {
        var (png, shown) = (TestPictures.Png(2000, 1500), new List<Picture>());
        for (var i = 0; i < 4; i++)
        {
            Cache($"{i}.png", png);
            var image = Request($"{i}.png");
            // Settling after each request fixes the order in which the photos were loaded, so
            // 0.png is surely the oldest.
            Settle();
            shown.Add(image.Picture!);
        }

        var (newest, oldest) = (Request("3.png"), Request("0.png"));
        Settle();
        // The first photo is no longer handed out, but an image may still show it. It must stay
        // drawable until the screen changes, which is when all four are disposed.
        host.Show(new Image { Picture = shown[0] });

        Assert.Same(shown[3], newest.Picture);
        Assert.NotSame(shown[0], oldest.Picture);
        Assert.Equal("white", host.ColourAt());
        ChangeScreen();
        Assert.All(shown, photo => Assert.True(photo.IsDisposed));
    }

    private Image Request(string name, Image? image = null)
    {
        // ImageDownloadUtility is reached statically, so the host's run has to be the current one
        // before the call.
        host.Run.MakeCurrent();
        ImageDownloadUtility.SetRemoteImage(name, image ??= new Image(), global: false);
        return image;
    }

    private void Cache(string name, byte[] content)
    {
        host.Run.MakeCurrent();
        Directory.CreateDirectory(MediaCache.Folder);
        File.WriteAllBytes(MediaCache.LocalPath(name), content);
    }

    private void Settle() => host.StepUntil(() => host.Run.Jobs.IsIdle);

    private void ChangeScreen()
    {
        host.Run.Scenes.Load("Next");
        // The step lets the change of scene take effect before the test looks at the pictures.
        host.Step();
    }
}
