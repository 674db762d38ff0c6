namespace Kessor.UI;

/// <summary>Icons that stand for the same thing on several screens.</summary>
public static class Icons
{
    public const MaterialIconKind Coin = MaterialIconKind.StarFourPointsCircle;
}
