/*
 * Builds small scenes on a headless host, draws them and judges the result by its bytes, by one
 * pixel or by the area that had to be redrawn. xUnit makes a new instance for each test, so each
 * has its own host, which Dispose ends. Several tests need a first Draw before their change, since
 * Draw reports only what has changed since the last one.
 */
namespace Kessor.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(450, 900)]
    [InlineData(1080, 2160)]
    public void Every_widget_draws_at(int width, int height)
    {
        host.Run.Screen.Size = new Vector2(width, height);
        host.Show(WidgetGallery.Build());
        host.Tap("Field");
        host.Type("Hallo Welt 👋");
        host.Press(Key.Left, KeyModifiers.Shift | KeyModifiers.Command);

        host.Keep($"widgets-{width}");
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_still_screen_draws_nothing_and_a_small_change_draws_little()
    {
        var label = new Label("1") { Anchors = Anchors.TopLeft };
        host.Show(new Box { Color = Color.Hex(0x123456), Children = { label } });
        host.Draw();

        // Two idle seconds and the same text assigned again must leave nothing to redraw, so an
        // equal value may not count as a change.
        host.Advance(2);
        label.Text = "1";
        Assert.True(host.Draw().IsEmpty);

        label.Text = "2";
        host.Step();
        Assert.InRange(host.Draw().Width, 1, 40);
    }

    [Fact]
    public void Drawing_only_the_changes_gives_the_same_picture_as_drawing_everything()
    {
        var inner = new Box { Square = 80, Color = Color.White, Anchors = Anchors.Center };
        var card = new Box { Square = 300, Color = Color.Hex(0xFF0000), Shadow = 20, Anchors = Anchors.Center, Children = { inner } };
        var layered = new SceneObject { Children = { new Layer { Children = { new Label("Above") { Anchors = Anchors.TopLeft } } } } };
        var list = new Column { Children = { new Label("first"), new Label("second") } };
        host.Show(new Box { Color = Color.Hex(0x123456), Children = { card, list, layered } });
        // The changes run in this order on one scene and build on each other: the card fades out
        // before it fades in again, and it is destroyed last because earlier entries still use it.
        Action[] changes =
        [
            () => inner.Offset = new Vector2(300, 500),
            () => card.Scale = 0.5f,
            () => card.Opacity = 0,
            () => card.Opacity = 1,
            () => list.Children[0].Destroy(),
            () => layered.Active = false,
            () => inner.Active = false,
            () => card.Destroy(),
        ];

        foreach (var change in changes)
        {
            // Brings the picture up to date first, so that the capture after the change holds only
            // that change's partial redraw. RepaintAll then forces a full one to compare with.
            host.Draw();
            change();
            host.Step();
            var incremental = host.Capture().Bytes;
            host.Run.Screen.RepaintAll();
            Assert.Equal(host.Capture().Bytes, incremental);
        }
    }

    [Fact]
    public void Pictures_that_were_scrolled_far_out_of_sight_come_back_as_they_were()
    {
        var list = new Column();
        // Twenty images, each 500 high, make 10,000 units of content. Their source widths run from
        // 20 to 400, so no two are alike and a mix-up would show in the bytes.
        for (var i = 1; i <= 20; i++)
            list.Add(new Image { Height = 500, Radius = 30, Picture = list.Own(Picture.Decode(TestPictures.Png(20 * i, 50))!) });
        var view = new ScrollView(list);
        host.Show(view);
        var before = host.Capture().Bytes;

        for (; view.Position.Y < view.Range.Y; view.Position += new Vector2(0, 700))
            host.Draw();
        // Proves that the view really moved; without it the last comparison would also pass on a
        // view that never scrolled.
        Assert.NotEqual(before, host.Capture().Bytes);
        view.Position = Vector2.Zero;

        Assert.Equal(before, host.Capture().Bytes);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Thousands_of_characters_without_a_glyph_ask_the_system_for_a_font_only_a_few_times()
    {
        // The counter belongs to the whole process, so only its growth counts.
        var before = FallbackFaces.Shared.Lookups;

        host.Show(new Label(string.Concat(Enumerable.Repeat("\n\uFDD0", 5_000))));
        host.Draw();

        // Other tests shape text at the same time.
        Assert.InRange(FallbackFaces.Shared.Lookups - before, 1, 1_000);
    }

    [Fact]
    public void A_joined_emoji_is_one_coloured_glyph()
    {
        var (family, single) = (new Label("👨‍👩‍👧"), new Label("😀") { FontSize = 200, Anchors = Anchors.Center });
        host.Show(single);

        // One glyph fits into 30 to 45 units, while three faces side by side would take about
        // three times that.
        Assert.InRange(family.Measure().X, 30, 45);
        var middle = host.Capture().GetPixel(225, 440);
        Assert.True(middle.Red > 200 && middle.Blue < 120, $"{middle} is not yellow");
    }
}
