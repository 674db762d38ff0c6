namespace Kessor.BubbleShooter;

/// <param name="Moves">The number of bubbles to shoot.</param>
/// <param name="StarScores">The scores for one, two and three stars.</param>
public sealed record Level(int Number, int Moves, IReadOnlyList<int> StarScores, IReadOnlyList<Goal> Goals, Board Board)
{
    /// <summary>The packaged levels are numbered from 1 to this.</summary>
    public const int Count = 30;

    /// <summary>From 0 to 3.</summary>
    public int StarsFor(int score) => StarScores.Count(needed => score >= needed);
}
