namespace Kessor.BubbleShooter;

/// <summary>Each is a packaged file of that name.</summary>
public enum ShooterSound
{
    Button,
    Shoot,
    Bounce,
    Stick,
    Swap,
    Booster,
    Blast,
    Drop,
    Pearl,
    Star,
    Win,
    Lose,
    CoinsPopButton,

    // A rising scale, so that a larger group sounds like more.
    Pop1,
    Pop2,
    Pop3,
    Pop4,
    Pop5,
    Pop6,
}
