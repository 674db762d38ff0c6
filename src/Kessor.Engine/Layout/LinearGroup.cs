namespace Kessor.Engine;

/// <summary>What <see cref="Row"/> and <see cref="Column"/> share: children one after the other, their anchors ignored.</summary>
public abstract class LinearGroup : Box
{
    private readonly List<(SceneObject Child, Vector2 Size)> slots = [];

    public float Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children sit across the group's direction.</summary>
    public Align Align { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children sit along the group's direction when they do not fill it.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); }

    /// <summary>The index, into a <see cref="Vector2"/>, of the group's direction.</summary>
    private protected abstract int Along { get; }

    private int Across => 1 - Along;

    /// <summary>Fills in the size of each child, margin not included. An infinite side of the room means "as much as you want".</summary>
    private protected abstract void SizeChildren(Span<(SceneObject Child, Vector2 Size)> children, Vector2 room, bool arranging);

    protected override Vector2 MeasureContent(float maxWidth)
    {
        Fill(new Vector2(maxWidth, float.PositiveInfinity), arranging: false);
        var size = Vector2.Zero;
        size[Along] = Length();
        foreach (var (child, childSize) in slots)
            size[Across] = Math.Max(size[Across], childSize[Across] + child.Margin.Size[Across]);
        return size;
    }

    protected override void ArrangeChildren(Rect area)
    {
        Fill(area.Size, arranging: true);
        var free = area.Size[Along] - Length();
        var gap = Spacing + (Justify == Align.Stretch && slots.Count > 1 ? Math.Max(0, free) / (slots.Count - 1) : 0);
        var at = Math.Max(0, free) * Justify.Fraction();
        foreach (var (child, wanted) in slots)
        {
            var (size, align) = (wanted, child.AlignSelf ?? Align);
            var room = Math.Max(0, area.Size[Across] - child.Margin.Size[Across]);
            if (align == Align.Stretch && (Across == 0 ? child.Width : child.Height) is null)
                size[Across] = Math.Min(room, Across == 0 ? child.MaxWidth : child.MaxHeight);

            var position = new Vector2(child.Margin.Left, child.Margin.Top);
            position[Along] += at;
            position[Across] += (room - size[Across]) * (align == Align.Stretch ? 0.5f : align.Fraction());
            child.Arrange(new Rect(area.Position + position, size));
            at += size[Along] + child.Margin.Size[Along] + gap;
        }

        slots.Clear();
    }

    private void Fill(Vector2 room, bool arranging)
    {
        slots.Clear();
        foreach (var child in Children)
        {
            if (child.TakesPartInLayout)
                slots.Add((child, default));
        }

        room[Along] -= Spacing * Math.Max(0, slots.Count - 1);
        SizeChildren(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(slots), room, arranging);
    }

    private float Length()
    {
        var length = Spacing * Math.Max(0, slots.Count - 1);
        foreach (var (child, size) in slots)
            length += size[Along] + child.Margin.Size[Along];
        return length;
    }
}
