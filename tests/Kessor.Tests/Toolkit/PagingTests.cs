/*
 * Covers two ways of showing one of several children: a pager that slides between pages, by swipe
 * or by call, and a switcher that fades between panels chosen by tabs. A page counts as shown when
 * its left edge on screen is 0. The tests interrupt animations by hiding, resizing or tapping
 * again and then check that no half-finished state remains.
 */
namespace Kessor.Tests;

public sealed class PagingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject[] pages = [new Label("one"), new Label("two"), new Label("three")];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The pager starts on "two". Moving 59 to the left is too short and 60 is enough for the next
    /// page, while 60 to the right goes back. The last row is long enough sideways but moves
    /// further vertically, so it is no swipe.
    /// </summary>
    [Theory]
    [InlineData(-59, 0, "two")]
    [InlineData(-60, 0, "three")]
    [InlineData(60, 0, "one")]
    [InlineData(-70, 300, "two")]
    public void A_long_enough_sideways_swipe_turns_the_page(float x, float y, string page)
    {
        host.Show(new SceneObject { Components = { new UIStepSlider { startPage = 1 }, new UIStepSliderSwipe() }, Children = { pages } });

        host.Drag(new Vector2(200, 400), new Vector2(200 + x, 400 + y), frames: 1);
        host.Advance(0.4);

        Assert.Equal(0, pages.Single(it => ((Label)it).Text == page).ScreenRect.X);
    }

    [Fact]
    public void The_pager_stays_on_a_whole_page_through_hiding_resizing_and_losing_pages()
    {
        var slider = new UIStepSlider();
        var pager = new SceneObject { Components = { slider }, Children = { pages } };
        host.Show(pager);

        // Page 9 does not exist, so the pager goes to the last one, index 2. Hiding it after 0.1
        // seconds cuts the slide short.
        slider.GoToPage(9);
        host.Advance(0.1);
        pager.Active = false;
        host.Run.Screen.Size = new Vector2(400, 800);
        host.Advance(1);
        pager.Active = true;
        host.Step();
        Assert.Equal(new Rect(0, 0, 400, 800), pages[2].ScreenRect);

        pages[2].Destroy();
        host.Step();
        // Removing the shown page leaves two, so the index drops from 2 to 1 and that page is
        // already in place after one step.
        Assert.Equal((1, 0), (slider.CurrentPage, pages[1].ScreenRect.X));
        host.Draw();
        host.Advance(1);
        Assert.True(host.Draw().IsEmpty);
    }

    [Fact]
    public void Switching_back_before_the_fade_ends_keeps_the_tab_and_the_switcher_follows_its_size()
    {
        Button[] tabs = [new() { Square = 88 }, new() { Square = 88 }];
        SceneObject[] panels = [new() { Children = { new Box { Height = 100 } } }, new() { Children = { new Box { Height = 300 } } }];
        var switcher = new SceneObject { Components = { new ContentSwitcher(tabs, panels) }, Children = { panels } };
        host.Show(new Column { Children = { new Row { Children = { tabs } }, switcher } });

        host.Tap(tabs[1]);
        // This tap comes while the first change is still fading. The end of that earlier fade must
        // not hide panel 0, which is the chosen one again.
        host.Tap(tabs[0]);
        host.Advance(1);
        Assert.Equal((true, 1, false, 100), (panels[0].Active, panels[0].Opacity, panels[1].Active, switcher.Size.Y));

        host.Tap(tabs[1]);
        host.Advance(1);
        Assert.Equal((false, true, 300), (tabs[0].ShowsBackground, tabs[1].ShowsBackground, switcher.Size.Y));
    }
}
