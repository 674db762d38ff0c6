namespace Kessor.UI;

/// <summary>Whether a grid fills its rows or its columns first.</summary>
public enum GridAxis
{
    Horizontal,
    Vertical,
}
