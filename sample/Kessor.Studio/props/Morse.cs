namespace Kessor.Studio;

/// <summary>What the tower says: E, L, S, E.</summary>
internal static class Morse
{
    public static readonly string[] Letters = [".", ".-..", "...", "."];

    /// <summary>When the lamp is on, in seconds from the start of the clip.</summary>
    public static readonly IReadOnlyList<(double Start, double Length)> Flashes = [.. Schedule(start: 1, dot: 0.3)];

    /// <summary>How bright the lamp is, 0 to 1.</summary>
    public static double Lamp(double time) =>
        Flashes.Max(flash => Clamp(Min(time - flash.Start, flash.Start + flash.Length - time) / 0.08 + 0.5, 0, 1));

    private static IEnumerable<(double, double)> Schedule(double start, double dot)
    {
        foreach (var letter in Letters)
        {
            foreach (var length in letter.Select(sign => sign == '-' ? 3 * dot : dot))
            {
                yield return (start, length);
                start += length + dot;
            }

            start += 2 * dot;
        }
    }
}
