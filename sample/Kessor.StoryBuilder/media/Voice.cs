namespace Kessor.StoryBuilder;

/// <summary>How the speech synthesiser sounds.</summary>
/// <param name="Variant">An espeak-ng voice variant, such as "m3".</param>
/// <param name="Speed">Words a minute.</param>
/// <param name="Pitch">From 0 to 99.</param>
internal sealed record Voice(string Variant, int Speed, int Pitch);
