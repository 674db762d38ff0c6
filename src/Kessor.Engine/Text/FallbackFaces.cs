using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Kessor.Engine;

/// <summary>
/// Remembers which installed face has a character that the text's own lacks. The shaper asks for each such character
/// anew, line breaks included, and the system takes up to half a millisecond to answer.
/// </summary>
public sealed class FallbackFaces : ICharacterMatcher
{
    private readonly ConcurrentDictionary<(string Family, int Weight, SKFontStyleSlant Slant, int Character), SKTypeface?> answers = new();

    private FallbackFaces()
    {
    }

    public static FallbackFaces Shared { get; } = new();

    /// <summary>How often the system has been asked.</summary>
    public int Lookups { get; private set; }

    SKTypeface? ICharacterMatcher.MatchCharacter(
        string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        answers.GetOrAdd((familyName, weight, slant, character), _ =>
        {
            Lookups++;
            return SKFontManager.Default.MatchCharacter(familyName, weight, width, slant, bcp47, character);
        });
}
