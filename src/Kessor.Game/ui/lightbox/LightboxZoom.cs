namespace Kessor.UI;

/// <summary>Zooms a picture by pinch and wheel, and pans it while it is zoomed.</summary>
/// <param name="picture">Centred in the component's object, all of which takes the gestures.</param>
public sealed class LightboxZoom(SceneObject picture) : Component, IPinchHandler, IWheelHandler, IDragHandler
{
    private const float BaseScaleEpsilon = 1.01f;
    private const double GestureClickBlockSeconds = 0.35;

    private double lastGestureTime = double.NegativeInfinity;
    private Vector2 zoomedAtSize;

    // The scale when the pinch began, and the fingers' distance since, as a share of the distance then.
    private float pinchStartScale;
    private float pinchSpread;
    private float? pinchScale;

    /// <summary>The largest scale; less than 1 counts as 1.</summary>
    public float maxZoom { get; set; } = 4;

    /// <summary>By how much one notch of the wheel changes the scale.</summary>
    public float scrollZoomSpeed { get; set; } = 0.12f;

    public bool IsZoomed => picture.Scale > BaseScaleEpsilon;

    /// <summary>Whether a tap is more likely a part of looking at the picture than a wish to close it.</summary>
    public bool ShouldBlockCloseClick => IsZoomed || Run.Clock.RealTime - lastGestureTime < GestureClickBlockSeconds;

    Cursor IInputHandler.Cursor => IsZoomed ? Cursor.Hand : Cursor.Arrow;

    public void ResetZoom() => (picture.Scale, picture.Offset) = (1, Vector2.Zero);

    /// <summary>Zooms out, never in.</summary>
    public void OnDoubleTap()
    {
        if (IsZoomed)
            Place(1, Vector2.Zero);
    }

    void IPinchHandler.OnPinchStart() => pinchScale = null;

    /// <summary>
    /// The scale follows the fingers' distance against that where the pinch began, so that it holds at the limit until they
    /// are back within the distance that reached it.
    /// </summary>
    void IPinchHandler.OnPinch(Vector2 center, float factor)
    {
        if (pinchScale != picture.Scale)
            (pinchStartScale, pinchSpread) = (picture.Scale, 1);
        pinchSpread *= factor;
        ZoomAround(center, pinchStartScale * pinchSpread);
        pinchScale = picture.Scale;
    }

    bool IWheelHandler.OnWheel(InputEvent.Wheel wheel)
    {
        if (Math.Abs(wheel.Steps.Y) > 0.01f)
            ZoomAround(wheel.Position, picture.Scale * (1 + wheel.Steps.Y * scrollZoomSpeed));
        return true;
    }

    bool IDragHandler.OnDragStart(PointerEvent pointer) => IsZoomed;

    void IDragHandler.OnDrag(PointerEvent pointer) =>
        Place(picture.Scale, picture.Offset + Owner.ToLocal(pointer.Position) - Owner.ToLocal(pointer.Position - pointer.Delta));

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
    }

    protected override void OnUpdate()
    {
        if (Owner.Size != zoomedAtSize)
            ResetZoom();
    }

    // The point of the picture that lies under the screen point stays there.
    private void ZoomAround(Vector2 screenPoint, float target)
    {
        var scale = Math.Clamp(target, 1, Math.Max(maxZoom, 1));
        var fixedPoint = Owner.ToLocal(screenPoint) - Owner.Size / 2;
        Place(scale, fixedPoint + (picture.Offset - fixedPoint) * (scale / picture.Scale));
    }

    private void Place(float scale, Vector2 offset)
    {
        var overhang = Vector2.Max(Vector2.Zero, (picture.Size * scale - Owner.Size) / 2);
        (picture.Scale, picture.Offset) = (scale, Vector2.Clamp(offset, -overhang, overhang));
        (lastGestureTime, zoomedAtSize) = (Run.Clock.RealTime, Owner.Size);
    }
}
