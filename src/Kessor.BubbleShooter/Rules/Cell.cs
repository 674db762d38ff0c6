namespace Kessor.BubbleShooter;

/// <summary>
/// A place on the hexagonal board. Row 0 hangs from the ceiling; odd rows are indented by half a bubble and one shorter.
/// All lengths of the rules are bubble diameters, from the top left corner of the board, with y growing downwards.
/// </summary>
public readonly record struct Cell(int Row, int Column)
{
    public const float RowHeight = 0.8660254f;

    public Vector2 Center => new(Column + 0.5f + Indent(Row), 0.5f + Row * RowHeight);

    public bool IsOnBoard => Row >= 0 && Column >= 0 && Column < ColumnsIn(Row);

    /// <summary>The up to six cells of the board that touch this one.</summary>
    public IEnumerable<Cell> Neighbours
    {
        get
        {
            var left = Column - 1 + (Row & 1);
            Cell[] around =
            [
                new(Row, Column - 1), new(Row, Column + 1),
                new(Row - 1, left), new(Row - 1, left + 1),
                new(Row + 1, left), new(Row + 1, left + 1),
            ];
            return around.Where(static cell => cell.IsOnBoard);
        }
    }

    public static int ColumnsIn(int row) => Board.Width - (row & 1);

    public static Cell Nearest(Vector2 point)
    {
        var above = Math.Max(0, (int)((point.Y - 0.5f) / RowHeight));
        var (upper, lower) = (InRow(above), InRow(above + 1));
        return Vector2.DistanceSquared(upper.Center, point) < Vector2.DistanceSquared(lower.Center, point) ? upper : lower;

        Cell InRow(int row) => new(row, Math.Clamp((int)(point.X - Indent(row)), 0, ColumnsIn(row) - 1));
    }

    public override string ToString() => $"row {Row}, column {Column}";

    private static float Indent(int row) => (row & 1) / 2f;
}
