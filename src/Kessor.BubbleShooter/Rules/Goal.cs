namespace Kessor.BubbleShooter;

/// <summary>Something that has to be gone from the board.</summary>
/// <param name="Target">A colour or the pearls; null for all coloured bubbles.</param>
public readonly record struct Goal(Bubble? Target)
{
    public bool Wants(Bubble bubble) => Target is { } target ? bubble == target : bubble.IsColour;

    public int RemainingOn(Board board) => board.Bubbles.Values.Count(Wants);
}
