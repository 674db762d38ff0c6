/*
 * Paints the track and, over it, a fill in proportion to Value, taking both from Track so that
 * Slider can inset the bar by overriding it.
 */
using SkiaSharp;

namespace Kessor.Engine;

/// <summary>A rounded track, filled from the left.</summary>
public class ProgressBar : SceneObject
{
    public ProgressBar() => Height = 16;

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => SetLook(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }

    public Color FillColor { get; set => SetLook(ref field, value); } = Color.White;

    public Color TrackColor { get; set => SetLook(ref field, value); } = Color.White.WithAlpha(0.2f);

    protected virtual Rect Track => new(Vector2.Zero, Size);

    protected internal override void Draw(SKCanvas canvas)
    {
        var (track, radius) = (Track, Track.Height / 2);
        canvas.DrawRoundRect(track, radius, radius, Brush.Fill(TrackColor));
        // The fill is never narrower than its height, which keeps its ends round: on a 200 by 16
        // track, 0.01 gives 16, not 2.
        if (Value > 0)
            canvas.DrawRoundRect(track with { Width = Math.Max(track.Height, track.Width * Value) }, radius, radius, Brush.Fill(FillColor));
    }
}
