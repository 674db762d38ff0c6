using SkiaSharp;

namespace Kessor.Engine;

/// <summary>A window onto content that may be larger, moved by drag with momentum and by the wheel.</summary>
/// <remarks>The content is at least as large as the window. Without a size of its own, the view asks for that of its content.</remarks>
public class ScrollView : Box, IDragHandler, IWheelHandler, IPressHandler
{
    private const float UnitsPerNotch = 150;
    private const float Friction = 3.2f;
    private const float WheelPace = 16;
    private const float RestingSpeed = 12;
    private const float BarSeconds = 0.9f;

    private Vector2 wheelRest;
    private float barTimeLeft;

    public ScrollView(SceneObject content)
    {
        Clip = true;
        Content = Add(content);
        Components.Add(new EachFrame(Glide));
    }

    public SceneObject Content { get; }

    public bool Horizontal { get; set => SetLayout(ref field, value); }

    public bool Vertical { get; set => SetLayout(ref field, value); } = true;

    /// <summary>A view that rests at the bottom stays there when it or its content changes size.</summary>
    public bool KeepsBottom { get; set; }

    /// <summary>How far the content is scrolled from its top left corner, in units.</summary>
    public Vector2 Position
    {
        get;
        set
        {
            field = Vector2.Clamp(value, Vector2.Zero, Range);

            // Whole pixels keep text from shimmering while it moves.
            var pixels = this.GetInParents<Layer>()?.PixelsPerUnit ?? 1;
            Content.Offset = -Vector2.Round(field * pixels) / pixels;
        }
    }

    /// <summary>The largest <see cref="Position"/>, as of the last layout.</summary>
    public Vector2 Range { get; private set; }

    /// <summary>1 at the top and 0 at the bottom; 0 when all of the content shows.</summary>
    public float VerticalNormalizedPosition
    {
        get => Range.Y > 0 ? 1 - Position.Y / Range.Y : 0;
        set => Position = Position with { Y = (1 - value) * Range.Y };
    }

    /// <summary>The momentum, in units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 UnitsPerPixel => Size / Vector2.Max(ScreenRect.Size, Vector2.One);

    public void StopMovement() => Velocity = wheelRest = Vector2.Zero;

    /// <summary>Scrolls just far enough for an object of the content to show.</summary>
    public void Reveal(SceneObject target)
    {
        var (from, to) = (ToLocal(target.ToScreen(Vector2.Zero)), ToLocal(target.ToScreen(target.Size)));
        StopMovement();
        Position += Vector2.Min(from, Vector2.Max(to - Size, Vector2.Zero));
    }

    void IPressHandler.OnPress(PointerEvent pointer) => StopMovement();

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
    }

    bool IDragHandler.OnDragStart(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.Start);
        StopMovement();
        return IsDragging = way.X > way.Y ? Horizontal : Vertical;
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveBy(-pointer.Delta * UnitsPerPixel);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => (IsDragging, Velocity) = (false, -pointer.Velocity * UnitsPerPixel * Axes);

    bool IWheelHandler.OnWheel(InputEvent.Wheel wheel)
    {
        var steps = new Vector2(wheel.Steps.X - (Vertical ? 0 : wheel.Steps.Y), -wheel.Steps.Y) * Axes;
        if (steps * Range == Vector2.Zero)
            return false;

        Velocity = Vector2.Zero;
        wheelRest += steps * UnitsPerNotch;
        return true;
    }

    protected override void ArrangeChildren(Rect area)
    {
        var wasAtBottom = Position.Y >= Range.Y - 1;
        var wanted = Content.Measure(Horizontal ? float.PositiveInfinity : area.Width);
        Range = Vector2.Max(wanted - area.Size, Vector2.Zero) * Axes;
        Content.Arrange(new Rect(area.Position, area.Size + Range));
        Position = KeepsBottom && wasAtBottom ? Position with { Y = Range.Y } : Position;
    }

    protected internal override void DrawOverlay(SKCanvas canvas)
    {
        base.DrawOverlay(canvas);
        if (barTimeLeft <= 0 || Range.Y <= 0)
            return;

        var length = Math.Max(64, Size.Y * Size.Y / (Size.Y + Range.Y));
        var bar = new Rect(Size.X - 12, 4 + (Size.Y - length - 8) * Position.Y / Range.Y, 6, length);
        canvas.DrawRoundRect(bar, 3, 3, Brush.Fill(Color.White.WithAlpha(Math.Min(0.35f, barTimeLeft * 1.5f))));
    }

    private void Glide()
    {
        var seconds = Run.Clock.RealDeltaTime;
        if (barTimeLeft > 0)
            SetLook(ref barTimeLeft, barTimeLeft - seconds);
        if (Velocity.Length() < RestingSpeed && wheelRest.Length() < 0.5f)
        {
            StopMovement();
            return;
        }

        var wheelStep = wheelRest * (1 - MathF.Exp(-WheelPace * seconds));
        var before = Position;
        MoveBy(Velocity * seconds + wheelStep);
        wheelRest -= wheelStep;
        Velocity *= MathF.Exp(-Friction * seconds);
        if (Position == before && seconds > 0)
            StopMovement();
    }

    private void MoveBy(Vector2 units)
    {
        Position += units * Axes;
        SetLook(ref barTimeLeft, BarSeconds);
    }
}
