namespace Kessor.BubbleShooter;

/// <summary>One shot, as it is to be shown.</summary>
/// <param name="Streak">How many shots in a row popped something before this one.</param>
public sealed record Shot(Bubble Bubble, Flight Flight, Impact Impact, int Streak)
{
    public int PopPoints => Impact.Popped.Sum(cell => Scoring.Popped(Impact.Landed.Bubbles[cell], Streak));

    public int DropPoints => Impact.Dropped.Sum(cell => Scoring.Dropped(Impact.Landed.Bubbles[cell]));
}
