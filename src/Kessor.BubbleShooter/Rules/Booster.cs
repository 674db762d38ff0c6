namespace Kessor.BubbleShooter;

/// <summary>The numbers are part of preference keys.</summary>
public enum Booster
{
    /// <summary>Shows the whole flight of every shot for the rest of the level.</summary>
    SuperAim = 0,

    /// <summary>Pops every group that it touches, however small.</summary>
    RainbowBubble = 1,

    /// <summary>Destroys the row that it hits.</summary>
    HorizontalBomb = 2,

    /// <summary>Destroys all within two cells of what it hits.</summary>
    CircleBomb = 3,
}

public static class BoosterExtensions
{
    extension(Booster booster)
    {
        /// <summary>What the booster puts into the launcher, if anything.</summary>
        public Bubble? Bubble => booster switch
        {
            Booster.RainbowBubble => BubbleShooter.Bubble.Rainbow,
            Booster.HorizontalBomb => BubbleShooter.Bubble.HorizontalBomb,
            Booster.CircleBomb => BubbleShooter.Bubble.CircleBomb,
            _ => null,
        };
    }
}
