namespace Kessor.Engine;

public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Across a group: as large as the group. Along it: the free space goes between the children.</summary>
    Stretch,
}

public static class AlignExtensions
{
    /// <summary>The share of the free space that lies before the aligned thing.</summary>
    public static float Fraction(this Align align) => align switch
    {
        Align.Center => 0.5f,
        Align.End => 1,
        _ => 0,
    };
}
