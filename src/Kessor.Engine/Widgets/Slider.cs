using SkiaSharp;

namespace Kessor.Engine;

/// <summary>A progress bar with a knob that the player sets by tapping or dragging anywhere on its height.</summary>
public class Slider : ProgressBar, IPressHandler, IDragHandler, ITapHandler
{
    private const float TrackHeight = 8;

    public Slider() => Height = 56;

    /// <summary>Raised when the player moves the knob; setting <see cref="ProgressBar.Value"/> raises nothing.</summary>
    public Signal<float> Moved { get; } = new();

    /// <summary>Raised with true when the player takes hold of the knob, and with false when they let go.</summary>
    public Signal<bool> Held { get; } = new();

    public float KnobRadius { get; set => SetLook(ref field, value); } = 12;

    Cursor IInputHandler.Cursor => Cursor.Hand;

    protected override Rect Track => new(KnobRadius, (Size.Y - TrackHeight) / 2, Math.Max(1, Size.X - 2 * KnobRadius), TrackHeight);

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        Held.Raise(true);
        Follow(pointer);
    }

    void IPressHandler.OnRelease(PointerEvent pointer) => Held.Raise(false);

    bool IDragHandler.OnDragStart(PointerEvent pointer) => true;

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
    }

    // Keeps the tap from a button around the slider.
    void ITapHandler.OnTap(PointerEvent pointer)
    {
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        base.Draw(canvas);
        canvas.DrawCircle(Track.X + Track.Width * Value, Size.Y / 2, KnobRadius, Brush.Fill(FillColor));
    }

    private void Follow(PointerEvent pointer)
    {
        Value = (ToLocal(pointer.Position).X - Track.X) / Track.Width;
        Moved.Raise(Value);
    }
}
