namespace Kessor.BubbleShooter;

/// <summary>What things are worth.</summary>
public static class Scoring
{
    /// <summary>For each move that is left when the level is won.</summary>
    public const int SpareMove = 200;

    private const int Pop = 50;
    private const int Drop = 100;
    private const int Pearl = 500;
    private const int StreakStep = 10;
    private const int LongestStreak = 5;

    /// <param name="streak">How many shots in a row popped something before this one.</param>
    public static int Popped(Bubble bubble, int streak) =>
        bubble == Bubble.Pearl ? Pearl : Pop + StreakStep * Math.Min(streak, LongestStreak);

    public static int Dropped(Bubble bubble) => bubble == Bubble.Pearl ? Pearl : Drop;
}
