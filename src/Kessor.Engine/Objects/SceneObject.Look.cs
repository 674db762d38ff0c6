using SkiaSharp;

namespace Kessor.Engine;

// What changes the picture but not the layout, and how the object meets the pointer.
public partial class SceneObject
{
    private Rect? bounds;
    private Rect? boundsInParent;

    /// <summary>Moves the object from where the layout put it.</summary>
    public Vector2 Offset { get; set => SetLook(ref field, value); }

    public float Scale { get; set => SetLook(ref field, value); } = 1;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    /// <summary>The point that stays put under scale and rotation, as a fraction of the size.</summary>
    public Vector2 Origin { get; set => SetLook(ref field, value); } = new(0.5f);

    /// <summary>Of the object and all below it, as one group. A transparent object still catches the pointer.</summary>
    public float Opacity { get; set => SetLook(ref field, value); } = 1;

    /// <summary>Cuts the children off at the object's edge.</summary>
    public bool Clip { get; set => SetLook(ref field, value); }

    /// <summary>Keeps the pointer from what lies behind. An object with an input handler does so anyway.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Lets the pointer through this object and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>When false, this object and all below it still catch the pointer but do not react.</summary>
    public bool Interactable { get; set => SetLook(ref field, value); } = true;

    /// <summary>From the object's own coordinates to its parent's.</summary>
    public virtual Matrix3x2 LocalMatrix
    {
        get
        {
            var move = Matrix3x2.CreateTranslation(Rect.Position + Offset);
            if (Scale == 1 && Rotation == 0)
                return move;

            var centre = Size * Origin;
            return Matrix3x2.CreateScale(Scale, centre) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), centre) * move;
        }
    }

    /// <summary>From the object's own coordinates to screen pixels.</summary>
    public Matrix3x2 ScreenMatrix => this is Layer || Parent is null ? LocalMatrix : LocalMatrix * Parent.ScreenMatrix;

    /// <summary>The object's rectangle in screen pixels.</summary>
    public Rect ScreenRect => new Rect(Vector2.Zero, Size).Transform(ScreenMatrix);

    /// <summary>All that the object and its children paint, in its own coordinates.</summary>
    internal Rect Bounds => bounds ??= ComputeBounds();

    internal Rect BoundsInParent => boundsInParent ??= Bounds.Transform(LocalMatrix);

    /// <summary>Where the object was last drawn, in screen pixels: what has to be repainted when it changes.</summary>
    internal Rect DrawnAt { get; set; }

    internal bool IsAwaitingRepaint { get; set; }

    internal virtual float DrawnOpacity => Opacity;

    /// <summary>What the object itself paints, in its own coordinates. Override it to paint beyond the rectangle.</summary>
    protected virtual Rect PaintedArea => new(Vector2.Zero, Size);

    /// <summary>Either the object and all below it catch the pointer and react to it, or they do neither.</summary>
    public void SetTakesInput(bool takes) => (Interactable, IgnoresPointer) = (takes, !takes);

    public Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, ScreenMatrix);

    /// <summary>Has the object drawn again in the next frame.</summary>
    public void Invalidate()
    {
        for (var it = this; it is not null; it = it is Layer ? null : it.Parent)
            it.bounds = it.boundsInParent = null;
        HomeRun?.Screen.Repaint(this);
    }

    /// <summary>Paints the object itself, behind its children, with (0, 0) at its top left corner.</summary>
    protected internal virtual void Draw(SKCanvas canvas)
    {
    }

    /// <summary>Paints in front of the children, outside the clip.</summary>
    protected internal virtual void DrawOverlay(SKCanvas canvas)
    {
    }

    protected internal virtual void ApplyClip(SKCanvas canvas) => canvas.ClipRect(SKRect.Create(Size.X, Size.Y));

    /// <summary>Stores a value that affects only the picture; true when it changed.</summary>
    protected bool SetLook<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;

        store = value;
        Invalidate();
        return true;
    }

    private Rect ComputeBounds()
    {
        var all = PaintedArea;
        if (Clip)
            return all;

        foreach (var child in Children)
        {
            if (child.Active && child is not Layer)
                all = all.Union(child.BoundsInParent);
        }

        return all;
    }
}
