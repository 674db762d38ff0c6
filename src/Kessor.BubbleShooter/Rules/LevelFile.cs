using System.Globalization;

namespace Kessor.BubbleShooter;

/// <summary>
/// Reads a level: the lines "moves: 20", "stars: 1000 2000 3000" and "goal: all" (or any of red, yellow, green, blue,
/// purple and pearl), then the board from the ceiling down. R, Y, G, B and P are the colours, X is a stone, * a pearl
/// and . an empty cell; spaces only make the rows look as they hang. A line that begins with # is a comment.
/// </summary>
public static class LevelFile
{
    private const string Letters = "RYGBPX*";

    /// <summary>The packaged level of that number; null when there is none.</summary>
    public static Level? Load(int number) => Run.Resources.Text($"Levels/{number}", ".txt") is { } text ? Parse(number, text) : null;

    /// <exception cref="FormatException">The text does not describe a playable level.</exception>
    public static Level Parse(int number, string text)
    {
        var lines = Words(text, '\n').Where(static line => line[0] != '#').ToLookup(static line => line.Contains(':'));
        var board = ParseBoard(lines[false]);
        if (board.Loose().Count > 0)
            throw new FormatException($"Level {number}: the bubble in {board.Loose().First()} hangs from nothing.");

        int[] stars = [.. Setting("stars").Select(Number)];
        if (stars is not [> 0 and var one, var two, var three] || one >= two || two >= three)
            throw new FormatException($"Level {number}: 'stars' needs three rising scores.");

        return new Level(number, Number(Setting("moves")[0]), stars, [.. Setting("goal").Select(ParseGoal)], board);

        string[] Setting(string name) =>
            lines[true].Select(static line => Words(line, ':', ' ')).FirstOrDefault(words => words[0] == name) is [_, _, ..] found
                ? found[1..]
                : throw new FormatException($"Level {number}: '{name}' is missing.");
    }

    /// <exception cref="FormatException">A row has the wrong length or an unknown letter.</exception>
    public static Board ParseBoard(IEnumerable<string> rows)
    {
        Dictionary<Cell, Bubble> bubbles = [];
        foreach (var (row, line) in rows.Index())
        {
            var letters = line.Replace(" ", "");
            if (letters.Length != Cell.ColumnsIn(row) || !letters.All(static letter => letter == '.' || Letters.Contains(letter)))
                throw new FormatException($"Row {row} needs {Cell.ColumnsIn(row)} of the letters {Letters}., not '{line}'.");

            foreach (var (column, letter) in letters.Index().Where(static it => it.Item != '.'))
                bubbles[new Cell(row, column)] = (Bubble)Letters.IndexOf(letter);
        }

        return new Board(bubbles);
    }

    private static Goal ParseGoal(string word) =>
        word == "all" ? new Goal(null)
        : Enum.TryParse(word, ignoreCase: true, out Bubble target) && (target.IsColour || target == Bubble.Pearl) ? new Goal(target)
        : throw new FormatException($"'{word}' is no goal.");

    private static int Number(string word) => int.Parse(word, CultureInfo.InvariantCulture);

    private static string[] Words(string text, params char[] separators) =>
        text.Split(separators, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
