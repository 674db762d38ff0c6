/*
 * Checks layout results in canvas units on a headless host: where a grid puts its cells, and how
 * fitters size a box or image from its picture or children. Each test builds a small tree, shows
 * it and compares rectangles. Changes made after Show take effect only once the host steps, which
 * is why a Step comes before those later checks.
 */
namespace Kessor.Tests;

public sealed class GridAndFitterTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Cells are 100 square in a grid of 400 by 200. Filling by rows and centred, the fifth cell is
    /// alone in its row at (400 - 100) / 2 = 150. Filling by columns, five cells need three
    /// columns, 300 wide, so they start at 50 and the lone last cell sits at y 50.
    /// </summary>
    [Theory]
    [InlineData(GridAxis.Horizontal, GridCorner.UpperLeft, Align.Center, "0,0 100,0 200,0 300,0 150,100")]
    [InlineData(GridAxis.Horizontal, GridCorner.LowerRight, Align.Start, "300,100 200,100 100,100 0,100 0,0")]
    [InlineData(GridAxis.Vertical, GridCorner.UpperLeft, Align.Center, "50,0 50,100 150,0 150,100 250,50")]
    [InlineData(GridAxis.Vertical, GridCorner.UpperRight, Align.End, "300,0 300,100 200,0 200,100 100,100")]
    public void Five_cells_in_four_columns(GridAxis axis, GridCorner corner, Align align, string places)
    {
        var grid = new DynamicFixedGridLayoutGroup { startAxis = axis, startCorner = corner, childAlignment = (align, align) };
        // The inactive box at index 2 must take no place, which leaves five cells out of six.
        grid.Children.Add(Enumerable.Range(0, 6).Select(static index => new Box { Active = index != 2 }));
        host.Show(grid);

        Assert.Equal(new Vector2(400, 200), grid.Size);
        Assert.Equal(places, string.Join(' ', grid.Children.Where(static it => it.Active).Select(static it => $"{it.Rect.X},{it.Rect.Y}")));
    }

    [Fact]
    public void Stretched_cells_share_the_width_and_an_empty_grid_is_as_high_as_its_padding()
    {
        var grid = new DynamicFixedGridLayoutGroup { columns = 3, stretchCellWidth = true, Padding = 15 };
        (grid.cellSize, grid.spacing) = (new Vector2(100, 150), new Vector2(10));
        host.Show(grid);
        Assert.Equal(new Vector2(800, 30), grid.Size);

        var cell = grid.Add(new Box());
        host.Step();
        // Width 800 less 2 x 15 padding and 2 x 10 spacing leaves 750, so 250 for each of three
        // columns. The height keeps the 100:150 ratio, giving 375, and the grid is 375 + 30 = 405
        // high.
        Assert.Equal((new Rect(15, 15, 250, 375), 405), (cell.Rect, grid.Size.Y));
    }

    [Fact]
    public void Fitters_follow_a_picture_that_arrives_late()
    {
        var ratio = new ContentImageAutoRatio();
        var bubble = new Image { Anchors = Anchors.TopLeft, Square = 400, Components = { ratio } };
        var wallpaper = new Image { Components = { new ImageCoverFitter() } };
        ratio.ApplyWhenReady();
        host.Show(wallpaper, bubble);
        Assert.Equal(new Vector2(400), bubble.Size);

        bubble.Picture = wallpaper.Picture = bubble.Own(Picture.Decode(TestPictures.Png(40, 20))!);
        host.Step();

        // The 2:1 picture halves the bubble's height at its fixed width of 400. The wallpaper must
        // cover 800 by 1600, so it grows to 3200 by 1600 and is centred at (800 - 3200) / 2 =
        // -1200.
        Assert.Equal((new Vector2(400, 200), new Rect(-1200, 0, 3200, 1600)), (bubble.Size, wallpaper.Rect));
    }

    [Fact]
    public void Fitting_to_children_counts_offsets_and_comes_to_rest_around_a_stretched_child()
    {
        var group = new Box { Anchors = Anchors.TopLeft, Components = { new FitToChildren { padding = new Vector2(10) } } };
        group.Add(new Box { Anchors = Anchors.TopLeft, Square = 100 });
        group.Add(new Box { Anchors = Anchors.TopLeft, Square = 100, Offset = new Vector2(200, 50) });
        host.Show(group);
        host.Step(5);
        // The children reach 200 + 100 = 300 across and 50 + 100 = 150 down; the padding adds 10
        // once to each axis.
        Assert.Equal(new Vector2(310, 160), group.Size);

        // This child takes its size from the group while the group takes its size from its
        // children. The first Draw uses up the pending changes, so an empty second one shows that
        // the two no longer push each other.
        group.Add(new Box());
        host.Step(5);
        host.Draw();
        host.Step(5);
        Assert.True(host.Draw().IsEmpty);
    }
}
