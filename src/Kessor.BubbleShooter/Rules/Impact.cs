namespace Kessor.BubbleShooter;

/// <summary>What a bubble does to a board at the end of its flight.</summary>
/// <param name="Landed">The board with the bubble snapped in and nothing removed yet.</param>
/// <param name="Dropped">The bubbles that lost their hold.</param>
public sealed record Impact(Board Landed, IReadOnlySet<Cell> Popped, IReadOnlySet<Cell> Dropped, Board After)
{
    private const int SmallestGroup = 3;
    private const float BlastRadius = 2.1f;

    public static Impact Of(Board board, Flight flight, Bubble bubble)
    {
        var landing = flight.Landing;
        var target = flight.Touched ?? landing;
        var landed = board.With(landing, bubble);
        HashSet<Cell> popped = bubble switch
        {
            Bubble.Rainbow => [landing, .. landing.Neighbours.Where(cell => board[cell] is { IsColour: true }).SelectMany(board.GroupAt)],
            Bubble.HorizontalBomb => [landing, .. board.Bubbles.Keys.Where(cell => cell.Row == target.Row)],
            Bubble.CircleBomb => [landing, .. board.Bubbles.Keys.Where(cell => Vector2.Distance(cell.Center, target.Center) < BlastRadius)],
            _ => landed.GroupAt(landing) is { Count: >= SmallestGroup } group ? group : [],
        };
        if (popped.Count == 0)
            return new Impact(landed, popped, popped, landed);

        var rest = landed.Without(popped);
        var dropped = rest.Loose();
        return new Impact(landed, popped, dropped, rest.Without(dropped));
    }
}
