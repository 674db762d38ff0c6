namespace Kessor.UI;

/// <summary>Equal cells in a fixed number of columns. A row or column that is not full is aligned by itself.</summary>
public sealed class DynamicFixedGridLayoutGroup : Box
{
    public DynamicFixedGridLayoutGroup() => Anchors = Anchors.TopCenter;

    public Vector2 cellSize { get; set => SetLayout(ref field, value); } = new(100);

    public Vector2 spacing { get; set => SetLayout(ref field, value); }

    /// <summary>At least 1.</summary>
    public int columns { get; set => SetLayout(ref field, Math.Max(1, value)); } = 4;

    public GridCorner startCorner { get; set => SetLayout(ref field, value); }

    public GridAxis startAxis { get; set => SetLayout(ref field, value); }

    public (Align Horizontal, Align Vertical) childAlignment { get; set => SetLayout(ref field, value); }

    /// <summary>As wide as the content, or else anchored to both sides of the parent; stretched cells always do the latter.</summary>
    public bool fitWidth { get; set => SetFitting(ref field, value); } = true;

    /// <summary>As high as the content, or else anchored to the top and bottom of the parent.</summary>
    public bool fitHeight { get; set => SetFitting(ref field, value); } = true;

    /// <summary>Whether empty columns are left out of the content's width.</summary>
    public bool shrinkWidthToUsedColumns { get; set => SetLayout(ref field, value); }

    /// <summary>Whether the columns share the group's width.</summary>
    public bool stretchCellWidth { get; set => SetFitting(ref field, value); }

    /// <summary>Whether a stretched cell keeps the proportions of <see cref="cellSize"/>, rather than its height.</summary>
    public bool keepCellAspectRatio { get; set => SetLayout(ref field, value); } = true;

    /// <summary>For code that needs the children's places before the frame ends.</summary>
    public void RefreshNow()
    {
        InvalidateLayout();
        if (IsShown)
            Run.Screen.UpdateLayout();
    }

    protected override Vector2 MeasureContent(float maxWidth) => ContentSize(CellSize(maxWidth), Cells().Count);

    protected override void ArrangeChildren(Rect area)
    {
        var (cells, cell) = (Cells(), CellSize(area.Width));
        var (rows, content) = (Rows(cells.Count), ContentSize(cell, cells.Count));
        var alignment = new Vector2(childAlignment.Horizontal.Fraction(), childAlignment.Vertical.Fraction());
        var origin = area.Position + (area.Size - content) * alignment;
        foreach (var (index, child) in cells.Index())
        {
            // The child's cell, within the block of cells that it is aligned and mirrored with.
            var (place, block) = startAxis == GridAxis.Horizontal
                ? (new Vector2(index % columns, index / columns), new Vector2(InLine(index, columns), rows))
                : (new Vector2(index / rows, index % rows), new Vector2(UsedColumns(cells.Count), InLine(index, rows)));
            if (startCorner is GridCorner.UpperRight or GridCorner.LowerRight)
                place.X = block.X - 1 - place.X;
            if (startCorner is GridCorner.LowerLeft or GridCorner.LowerRight)
                place.Y = block.Y - 1 - place.Y;

            var free = Vector2.Max(Vector2.Zero, content - Extent(cell, block));
            child.Arrange(new Rect(origin + free * alignment + place * (cell + spacing), cell));
        }

        int InLine(int index, int lineLength) => Math.Min(lineLength, cells.Count - index / lineLength * lineLength);
    }

    private List<SceneObject> Cells() => [.. Children.Where(static child => child.TakesPartInLayout)];

    private int Rows(int count) => (count + columns - 1) / columns;

    private int UsedColumns(int count) =>
        Math.Min(columns, count == 0 || startAxis == GridAxis.Horizontal ? count : (count + Rows(count) - 1) / Rows(count));

    private Vector2 CellSize(float innerWidth)
    {
        if (!stretchCellWidth || !float.IsFinite(innerWidth))
            return cellSize;

        var width = Math.Max(0, (innerWidth - spacing.X * (columns - 1)) / columns);
        return new Vector2(width, keepCellAspectRatio && cellSize.X > 0 ? width * cellSize.Y / cellSize.X : cellSize.Y);
    }

    private Vector2 ContentSize(Vector2 cell, int count) =>
        Extent(cell, new Vector2(shrinkWidthToUsedColumns ? UsedColumns(count) : columns, Rows(count)));

    private Vector2 Extent(Vector2 cell, Vector2 counts) => cell * counts + spacing * Vector2.Max(Vector2.Zero, counts - Vector2.One);

    private void SetFitting(ref bool store, bool value)
    {
        if (!SetLayout(ref store, value))
            return;

        var stretched = new Vector2(fitWidth && !stretchCellWidth ? 0 : 1, fitHeight ? 0 : 1);
        var min = Anchors.Pivot * (Vector2.One - stretched);
        Anchors = Anchors with { Min = min, Max = min + stretched };
    }
}
