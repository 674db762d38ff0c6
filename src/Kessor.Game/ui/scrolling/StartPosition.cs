namespace Kessor.UI;

/// <summary>Where a <see cref="ScrollRectHelper"/> puts its view at first.</summary>
public enum StartPosition
{
    Top,
    Middle,
    Bottom,
    Custom,
}
