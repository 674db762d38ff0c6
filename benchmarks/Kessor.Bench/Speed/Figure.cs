namespace Kessor.Bench;

/// <summary>One row of the table.</summary>
/// <param name="Yardstick">In the same unit as the value; null when the target is an amount rather than a ratio.</param>
/// <param name="Target">The most that the ratio, or else the value, may be; null for a figure that is only reported.</param>
internal sealed record Figure(string Name, double Value, string Unit, (string Name, double Value)? Yardstick = null, double? Target = null)
{
    public static string Heading { get; } =
        $"{Row("figure", "measured", "yardstick", "ratio", "target", "")}\n{Row("-", "-:", "-", "-:", "-:", "-")}";

    public bool IsMissed => Target is { } most && !(Score <= most);

    private double Score => Value / (Yardstick?.Value ?? 1);

    /// <summary>The 99th percentile of frame times, which has to leave half of a 60 Hz frame free.</summary>
    public static Figure SlowFrame(string during, Timings frames) =>
        new($"99th-percentile frame: {during}", frames.Percentile(99), "ms", ("a 60 Hz frame", 1000 / 60.0), 0.5);

    /// <summary>A row of a Markdown table.</summary>
    public override string ToString() => Row(
        Name,
        Amount(Value),
        Yardstick is var (name, value) ? $"{name}: {Amount(value)}" : "",
        Yardstick is null ? "" : $"{Score:0.00}x",
        Target is null ? "" : Yardstick is null ? $"{Target} {Unit}" : $"{Target}x",
        Target is null ? "" : IsMissed ? "MISS" : "met");

    private static string Row(string name, string value, string yardstick, string ratio, string target, string verdict) =>
        $"| {name,-55} | {value,9} | {yardstick,-30} | {ratio,6} | {target,6} | {verdict,-4} |";

    private string Amount(double value) => value switch
    {
        < 1 => $"{value:0.000} {Unit}",
        < 10 => $"{value:0.00} {Unit}",
        _ => $"{value:0.0} {Unit}",
    };
}
