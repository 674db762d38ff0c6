namespace Kessor.UI;

/// <summary>Where a grid puts its first child.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
