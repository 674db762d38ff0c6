namespace Kessor.BubbleShooter;

/// <summary>What a cell of the board, or the launcher, can hold.</summary>
public enum Bubble
{
    Red,
    Yellow,
    Green,
    Blue,
    Purple,

    /// <summary>Matches nothing; it has to be dropped or blown up.</summary>
    Stone,

    /// <summary>Matches nothing, like a stone, but is worth freeing.</summary>
    Pearl,

    Rainbow,
    HorizontalBomb,
    CircleBomb,
}

public static class BubbleExtensions
{
    extension(Bubble bubble)
    {
        /// <summary>Whether three of this kind pop.</summary>
        public bool IsColour => bubble <= Bubble.Purple;
    }
}
