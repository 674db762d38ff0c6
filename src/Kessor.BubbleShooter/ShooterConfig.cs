/*
 * Holds the fixed amounts and booster offers that the puzzle reads. GameLogic picks an offer by
 * the number of its Booster, so the list needs one entry for each, in the order of the enum.
 */
namespace Kessor.BubbleShooter;

/// <summary>Amounts, and prices in DC.</summary>
public static class ShooterConfig
{
    public const int ExtraMoves = 5;
    public const int ExtraMovesPrice = 5;
    public const int MaxLives = 5;
    public const int LivesRefillCost = 10;
    /// <summary>
    /// Five minutes. A change counts from the next due time on, as one already stored is kept.
    /// </summary>
    public const int SecondsPerLife = 300;
    public const int StartingCoins = 100;

    /// <summary>Of each booster, to try it out.</summary>
    public const int StartingBoosters = 1;

    /// <summary>In the order of <see cref="Booster"/>.</summary>
    public static IReadOnlyList<BoosterOffer> Boosters { get; } =
    [
        new(Booster.SuperAim, "Super aim", "Lengthens your shooting line", Amount: 3, Price: 4),
        new(Booster.RainbowBubble, "Rainbow bubble", "Matches with any bubble", Amount: 3, Price: 6),
        new(Booster.HorizontalBomb, "Horizontal bomb", "Destroys the entire row touched", Amount: 3, Price: 10),
        new(Booster.CircleBomb, "Circle bomb", "Destroys the circle around the touched row", Amount: 3, Price: 10),
    ];
}
