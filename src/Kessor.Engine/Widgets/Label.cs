using SkiaSharp;

namespace Kessor.Engine;

/// <summary>Text that wraps at the label's width and is centred in its height. See <see cref="RichText"/> for the tags.</summary>
public class Label : SceneObject
{
    private ShapedText? shaped;
    private ShapedText? shapedBefore;

    public Label(string? text = "") => Text = text;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => SetText(ref field, value ?? ""); } = "";

    /// <summary>The text as it reads on the screen, without its tags.</summary>
    public string PlainText => IsRichText ? RichText.Strip(Text) : Text;

    public bool IsRichText { get; set => SetText(ref field, value); } = true;

    public float FontSize { get; set => SetText(ref field, value); } = 30;

    public FontWeight Weight { get; set => SetText(ref field, value); } = FontWeight.Regular;

    public bool Italic { get; set => SetText(ref field, value); }

    public Color Color { get; set => SetText(ref field, value); } = Color.White;

    public Align TextAlign { get; set => SetText(ref field, value); }

    /// <summary>A multiple of the font's own.</summary>
    public float LineHeight { get; set => SetText(ref field, value); } = 1.08f;

    /// <summary>What does not fit into that many lines ends in an ellipsis.</summary>
    public int? MaxLines { get; set => SetText(ref field, value); }

    /// <summary>Instead of wrapping, the text gets smaller until it fits the width.</summary>
    public bool ShrinksToFit { get; set => SetText(ref field, value); }

    /// <summary>Whether some of the text is cut off or sticks out of the label, as of the last layout.</summary>
    public bool Overflows =>
        Shape(Inner.Width) is var text && (text.IsTruncated || text.Size.Y * Shrinkage(text, Inner.Width) > Size.Y + 1);

    protected override Rect PaintedArea =>
        Text.Length == 0 || Size.X <= 0 ? default : base.PaintedArea.Union(TextArea(Shape(Inner.Width))).Grow(4);

    private Rect Inner => new Rect(Vector2.Zero, Size).Shrink(Padding);

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var size = Shape(maxWidth).Size;
        return size with { X = Math.Min(size.X, maxWidth) };
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        var text = Shape(Inner.Width);
        var area = TextArea(text);
        canvas.Save();
        canvas.Translate(area.X, area.Y);
        canvas.Scale(Shrinkage(text, Inner.Width));
        text.Draw(canvas, Vector2.Zero);
        canvas.Restore();
    }

    private float Shrinkage(ShapedText text, float width) => ShrinksToFit && text.Size.X > width ? width / text.Size.X : 1;

    private Rect TextArea(ShapedText text)
    {
        var size = text.Size * Shrinkage(text, Inner.Width);
        return new Rect(Inner.Position + (Inner.Size - size) * new Vector2(TextAlign.Fraction(), 0.5f), size);
    }

    private ShapedText Shape(float width)
    {
        width = ShrinksToFit ? float.PositiveInfinity : width;
        if (shaped?.Suits(width) != true)
            (shaped, shapedBefore) = (shapedBefore?.Suits(width) == true ? shapedBefore : ShapeAnew(width), shaped);
        return shaped;
    }

    private ShapedText ShapeAnew(float width)
    {
        var style = new TextStyle(FontSize, Color, Weight, Italic);
        var text = Text[..Math.Min(Text.Length, ShapedText.MostCharacters)];
        return new ShapedText(IsRichText ? RichText.Parse(text, style) : [(text, style)], width, TextAlign, MaxLines, LineHeight);
    }

    private void SetText<T>(ref T store, T value)
    {
        if (SetLayout(ref store, value))
            shaped = shapedBefore = null;
    }
}
