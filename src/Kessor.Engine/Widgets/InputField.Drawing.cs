/*
 * Draws the field's line of text with its selection and caret, and keeps the caret visible by
 * scrolling sideways. Draw first settles the scroll, because the positions of text, selection and
 * caret all derive from it through TextLeft. The shaped text is cached until Refresh, which Edit
 * calls after each change, or a changed text style drops it.
 */
using SkiaSharp;

namespace Kessor.Engine;

public partial class InputField
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 3;

    private ShapedText? shaped;
    private float scroll;
    private float sinceEdit;
    private bool isCaretOn;

    /// <summary>Shown, faintly, while the field is empty.</summary>
    public string Placeholder { get; set => SetStyle(ref field, value); } = "";

    public float FontSize { get; set => SetStyle(ref field, value); } = 30;

    public Color TextColor { get; set => SetStyle(ref field, value); } = Color.White;

    /// <summary>Of the caret and the selection.</summary>
    public Color AccentColor { get; set => SetLook(ref field, value); } = Color.White;

    public Align TextAlign { get; set => SetLook(ref field, value); }

    Rect IKeyboardHandler.CaretArea => Caret.Transform(ScreenMatrix);

    private bool ShowsPlaceholder => Text.Length + composing.Length == 0;

    private ShapedText Shaped => shaped ??= Shape();

    private Rect Inner => new Rect(Vector2.Zero, Size).Shrink(Padding);

    /// <summary>
    /// Alignment only shares out spare width; text wider than the box starts at its left edge,
    /// moved by the scroll alone.
    /// </summary>
    private float TextLeft => Inner.X + Math.Max(0, Inner.Width - Shaped.Size.X) * TextAlign.Fraction() - scroll;

    private Rect Caret => Band(XOf(editor.Caret + composing.Length), CaretWidth);

    protected internal override void Draw(SKCanvas canvas)
    {
        base.Draw(canvas);
        KeepCaretInView();
        canvas.Save();
        // Grown because a caret scrolled to the right edge starts exactly there and would be cut
        // off.
        canvas.ClipRect(Inner.Grow(CaretWidth));
        // Pending text shifts what follows the caret, so the editor's selection indices would not
        // match the shaped text.
        if (IsFocused && editor.Selection.Length > 0 && composing.Length == 0)
        {
            var from = XOf(editor.SelectionStart);
            canvas.DrawRect(Band(from, XOf(editor.SelectionEnd) - from), Brush.Fill(AccentColor.WithAlpha(0.4f)));
        }

        Shaped.Draw(canvas, new Vector2(TextLeft, (Size.Y - Shaped.Size.Y) / 2));
        if (isCaretOn)
            canvas.DrawRect(Caret, Brush.Fill(AccentColor));
        canvas.Restore();
    }

    private ShapedText Shape()
    {
        var style = new TextStyle(FontSize, TextColor);
        return ShowsPlaceholder
            ? new ShapedText(Placeholder, style with { Color = TextColor.WithAlpha(0.5f) })
            : new ShapedText([(Text[..editor.Caret], style), (composing, style with { Underline = true }), (Text[editor.Caret..], style)]);
    }

    /// <summary>
    /// The placeholder's shape has nothing to do with indices into Text, so the caret stays at its
    /// start.
    /// </summary>
    private float XOf(int index) => TextLeft + (ShowsPlaceholder ? 0 : Shaped.CaretX(index));

    private int IndexAt(Vector2 screenPoint) => ShowsPlaceholder ? 0 : Shaped.IndexAt(ToLocal(screenPoint).X - TextLeft);

    private Rect Band(float x, float width) => new(x, (Size.Y - FontSize * 1.3f) / 2, width, FontSize * 1.3f);

    private void KeepCaretInView()
    {
        // Only one of the two overshoots can be above zero: a caret 20 units past the right edge
        // adds 20 to the scroll. The clamp then closes any gap left after text was deleted.
        scroll += Math.Max(0, Caret.X - Inner.Right) - Math.Max(0, Inner.X - Caret.X);
        scroll = Math.Clamp(scroll, 0, Math.Max(0, Shaped.Size.X - Inner.Width));
    }

    private void Blink()
    {
        // Refresh sets this to 0, so the caret shows for the first 0.53 of each 1.06 seconds after
        // an edit.
        sinceEdit += Run.Clock.RealDeltaTime;
        SetLook(ref isCaretOn, IsFocused && sinceEdit % (2 * BlinkSeconds) < BlinkSeconds);
    }

    private void Refresh()
    {
        (shaped, sinceEdit) = (null, 0);
        Invalidate();
    }

    private void SetStyle<T>(ref T store, T value)
    {
        if (SetLook(ref store, value))
            shaped = null;
    }
}
