/*
 * Lays children out in rows of equal cells, skipping those that take no part in layout. Measuring
 * and arranging both rebuild the rows and share the cell width and row height, so they agree for
 * the same width.
 */
namespace Kessor.Engine;

/// <summary>Children in equal columns that share the width; each row is as high as its highest child.</summary>
public class Grid(int columns) : Box
{
    public Vector2 Spacing { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var rows = Rows();
        // With unlimited width a cell is as wide as the widest child; without children the
        // nullable maximum is null and gives 0.
        var cell = float.IsFinite(maxWidth)
            ? CellWidth(maxWidth)
            : rows.SelectMany(static row => row).Max(static it => (float?)it.Measure().X) ?? 0;
        return new Vector2(
            cell * columns + Spacing.X * (columns - 1),
            rows.Sum(row => RowHeight(row, cell)) + Spacing.Y * Math.Max(0, rows.Count - 1));
    }

    protected override void ArrangeChildren(Rect area)
    {
        var (cell, y) = (CellWidth(area.Width), area.Y);
        foreach (var row in Rows())
        {
            var height = RowHeight(row, cell);
            foreach (var (index, child) in row.Index())
                child.Arrange(new Rect(area.X + index * (cell + Spacing.X), y, cell, height));
            y += height + Spacing.Y;
        }
    }

    private static float RowHeight(SceneObject[] row, float cell) => row.Max(child => child.Measure(cell).Y);

    private List<SceneObject[]> Rows() => [.. Children.Where(static child => child.TakesPartInLayout).Chunk(columns)];

    /// <summary>
    /// Three columns in 320 with a spacing of 10 get (320 - 20) / 3 = 100 each.
    /// </summary>
    private float CellWidth(float width) => Math.Max(0, (width - Spacing.X * (columns - 1)) / columns);
}
