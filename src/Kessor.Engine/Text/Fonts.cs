/*
 * Gives RichTextKit its typefaces and cuts text so that emoji get a face of their own. ShapedText
 * runs its text through SplitEmoji and names a family by each piece's flag, which
 * TypefaceFromStyle turns into a face. Both steps share the lazily loaded emoji face.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Kessor.Engine;

/// <summary>Finds the installed typefaces: Inter for text, or the system's own, and a colour font for emoji.</summary>
internal sealed class Fonts : FontMapper
{
    public const string TextFamily = "Inter";
    public const string EmojiFamily = "Emoji";

    private const int SmilingFace = 0x1F600;

    // Without this language the system may answer with a monochrome face.
    private static readonly Lazy<SKTypeface> Emoji =
        new(static () => SKFontManager.Default.MatchCharacter(null, ["und-Zsye"], SmilingFace) ?? SKTypeface.Default);

    private static readonly ConcurrentDictionary<(int Weight, bool Italic), SKTypeface> Faces = new();

    private Fonts() => FontFallback.CharacterMatcher = FallbackFaces.Shared;

    public static Fonts Mapper { get; } = new();

    /// <summary>Cuts a text so that each emoji, however many code points it joins, is a piece of its own.</summary>
    public static IEnumerable<(string Text, bool IsEmoji)> SplitEmoji(string text)
    {
        // Start of the plain text not yet returned. For "a", U+1F600, "b" the elements start at 0,
        // 1 and 3, giving three pieces.
        var plainFrom = 0;
        for (int at = 0, length; at < text.Length; at += length)
        {
            length = StringInfo.GetNextTextElementLength(text, at);
            if (!IsEmoji(text.AsSpan(at, length)))
                continue;

            if (at > plainFrom)
                yield return (text[plainFrom..at], false);
            yield return (text.Substring(at, length), true);
            plainFrom = at + length;
        }

        if (plainFrom < text.Length)
            yield return (text[plainFrom..], false);
    }

    /// <summary>
    /// A family other than the emoji one gets the text face, cached by weight and slant.
    /// </summary>
    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontFamily == EmojiFamily ? Emoji.Value : Faces.GetOrAdd((style.FontWeight, style.FontItalic), Load);

    private static SKTypeface Load((int Weight, bool Italic) face)
    {
        var slant = face.Italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
        return SKTypeface.FromFamilyName(TextFamily, face.Weight, (int)SKFontStyleWidth.Normal, slant) ?? SKTypeface.Default;
    }

    private static bool IsEmoji(ReadOnlySpan<char> element)
    {
        // The text selector wins, even where the emoji face has a glyph.
        if (element.Contains('\uFE0E'))
            return false;
        // Catches keycaps such as 1, U+FE0F, U+20E3, whose leading digit lies outside the ranges
        // below.
        if (element.ContainsAny('\uFE0F', '\u20E3'))
            return true;

        Rune.DecodeFromUtf16(element, out var first, out _);
        if (first.Value is not (>= 0x231A and <= 0x23FF or >= 0x2600 and <= 0x27BF or >= 0x2B1B and <= 0x2B55 or >= 0x1F000 and <= 0x1FAFF))
            return false;

        // The ranges also hold characters that are no emoji, so the face's glyphs decide.
        using var font = new SKFont(Emoji.Value);
        return font.ContainsGlyph(first.Value);
    }
}
