using SkiaSharp;

namespace Kessor.BubbleShooter;

/// <summary>Shows the board and the launcher. The pointer aims, by hovering or pressed, and letting go shoots.</summary>
/// <remarks>This file holds aiming and drawing; the animations have a file of their own.</remarks>
public sealed partial class Playfield : SceneObject, IHoverHandler, IPressHandler, IDragHandler
{
    // Pointing this far below the launcher's centre, in bubbles, takes the shot back.
    private const float CancelDepth = 0.3f;

    private readonly ShooterParts parts;
    private readonly ShooterSounds sounds;
    private readonly Action<float> onShoot;
    private readonly Backdrop backdrop;
    private readonly BubbleSprites sprites;
    private readonly Debris debris = new();
    private Round? round;
    private float? aim;

    // What the player sees, which lags behind the round while a shot is on its way.
    private Board board = new([]);
    private (Bubble Bubble, Vector2 At)? flying;
    private (Vector2 At, float Strength) ripple;
    private float scroll;

    internal Playfield(ShooterParts parts, ShooterSounds sounds, Action<float> onShoot, Action onSwap)
    {
        (this.parts, this.sounds, this.onShoot) = (parts, sounds, onShoot);
        (Name, Clip, backdrop, sprites) = (nameof(Playfield), true, new Backdrop(parts.Palette), Own(new BubbleSprites()));
        Launcher = Add(new Launcher(parts, onSwap));
        AddComponent(new EachFrame(AdvanceDebris));
    }

    internal Launcher Launcher { get; }

    /// <summary>Whether the line shows while the player points at the field.</summary>
    internal bool IsAiming { get; set => SetLook(ref field, value); }

    private FieldFrame Frame => FieldFrame.In(Size);

    /// <summary>A screen pixel that aims at an angle, in degrees from straight up.</summary>
    public Vector2 PointAt(float angle) => ToScreen(Frame.ToField(FieldFrame.Muzzle + 5 * Flight.Direction(angle)));

    void IHoverHandler.OnHover(Vector2? position) => AimAt(position);

    void IPressHandler.OnPress(PointerEvent pointer) => AimAt(pointer.Position);

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        if (aim is { } angle)
            onShoot(angle);
        if (pointer.IsTouch)
            ForgetAim();
    }

    bool IDragHandler.OnDragStart(PointerEvent pointer) => true;

    void IDragHandler.OnDrag(PointerEvent pointer) => AimAt(pointer.Position);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => AimAt(pointer.Position);

    internal void ForgetAim() => AimAt(null);

    protected override void Draw(SKCanvas canvas)
    {
        var frame = Frame;
        canvas.Save();
        ApplyClip(canvas);
        backdrop.Draw(canvas, Size, frame, frame.Origin.Y - scroll * frame.Unit);
        canvas.Translate(frame.Origin.X, frame.Origin.Y);
        canvas.Scale(frame.Unit);
        sprites.Prepare(canvas);
        Launcher.Draw(canvas, sprites, aim);

        canvas.Translate(0, -scroll);
        sprites.Prepare(canvas);
        foreach (var (cell, bubble) in board.Bubbles)
            sprites.Draw(canvas, bubble, cell.Center + Push(cell.Center));
        debris.Draw(canvas, sprites);
        if (flying is var (shot, at))
            sprites.Draw(canvas, shot, at);

        canvas.Translate(0, scroll - RestingScroll);
        if (IsAiming && round is not null && aim is { } angle)
            AimLine.Draw(canvas, round.Aim(angle), round.Current, round.HasSuperAim);
        canvas.Restore();
    }

    private void AimAt(Vector2? pixel)
    {
        var way = pixel is { } at ? (ToLocal(at) - Frame.ToField(FieldFrame.Muzzle)) / Frame.Unit : Vector2.UnitY;
        var angle = Math.Clamp(Flight.AngleOf(way), -Flight.WidestAngle, Flight.WidestAngle);
        SetLook(ref aim, way.Y < CancelDepth && way.Length() > 1 ? angle : null);
    }

    /// <summary>How far the last impact has moved a bubble from its place.</summary>
    private Vector2 Push(Vector2 center)
    {
        var away = center - ripple.At;
        return away.Length() is > 0.1f and < 3 and var distance ? away / distance * ripple.Strength * (1 - distance / 3) : default;
    }
}
