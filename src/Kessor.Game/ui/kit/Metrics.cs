namespace Kessor.UI;

/// <summary>The measures that all screens share, in units of the 800 x 1600 layout.</summary>
public static class Metrics
{
    public const float Side = 32;
    public const float Gap = 24;
    public const float Radius = 32;
    public const float Touch = 88;
    public const float StatusBar = 60;

    /// <summary>Of a header, the status bar over it included.</summary>
    public const float Header = 188;
}
