/*
 * Draws a faint ring with a 100-degree arc over it and turns the whole object each frame through
 * Rotation.
 */
using SkiaSharp;

namespace Kessor.Engine;

/// <summary>A turning arc that says "wait"; it keeps turning while the game is paused.</summary>
public class Spinner : SceneObject
{
    private const float DegreesPerSecond = 320;

    public Spinner(float size = 72)
    {
        Square = size;
        Anchors = Anchors.Center;
        // Taken from the clock rather than added up per frame, so the pace does not depend on the
        // frame rate; one turn takes 1.125 seconds.
        Components.Add(new EachFrame(() => Rotation = (float)(Run.Clock.RealTime * DegreesPerSecond % 360)));
    }

    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    protected internal override void Draw(SKCanvas canvas)
    {
        var stroke = Size.X / 10;
        var ring = new Rect(Vector2.Zero, Size).Shrink(stroke);
        canvas.DrawOval(ring, Brush.Stroke(Color.WithAlpha(Color.A * 0.2f), stroke));
        canvas.DrawArc(ring, 0, 100, useCenter: false, Brush.Stroke(Color, stroke));
    }
}
