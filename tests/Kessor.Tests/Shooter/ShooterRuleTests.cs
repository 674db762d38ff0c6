/*
 * Pins down the rules of the bubble shooter on small boards drawn as text, one character to a
 * bubble and a dot for a free cell. Single shots go through Fire, which traces the flight over the
 * parsed board and works out the impact, and Picture turns the result back into text to compare.
 * Rules about moves, boosters and score need a whole round, which Start builds from level text
 * with a fixed seed.
 */
using Kessor.BubbleShooter;

namespace Kessor.Tests;

public class ShooterRuleTests
{
    private static readonly Vector2 Below = new(5.5f, 10);

    [Fact]
    public void A_shot_bounces_off_the_wall_at_the_angle_it_came_in()
    {
        // A bubble's centre turns half a cell before the wall, at x = 10.5 on a board 11 wide.
        // From (5.5, 10) at 45 degrees it gets there after 5 up, at y = 5, and the 4.5 left to the
        // top row take it back to x = 6.
        var flight = Flight.Trace(Board(), Below, 45);

        Assert.Equal([(5.5f, 10), (10.5f, 5), (6, 0.5f)], flight.Points.Select(it => (MathF.Round(it.X, 3), MathF.Round(it.Y, 3))));
        Assert.Null(flight.Touched);
        Assert.Equal(0, flight.Landing.Row);
    }

    /// <summary>
    /// The red bubble's centre is at x = 5.5, and row 1 is shifted by half a cell, so a slight lean
    /// decides between columns 4 and 5. At 7 degrees the shot is about 1.17 to the side at the top,
    /// more than one bubble's width, and passes.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 5)]
    [InlineData(-2, 1, 4)]
    [InlineData(7, 0, 6)]
    public void A_shot_snaps_into_the_free_cell_where_it_stops(float angle, int row, int column) =>
        Assert.Equal(new Cell(row, column), Flight.Trace(Board(". . . . . R . . . . ."), Below, angle).Landing);

    // Each shot flies straight up and lands in row 2, column 5.
    [Theory]
    [InlineData(Bubble.Green, "GGYYBBYYXXP RRR*BGRRYP .....G..... ")]
    [InlineData(Bubble.Blue, "GGYY..YYXXP RRR*.GRRYP ")]
    [InlineData(Bubble.Rainbow, "GGYY..YYXXP RRR*..RRYP ")]
    public void Three_of_a_colour_pop_two_stay_and_a_rainbow_takes_all_it_touches(Bubble bubble, string after) =>
        Assert.Equal(after, Picture(Fire(bubble, "GGYYBBYYXXP", "RRR*BGRRYP").After));

    [Fact]
    public void What_hung_only_from_the_popped_group_falls()
    {
        // The shot lands in row 2 and pops with the six reds above it. The pearl, the stone and
        // the blue below the pearl lose their hold, while the yellow stays because its green
        // neighbours reach the top.
        var impact = Fire(Bubble.Red, "G...RR....B", "G..RRRR..B", "GY.*...X...", "...B......");

        Assert.Equal([Bubble.Blue, Bubble.Stone, Bubble.Pearl], impact.Dropped.Select(cell => impact.Landed.Bubbles[cell]).Order());
        Assert.Equal("G.........B G........B GY......... ", Picture(impact.After));
    }

    /// <summary>
    /// Row 2 is full, so the bomb stops below it, yet the circle is centred on the bubble it hit,
    /// row 2, column 5: it clears 5 cells there, 4 in row 1 and 3 in row 0. The row bomb clears row
    /// 2, and the R beneath goes with it.
    /// </summary>
    [Theory]
    [InlineData(Bubble.HorizontalBomb, "RGBYRGBYRGB GBYRGBYRGB ")]
    [InlineData(Bubble.CircleBomb, "RGBY...YRGB GBY....RGB XXB.....RGB R......... ")]
    public void Bombs_destroy_their_row_or_circle_with_the_stones_in_it(Bubble bomb, string after) =>
        Assert.Equal(after, Picture(Fire(bomb, "RGBYRGBYRGB", "GBYRGBYRGB", "XXBYXGBYRGB", "R.........").After));

    [Fact]
    public void A_booster_costs_no_move_and_leaves_the_colours_in_the_launcher()
    {
        var round = Start("moves: 5", "goal: all", "RGBYRGBYRGB", "GBYRGBYRGB");
        var (current, next) = (round.Current, round.Next);

        round.Use(Booster.SuperAim);
        round.Use(Booster.CircleBomb);
        // Choosing the loaded bomb a second time takes it out again, so the colour from before is
        // back.
        round.Use(Booster.CircleBomb);
        Assert.Equal((true, current), (round.HasSuperAim, round.Current));

        round.Use(Booster.HorizontalBomb);
        Assert.False(round.Swap());
        Assert.Equal(Bubble.HorizontalBomb, round.Shoot(0).Bubble);
        Assert.Equal((5, current, next), (round.MovesLeft, round.Current, round.Next));

        Assert.True(round.Swap());
        Assert.Equal([next, current], [round.Current, round.Next]);
    }

    [Fact]
    public void A_round_is_lost_after_its_last_bubble_and_can_still_be_won_with_more()
    {
        var round = Start("moves: 2", "goal: pearl", "X...RRR...X", "...*......");

        round.Shoot(15);
        Assert.Equal((RoundState.Playing, null), (round.State, round.Next));
        round.Shoot(-18);
        Assert.Equal(RoundState.Lost, round.State);

        round.Continue(3);
        round.Shoot(1);

        // The two stones and the two bubbles that missed are the four left over, and 3 added moves
        // less 1 leave two. The sum is 1500, exactly the second star's threshold in Start.
        var (fourPops, pearl, fourLeftOnBoard, twoSpareMoves) = (200, 500, 400, 400);
        Assert.Equal((RoundState.Won, fourPops + pearl + fourLeftOnBoard + twoSpareMoves, 2), (round.State, round.Score, round.Stars));
    }

    [Theory]
    [InlineData("moves: 5\nstars: 1 2 3\ngoal: all\nRRR", "Row 0")]
    [InlineData("moves: 5\nstars: 1 2 3\ngoal: all\nR..........\n.....G....", "hangs from nothing")]
    [InlineData("moves: 5\nstars: 3 2 1\ngoal: all\nR..........", "rising")]
    [InlineData("moves: 5\nstars: 1 2 3\ngoal: stone\nR..........", "no goal")]
    [InlineData("stars: 1 2 3\ngoal: all\nR..........", "'moves' is missing")]
    public void A_faulty_level_file_says_what_is_wrong(string text, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => LevelFile.Parse(1, text)).Message);

    private static Board Board(params string[] rows) => LevelFile.ParseBoard(rows);

    private static Round Start(params string[] lines) =>
        new(LevelFile.Parse(1, "stars: 500 1500 2500\n" + string.Join('\n', lines)), new Random(1));

    private static Impact Fire(Bubble bubble, params string[] rows) => Impact.Of(Board(rows), Flight.Trace(Board(rows), Below, 0), bubble);

    private static string Picture(Board board) => string.Concat(Enumerable.Range(0, board.LowestRow + 1).Select(row =>
        string.Concat(Enumerable.Range(0, Cell.ColumnsIn(row))
            .Select(column => board[new Cell(row, column)] is { } it ? "RYGBPX*"[(int)it] : '.')) + " "));
}
