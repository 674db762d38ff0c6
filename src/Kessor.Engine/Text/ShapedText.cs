using SkiaSharp;
using Topten.RichTextKit;

namespace Kessor.Engine;

/// <summary>Text that has been shaped and broken into lines once, and can be drawn any number of times.</summary>
public sealed class ShapedText
{
    /// <summary>More characters than this are not shown: shaping them would hold up the frame.</summary>
    public const int MostCharacters = 10_000;

    // The shaper keeps caches that are shared by all runs of a process.
    private static readonly Lock Shaper = new();
    private static readonly TextPaintOptions Options = new()
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        SubpixelPositioning = true,
    };

    private readonly TextBlock block;
    private readonly float maxWidth;
    private readonly float lineStart;
    private readonly bool isBroken;

    /// <param name="maxLines">What does not fit into that many lines ends in an ellipsis.</param>
    /// <param name="lineHeight">A multiple of the font's own.</param>
    public ShapedText(
        IReadOnlyList<(string Text, TextStyle Style)> spans,
        float maxWidth = float.PositiveInfinity,
        Align align = Align.Start,
        int? maxLines = null,
        float lineHeight = 1)
    {
        this.maxWidth = maxWidth;
        block = new TextBlock
        {
            FontMapper = Fonts.Mapper,
            MaxWidth = float.IsFinite(maxWidth) ? Math.Max(1, maxWidth) : null,
            MaxLines = maxLines,
            Alignment = align switch { Align.Center => TextAlignment.Center, Align.End => TextAlignment.Right, _ => TextAlignment.Left },
        };

        var (room, breaks) = (MostCharacters, 0);
        lock (Shaper)
        {
            foreach (var (whole, style) in spans)
            {
                // The round trip turns half a surrogate pair, which the shaper cannot take, into a replacement character.
                var text = System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(whole[..Math.Min(whole.Length, room)]));
                room -= text.Length;
                breaks += text.AsSpan().Count('\n');
                foreach (var (piece, isEmoji) in Fonts.SplitEmoji(text.Replace("\r", "", StringComparison.Ordinal)))
                    block.AddText(piece, Convert(style, isEmoji, lineHeight));
            }

            Size = new Vector2(MathF.Ceiling(block.MeasuredWidth), MathF.Ceiling(block.MeasuredHeight));
            lineStart = block.MaxWidth is { } width ? (width - Size.X) * align.Fraction() : 0;

            // The block calls itself truncated as soon as it has used its last line, whether text is left over or not.
            IsTruncated = block.Truncated
                && (block.MeasuredLength < block.Length || block.FontRuns.Any(static run => run.RunKind == FontRunKind.Ellipsis));
            isBroken = IsTruncated || block.LineCount > 1 || breaks > 0;
        }
    }

    public ShapedText(string text, TextStyle style)
        : this([(text, style)])
    {
    }

    public Vector2 Size { get; }

    public bool IsTruncated { get; }

    /// <summary>Whether shaping for that width would give the same lines.</summary>
    public bool Suits(float width) => width == maxWidth || (width >= Size.X - 0.01f && (width <= maxWidth || !isBroken));

    /// <summary>Draws the text with the top left corner of its <see cref="Size"/> at a point.</summary>
    public void Draw(SKCanvas canvas, Vector2 position) => block.Paint(canvas, new SKPoint(position.X - lineStart, position.Y), Options);

    /// <summary>The x of the caret before the character at a UTF-16 index.</summary>
    public float CaretX(int index) =>
        block.Length == 0 ? 0 : block.GetCaretInfo(new CaretPosition(block.CharacterToCodePointIndex(index))).CaretXCoord;

    /// <summary>The UTF-16 index of the caret place nearest to an x in the first line.</summary>
    public int IndexAt(float x) =>
        block.Length == 0 ? 0 : block.CodePointToCharacterIndex(Math.Max(0, block.HitTest(x, 1).ClosestCodePointIndex));

    private static Style Convert(TextStyle style, bool isEmoji, float lineHeight) => new()
    {
        FontFamily = isEmoji ? Fonts.EmojiFamily : Fonts.TextFamily,
        FontSize = style.Size,
        FontWeight = (int)style.Weight,
        FontItalic = style.Italic && !isEmoji,
        Underline = style.Underline ? UnderlineStyle.Solid : UnderlineStyle.None,
        TextColor = style.Color,
        LineHeight = lineHeight,
    };
}
