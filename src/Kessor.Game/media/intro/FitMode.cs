namespace Kessor.Multimedia;

/// <summary>Whether the intro is shown whole, or fills its area and is cropped.</summary>
public enum FitMode
{
    Contain,
    Cover,
}
