namespace Kessor.Engine;

// Placement. Units are those of the object's layer; x grows to the right and y downwards.
public partial class SceneObject
{
    private (float MaxWidth, Vector2 Size) measured = (float.NaN, default);
    private (float MaxWidth, Vector2 Size) measuredBefore = (float.NaN, default);
    private bool needsArrange = true;

    /// <summary>Where the object sits in its parent, unless that is a layout group. By default it fills the parent.</summary>
    public Anchors Anchors { get; set => SetLayout(ref field, value); } = Anchors.Fill;

    /// <summary>A fixed width; null takes the width of the content. An axis stretched by anchors ignores it.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    /// <summary>A fixed height; null takes the height of the content. An axis stretched by anchors ignores it.</summary>
    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>Sets width and height to one value.</summary>
    public float Square
    {
        set => Width = Height = value;
    }

    public float MinWidth { get; set => SetLayout(ref field, value); }

    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public float MinHeight { get; set => SetLayout(ref field, value); }

    public float MaxHeight { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>Width divided by height; <see cref="AspectMode"/> says how it is kept.</summary>
    public float? AspectRatio { get; set => SetLayout(ref field, value); }

    public AspectMode AspectMode { get; set => SetLayout(ref field, value); }

    /// <summary>Free space around the object.</summary>
    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>Free space between the object's edge and its content.</summary>
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>In a row or column: this object's share of the space that the others leave.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>In a row or column: overrides the group's alignment across its direction.</summary>
    public Align? AlignSelf { get; set => SetLayout(ref field, value); }

    /// <summary>The object adds nothing to its parent's size and is anchored to the parent's edge, in a group too.</summary>
    public bool IgnoreLayout { get; set => SetLayout(ref field, value); }

    /// <summary>The rectangle that the last layout gave the object, in its parent's coordinates.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    /// <summary>Whether the parent's layout measures and places this object.</summary>
    public bool TakesPartInLayout => Active && !IgnoreLayout && this is not Layer;

    /// <summary>The size the object wants, padding included and margin not, when it may be that wide at most.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (maxWidth == measured.MaxWidth)
            return measured.Size;

        (measuredBefore, measured) = (measured, maxWidth == measuredBefore.MaxWidth ? measuredBefore : (maxWidth, ComputeSize(maxWidth)));
        return measured.Size;
    }

    /// <summary>Gives the object its rectangle and lays out what changed below it. For layout groups to call.</summary>
    public void Arrange(Rect rect)
    {
        var resized = rect.Size != Rect.Size;
        if (rect != Rect)
        {
            Rect = rect;
            Invalidate();
        }

        if (!resized && !needsArrange)
            return;

        needsArrange = false;
        var whole = new Rect(Vector2.Zero, rect.Size);
        ArrangeChildren(whole.Shrink(Padding));
        foreach (var child in Children)
        {
            if (child is { Active: true, IgnoreLayout: true } and not Layer)
                child.ArrangeByAnchors(whole);
        }
    }

    /// <summary>Has the object measured and placed again before the next frame is drawn.</summary>
    public void InvalidateLayout()
    {
        for (var it = this; it is not null; it = it is Layer ? null : it.Parent)
        {
            it.measured.MaxWidth = it.measuredBefore.MaxWidth = float.NaN;
            it.needsArrange = true;
        }
    }

    /// <summary>The size of what is inside the padding. A plain object is as large as its largest child.</summary>
    protected virtual Vector2 MeasureContent(float maxWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in Children)
        {
            if (child.TakesPartInLayout)
                size = Vector2.Max(size, child.Measure(maxWidth - child.Margin.Horizontal) + child.Margin.Size);
        }

        return size;
    }

    /// <summary>Places the children that take part in layout inside <paramref name="area"/>.</summary>
    protected virtual void ArrangeChildren(Rect area)
    {
        foreach (var child in Children)
        {
            if (child.TakesPartInLayout)
                child.ArrangeByAnchors(area);
        }
    }

    /// <summary>Stores a value that affects sizes or places; true when it changed.</summary>
    protected bool SetLayout<T>(ref T store, T value)
    {
        if (!SetLook(ref store, value))
            return false;

        InvalidateLayout();
        return true;
    }

    private Vector2 ComputeSize(float maxWidth)
    {
        var limit = Width ?? Math.Max(MinWidth, Math.Min(maxWidth, MaxWidth));
        Vector2 size;
        if (Width is { } width && Height is { } height)
            size = new Vector2(width, height);
        else if (AspectRatio is > 0 and var ratio && AspectMode == AspectMode.WidthControlsHeight && float.IsFinite(limit))
            size = new Vector2(limit, limit / ratio);
        else
            size = MeasureContent(Math.Max(0, limit - Padding.Horizontal)) + Padding.Size;

        return new Vector2(
            Width ?? Math.Max(MinWidth, Math.Min(size.X, MaxWidth)),
            Height ?? Math.Max(MinHeight, Math.Min(size.Y, MaxHeight)));
    }

    private void ArrangeByAnchors(Rect parent)
    {
        var (min, max, pivot) = Anchors;
        var slot = new Rect(parent.Position + parent.Size * min, parent.Size * (max - min)).Shrink(Margin, allowNegative: true);
        var room = min.X == max.X ? parent.Width - Margin.Horizontal : slot.Width;
        var size = new Vector2(
            Math.Max(0, min.X == max.X ? Measure(room).X : Math.Min(slot.Width, MaxWidth)),
            Math.Max(0, min.Y == max.Y ? Measure(room).Y : Math.Min(slot.Height, MaxHeight)));

        if (AspectRatio is > 0 and var ratio && AspectMode != AspectMode.WidthControlsHeight)
        {
            var width = AspectMode == AspectMode.FitInParent
                ? Math.Min(size.X, size.Y * ratio)
                : Math.Max(size.X, size.Y * ratio);
            size = new Vector2(width, width / ratio);
        }

        Arrange(new Rect(slot.Position + (slot.Size - size) * pivot, size));
    }
}
