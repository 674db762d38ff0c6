namespace Kessor.Testing.Trials;

/// <param name="Trail">What the round did last before it.</param>
/// <param name="Replay">The command that plays the round again.</param>
public sealed record Fault(string What, IReadOnlyList<string> Trail, string Replay)
{
    public const int TrailLength = 12;

    public override string ToString() => $"FAULT {What}\n{string.Concat(Trail.Select(static it => $"  after: {it}\n"))}  replay: {Replay}";
}
