/*
 * Exercises the full-screen picture viewer with simulated taps, wheel turns, pinches and keys. A
 * local site serves the pictures, and a button named "Behind" shows whether the viewer blocks what
 * lies under it. Tests open a picture through Show or Open, both of which pass a callback that
 * counts in closings, so a wrong count reveals a lost or repeated close. Pointer positions are
 * window pixels, while the picture's Rect and Offset are canvas units.
 */
namespace Kessor.Tests;

public sealed class LightboxTests : IDisposable
{
    /// <summary>
    /// Centre of the host's 450 by 900 pixel window, which the canvas maps to 800 by 1600 units.
    /// </summary>
    private static readonly Vector2 Middle = new(225, 450);

    private readonly StaticSite site = new();
    private readonly HeadlessHost host = new();
    private readonly Lightbox lightbox;
    private readonly Image picture;
    private int closings;

    /// <summary>
    /// The viewer must be built and shown before Find can return it and before "BigImage" can be
    /// looked up.
    /// </summary>
    public LightboxTests()
    {
        site.Put("/wide.png", TestPictures.Png(400, 200));
        site.Put("/tall.png", TestPictures.Png(100, 400));
        host.Show(new Button { Name = "Behind" }, Lightbox.Build());
        lightbox = Lightbox.Find()!;
        picture = (Image)host.Find("BigImage");
    }

    public void Dispose()
    {
        host.Dispose();
        site.Dispose();
    }

    [Fact]
    public void A_picture_is_fitted_and_a_tap_closes_it_once_after_the_fade()
    {
        Show("wide.png");
        // Nothing has stepped since ShowImage, so the spinner has to appear at once and not with
        // the next frame.
        Assert.True(lightbox.Owner.GetInChildren<Spinner>()!.IsShown);
        host.Advance(1);
        host.Keep("lightbox");
        // The 400 by 200 picture grows to the full width of 800 and is centred: (1600 - 400) / 2 =
        // 600.
        Assert.Equal(new Rect(0, 600, 800, 400), picture.Rect);
        Assert.False(host.CanTap("Behind"));
        host.Advance(1);
        Assert.True(host.Draw().IsEmpty);

        host.TapAt(Middle);
        host.Advance(0.4);
        // A second tap during the fade must neither restart it nor add a callback. The count is
        // still 0 at 0.4 seconds and 1 at 0.55.
        host.TapAt(Middle);
        Assert.Equal(0, closings);
        host.Advance(0.15);
        Assert.Equal(1, closings);
        host.Advance(1);
        Assert.Equal(1, closings);
        Assert.True(host.CanTap("Behind"));
    }

    [Fact]
    public void Zoom_keeps_the_point_under_the_mouse_and_stays_within_its_limits()
    {
        Open("wide.png");
        // Pointing off centre matters here: at the centre, a zoom that ignored the mouse would
        // pass as well.
        var pointer = Middle + new Vector2(100, 0);
        var pointed = picture.ToLocal(pointer);
        host.Wheel(pointer, 5);
        Assert.Equal(1.6f, picture.Scale, 0.001f);
        Assert.Equal(pointed.X, picture.ToLocal(pointer).X, 0.1f);

        // The fingers spread tenfold, which would take 1.6 to 16, so this reaches the upper limit
        // of 4. The following pinch halves it to 2.
        host.Pinch(Middle, 40, 400);
        Assert.Equal(4, picture.Scale);
        host.Pinch(Middle, 200, 100);
        host.Drag(new Vector2(10, 100), new Vector2(440, 800));
        Assert.Equal(2, picture.Scale, 0.001f);
        // At scale 2 the picture is 1600 by 800 in a canvas of 800 by 1600. It may move (1600 -
        // 800) / 2 = 400 sideways, and not at all vertically because it is lower than the canvas.
        Assert.Equal(new Vector2(400, 0), Vector2.Round(picture.Offset));

        host.Wheel(Middle, -30);
        Assert.Equal((1, Vector2.Zero), (picture.Scale, picture.Offset));
    }

    [Fact]
    public void A_pinch_past_the_largest_scale_holds_it_until_the_fingers_are_back_inside_that_distance()
    {
        Open("wide.png");
        Fingers(new InputEvent.PointerDown(Middle - new Vector2(0, 50), 1), new InputEvent.PointerDown(Middle + new Vector2(0, 50), 2));
        // The fingers start 100 apart at scale 1, so the scale is distance / 100, held between 1
        // and 4. At 450 it must still be 4: the excess beyond 400 has to be undone before the
        // picture shrinks.
        foreach (var (distance, scale) in new[] { (300f, 3f), (600f, 4f), (450f, 4f), (400f, 4f), (300f, 3f), (150f, 1.5f), (50f, 1f) })
        {
            var half = new Vector2(0, distance / 2);
            Fingers(new InputEvent.PointerMove(Middle - half, 1), new InputEvent.PointerMove(Middle + half, 2));
            Assert.Equal(scale, picture.Scale, 0.001f);
        }

        // The next pinch starts from the scale that this one left.
        Fingers(new InputEvent.PointerUp(Middle, 1), new InputEvent.PointerUp(Middle, 2));
        host.Pinch(Middle, 200, 300);
        Assert.Equal(1.5f, picture.Scale, 0.001f);

        void Fingers(params InputEvent[] events) => host.Send(events);
    }

    // Past the limit the spread goes on growing, so a pinch that kept it would zoom out to 3, not from 4 to 2.
    [Theory]
    [InlineData("the second finger is lifted and put back")]
    [InlineData("a third finger comes down and is lifted")]
    public void A_pinch_starts_anew_when_a_finger_comes_or_goes(string how)
    {
        Open("wide.png");
        host.Send(Down(1, -50), Down(2, 50));
        host.Send(Move(1, -300), Move(2, 300));
        Assert.Equal(4, picture.Scale);

        var second = 300f;
        // Both cases leave the first finger at -300 and the scale at 4. Putting the second finger
        // back at 0 makes the new starting distance 300, whereas a third finger that comes and
        // goes leaves it at 600.
        if (how.StartsWith("the second", StringComparison.Ordinal))
        {
            host.Send(new InputEvent.PointerUp(At(second), 2));
            // The assignment inside the call also updates second, which the halving move below
            // relies on.
            host.Send(Down(2, second = 0));
        }
        else
        {
            host.Send(Down(3, 100));
            host.Send(Move(3, 200), new InputEvent.PointerUp(At(200), 3));
        }

        // Halves the distance to the first finger.
        host.Send(Move(2, (second - 300) / 2));
        Assert.Equal(2, picture.Scale, 0.001f);

        static Vector2 At(float y) => Middle + new Vector2(0, y);
        static InputEvent Down(long finger, float y) => new InputEvent.PointerDown(At(y), finger);
        static InputEvent Move(long finger, float y) => new InputEvent.PointerMove(At(y), finger);
    }

    [Fact]
    public void While_zoomed_a_tap_does_nothing_a_double_tap_zooms_out_and_escape_closes()
    {
        Open("wide.png");
        host.Wheel(Middle, 5);
        host.Advance(1);
        host.TapAt(Middle);
        // The pause keeps this single tap from pairing with the next one as a double tap.
        host.Advance(1);
        Assert.True(lightbox is { IsOpen: true, zoom.IsZoomed: true });

        host.TapAt(Middle);
        host.TapAt(Middle);
        // The third tap arrives when the picture is no longer zoomed, yet it must not count as the
        // single tap that closes the viewer.
        host.TapAt(Middle);
        host.Advance(1);
        Assert.True(lightbox is { IsOpen: true, zoom.IsZoomed: false });

        host.Wheel(Middle, 5);
        host.Press(Key.Escape);
        host.Advance(1);
        Assert.Equal(1, closings);
    }

    [Fact]
    public void Resizing_the_window_fits_the_picture_again()
    {
        Open("wide.png");
        host.Wheel(Middle, 5);
        host.Run.Screen.Size = new Vector2(600, 800);
        host.Step(2);

        // A width equal to the new window means the zoom was reset; at 1.6 it would be 960.
        Assert.Equal(600, picture.ScreenRect.Width, 0.1f);
    }

    [Fact]
    public void Showing_again_stops_the_fade_out_and_drops_the_earlier_callback_and_picture()
    {
        Open("wide.png");
        Show("tall.png");
        lightbox.Hide();
        // This call passes no callback and comes while the viewer is fading out. Width 400
        // identifies wide.png, as tall.png is 100 wide, and closings must stay 0 even after the
        // last Hide.
        lightbox.ShowImage("wide.png", site.Address + "/wide.png");
        host.Advance(2);
        Assert.Equal((true, 1, 400), (lightbox.IsOpen, lightbox.Owner.Opacity, picture.Picture?.Width));

        lightbox.Hide();
        host.Advance(1);
        Assert.Equal(0, closings);
    }

    [Fact]
    public void A_missing_picture_is_said_so_and_a_tap_anywhere_closes()
    {
        Open("missing.png");
        host.Keep("lightbox-failed");
        Assert.True(host.Sees("Das Bild konnte nicht geladen werden."));

        // The point lies in the window's bottom left corner, so the whole surface has to react and
        // not just the message.
        host.TapAt(new Vector2(5, 890));
        host.Advance(1);
        Assert.Equal(1, closings);
    }

    private void Show(string name)
    {
        // ShowImage is called directly and not through the host, so the host's run is made current
        // first.
        host.Run.MakeCurrent();
        lightbox.ShowImage(name, $"{site.Address}/{name}", () => closings++);
    }

    private void Open(string name)
    {
        Show(name);
        host.Advance(1);
    }
}
