namespace Kessor.Studio;

/// <summary>Progress from 0 to 1 of a movement that begins at a time and takes so many seconds.</summary>
internal static class Ease
{
    public static double Smooth(double time, double start, double seconds)
    {
        var share = Clamp((time - start) / seconds, 0, 1);
        return share * share * (3 - 2 * share);
    }

    /// <summary>Overshoots a little before it settles.</summary>
    public static double Pop(double time, double start, double seconds = 0.4)
    {
        var left = Clamp((time - start) / seconds, 0, 1) - 1;
        return 1 + left * left * (2.5 * left + 1.5);
    }

    /// <summary>Jumps to 1 at the start and dies away.</summary>
    public static double Flash(double time, double start, double seconds) => time < start ? 0 : Exp(-4 * (time - start) / seconds);
}
