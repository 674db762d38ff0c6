namespace Kessor.BubbleShooter;

/// <summary>The bubbles that hang from the ceiling. A board never changes; a shot makes a new one.</summary>
public sealed class Board(IEnumerable<KeyValuePair<Cell, Bubble>> bubbles)
{
    /// <summary>From wall to wall, in bubbles.</summary>
    public const int Width = 11;

    private readonly Dictionary<Cell, Bubble> cells = new(bubbles);

    public IReadOnlyDictionary<Cell, Bubble> Bubbles => cells;

    /// <summary>-1 on an empty board.</summary>
    public int LowestRow => cells.Keys.Select(static cell => cell.Row).DefaultIfEmpty(-1).Max();

    public Bubble? this[Cell cell] => cells.TryGetValue(cell, out var bubble) ? bubble : null;

    /// <exception cref="ArgumentException">The cell is taken.</exception>
    public Board With(Cell cell, Bubble bubble) => new(cells.Append(new(cell, bubble)));

    public Board Without(IReadOnlySet<Cell> gone) => new(cells.Where(it => !gone.Contains(it.Key)));

    /// <summary>The bubble in a cell and all of its kind that are connected to it.</summary>
    public HashSet<Cell> GroupAt(Cell start) => Flood([start], cell => this[cell] == cells[start]);

    /// <summary>The bubbles that nothing connects to the ceiling.</summary>
    public HashSet<Cell> Loose() => [.. cells.Keys.Except(Flood(cells.Keys.Where(static cell => cell.Row == 0), cells.ContainsKey))];

    /// <summary>The bubbles that border on the open space below the board.</summary>
    public IEnumerable<Bubble> Exposed()
    {
        var floor = LowestRow + 1;
        var open = Flood([new Cell(floor, 0)], cell => cell.Row <= floor && !cells.ContainsKey(cell));
        return cells.Where(it => it.Key.Neighbours.Any(open.Contains)).Select(static it => it.Value);
    }

    private static HashSet<Cell> Flood(IEnumerable<Cell> starts, Func<Cell, bool> belongs)
    {
        HashSet<Cell> found = [.. starts];
        var open = new Queue<Cell>(found);
        while (open.TryDequeue(out var cell))
        {
            foreach (var neighbour in cell.Neighbours)
            {
                if (belongs(neighbour) && found.Add(neighbour))
                    open.Enqueue(neighbour);
            }
        }

        return found;
    }
}
