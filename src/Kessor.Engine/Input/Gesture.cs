/*
 * Turns the events of one pointer into calls on press, drag and tap handlers. InputRouter creates
 * it on a down event, calls Press unless another pointer is down, then Move, and finally End or
 * Abort. The target is found once, at the start, and kept even when the pointer leaves it. Once a
 * drag is taken, no tap can follow.
 */
namespace Kessor.Engine;

/// <summary>One pointer from down to up: a press that ends as a tap, turns into a drag, or gives way to a pinch.</summary>
internal sealed class Gesture
{
    private const double VelocityWindowSeconds = 0.1;

    private readonly Queue<(double Time, Vector2 Position)> trail = new();
    private readonly Screen screen;
    private readonly Clock clock;
    private readonly Vector2 start;
    private readonly int tapCount;
    private readonly bool isTouch;
    private (SceneObject Owner, IPressHandler Handler) pressed;
    private (SceneObject Owner, IDragHandler Handler) dragged;
    private bool mayTap = true;
    private bool mayDrag = true;

    public Gesture(Screen screen, Clock clock, InputEvent.PointerDown down, int tapCount)
    {
        (this.screen, this.clock, this.tapCount) = (screen, clock, tapCount);
        (start, Position, isTouch) = (down.Position, down.Position, down.Pointer != 0);
        Target = HitTest.At(screen, start);
        trail.Enqueue((clock.RealTime, start));
    }

    public SceneObject? Target { get; }

    public Vector2 Position { get; private set; }

    /// <summary>How far a pointer may wander, in pixels, before it drags.</summary>
    public static float Slop(Screen screen) => screen.Size.Y / 110;

    public void Press()
    {
        pressed = HitTest.Handlers<IPressHandler>(Target).FirstOrDefault();
        pressed.Handler?.OnPress(Describe(Vector2.Zero));
    }

    public void Move(Vector2 to)
    {
        var delta = to - Position;
        Position = to;
        trail.Enqueue((clock.RealTime, to));
        var pointer = Describe(delta);
        // Measured from the start, not from the last move: on a screen 1100 pixels high, more than
        // 10 pixels. While no handler accepts, each further move out there asks again.
        if (mayDrag && Vector2.Distance(start, to) > Slop(screen))
            OfferDrag(pointer);
        if (dragged.Owner is { IsShown: true })
            dragged.Handler.OnDrag(pointer);
    }

    public void End(Vector2 at, bool cancelled)
    {
        // A release at a new place counts as a move first, so it can still start a drag and lose
        // the tap.
        if (at != Position)
            Move(at);

        // Chosen before Abort, which clears mayTap; the tap itself comes after OnRelease.
        var tapped = mayTap && !cancelled ? HitTest.Handlers<ITapHandler>(Target).FirstOrDefault() : default;
        Abort();
        if (tapped.Owner is { IsShown: true } && HitTest.At(screen, at)?.SelfAndAncestors().Contains(tapped.Owner) == true)
            tapped.Handler.OnTap(Describe(Vector2.Zero));
    }

    /// <summary>Ends the press and the drag; the pointer does nothing more.</summary>
    public void Abort()
    {
        mayTap = mayDrag = false;
        var (owner, handler) = dragged;
        // Cleared before the call, so a second Abort does not end the drag twice.
        dragged = default;
        if (owner is { IsDestroyed: false })
            handler.OnDragEnd(Describe(Vector2.Zero));
        Release();
    }

    private void OfferDrag(PointerEvent pointer)
    {
        dragged = HitTest.Handlers<IDragHandler>(Target).FirstOrDefault(it => it.Handler.OnDragStart(pointer));
        if (dragged.Owner is null)
            return;

        mayTap = mayDrag = false;
        // An object that takes both the press and the drag stays pressed until the drag ends.
        if (dragged.Owner != pressed.Owner)
            Release();
    }

    private void Release()
    {
        var (owner, handler) = pressed;
        pressed = default;
        if (owner is { IsDestroyed: false })
            handler.OnRelease(Describe(Vector2.Zero));
    }

    private PointerEvent Describe(Vector2 delta)
    {
        // A pointer that rested longer than the window loses its whole trail, and its velocity is
        // zero.
        while (trail.Count > 0 && clock.RealTime - trail.Peek().Time > VelocityWindowSeconds)
            trail.Dequeue();

        // 30 pixels in 0.05 s give 600 pixels per second. A sample from this very moment gives
        // zero instead of a division by zero.
        var velocity = trail.TryPeek(out var oldest) && clock.RealTime > oldest.Time
            ? (Position - oldest.Position) / (float)(clock.RealTime - oldest.Time)
            : Vector2.Zero;
        return new PointerEvent(Position, start, delta, velocity, tapCount, isTouch);
    }
}
