/*
 * Checks scrolling and the components that react to the kind of screen. The view holds a column
 * 3000 units high in a canvas 1600 high, so the bottom position is the content's height minus
 * 1600. Device tests show the tree first and change the screen afterwards, which proves that the
 * decision is made again and not only at the start.
 */
namespace Kessor.Tests;

public sealed class ScrollAndDeviceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScrollView view = new(new Column { Children = { new Box { Height = 3000 } } });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Scrolling_reaches_content_that_was_just_added_and_a_second_animation_replaces_the_first()
    {
        var helper = view.AddComponent(new ScrollRectHelper());
        host.Show(view);
        host.Advance(0.2);
        // No scroll call has been made: the helper brings the view to the bottom by itself, at
        // 3000 - 1600.
        Assert.Equal(1400, view.Position.Y);

        view.Content.Add(new Box { Height = 100 });
        helper.ScrollToBottom();
        // No step lies between adding the box and this check, so ScrollToBottom has to measure the
        // new content itself.
        Assert.Equal(1500, view.Position.Y);

        helper.ScrollToAnimated(2, duration: 3);
        helper.ScrollToBottomAnimated(-1, 0.2f);
        // Content added after the call still moves the target, from 1500 to 2000. If the first
        // animation, with its 3 seconds, were still running, it would disturb the final position.
        view.Content.Add(new Box { Height = 500 });
        host.Advance(0.3);
        Assert.InRange(view.Position.Y, 1501, 1999);
        host.Advance(1);
        Assert.Equal(2000, view.Position.Y);
    }

    /// <summary>
    /// Density counts, not pixels alone: 1080 at 440 dpi is about 2.5 inches wide and a phone, 1600
    /// at 320 dpi is 5 inches and a tablet. With a dpi of 0 the limit is 768 pixels. A device that
    /// is not mobile gets the tablet result even at 400 by 800.
    /// </summary>
    [Theory]
    [InlineData(true, 1080, 2340, 440, false)]
    [InlineData(true, 1600, 2560, 320, true)]
    [InlineData(true, 768, 1600, 0, true)]
    [InlineData(true, 767, 1600, 0, false)]
    [InlineData(false, 400, 800, 440, true)]
    public void A_change_of_screen_decides_the_device_class_again(bool isMobile, int width, int height, int dpi, bool isTablet)
    {
        var phoneOnly = new Box();
        host.Device.IsMobile = isMobile;
        host.Show(phoneOnly, view.With(
            new ResponsiveSetActive { target = phoneOnly, activeOnTabletAndUp = false },
            new ScrollRectDisabler { disableVerticalOnMobile = true }));

        (host.Run.Screen.Size, host.Run.Screen.Dpi) = (new Vector2(width, height), dpi);
        host.Step();

        Assert.Equal((!isTablet, isTablet, false), (phoneOnly.Active, view.Vertical, view.Horizontal));
    }

    [Fact]
    public void The_tablet_scale_is_applied_to_the_first_scale_however_often_the_screen_changes()
    {
        var box = new Box { Scale = 2, Components = { new TabletScaler() } };
        host.Show(box);

        // The factor is 0.7, so 2 becomes 1.4. Multiplying the current scale again at 1500 would
        // give 0.98, and at 1299 the first scale has to come back.
        foreach (var (width, scale) in new[] { (1300, 1.4f), (1500, 1.4f), (1299, 2) })
        {
            host.Run.Screen.Size = new Vector2(width, 2000);
            host.Step();
            Assert.Equal(scale, box.Scale);
        }
    }
}
