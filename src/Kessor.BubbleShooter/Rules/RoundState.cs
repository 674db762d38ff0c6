namespace Kessor.BubbleShooter;

public enum RoundState
{
    Playing,
    Won,

    /// <summary>No move is left; <see cref="Round.Continue"/> takes the round up again.</summary>
    Lost,
}
