using SkiaSharp;

namespace Kessor.Engine;

/// <summary>An object with a background: a colour or gradient, rounded corners, a border, a shadow.</summary>
public class Box : SceneObject
{
    public Color Color { get; set => SetLook(ref field, value); }

    /// <summary>Drawn in place of <see cref="Color"/>.</summary>
    public Gradient? Gradient { get; set => SetLook(ref field, value); }

    /// <summary>Also rounds the <see cref="SceneObject.Clip"/>.</summary>
    public Corners Radius { get; set => SetLook(ref field, value); }

    public Color BorderColor { get; set => SetLook(ref field, value); }

    /// <summary>The border lies inside the rectangle, in front of the children.</summary>
    public float BorderWidth { get; set => SetLook(ref field, value); }

    /// <summary>How far a soft shadow reaches beyond the rectangle.</summary>
    public float Shadow { get; set => SetLook(ref field, value); }

    /// <summary>False leaves out colour, gradient and shadow, without forgetting them.</summary>
    public bool ShowsBackground { get; set => SetLook(ref field, value); } = true;

    protected override Rect PaintedArea => base.PaintedArea.Grow(Shadow * 1.4f);

    protected internal override void Draw(SKCanvas canvas)
    {
        if (!ShowsBackground)
            return;

        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 3);
            var paint = Brush.Fill(Color.Black.WithAlpha(0.4f));
            paint.MaskFilter = blur;
            DrawShape(canvas, paint, new Rect(new Vector2(0, Shadow / 4), Size));
        }

        if (Gradient is not null)
        {
            using var shader = Gradient.Over(Size);
            var paint = Brush.Fill(Color.White);
            paint.Shader = shader;
            DrawShape(canvas, paint);
        }
        else if (Color.A > 0)
        {
            DrawShape(canvas, Brush.Fill(Color));
        }
    }

    protected internal override void DrawOverlay(SKCanvas canvas)
    {
        if (BorderWidth <= 0)
            return;

        var outline = Radius.Around(new Rect(Vector2.Zero, Size));
        outline.Deflate(BorderWidth / 2, BorderWidth / 2);
        canvas.DrawRoundRect(outline, Brush.Stroke(BorderColor, BorderWidth));
    }

    protected internal override void ApplyClip(SKCanvas canvas) =>
        canvas.ClipRoundRect(Radius.Around(new Rect(Vector2.Zero, Size)), antialias: Radius != default);

    /// <summary>Fills the box's own outline.</summary>
    protected void DrawShape(SKCanvas canvas, SKPaint paint) => DrawShape(canvas, paint, new Rect(Vector2.Zero, Size));

    private void DrawShape(SKCanvas canvas, SKPaint paint, Rect rect)
    {
        // Without smoothing, square boxes that touch leave no seam between them.
        paint.IsAntialias = Radius != default || Rotation != 0 || Math.Min(rect.Width, rect.Height) < 4;
        canvas.DrawRoundRect(Radius.Around(rect), paint);
    }
}
