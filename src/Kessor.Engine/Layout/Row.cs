namespace Kessor.Engine;

/// <summary>
/// Children from left to right, by default centred vertically. Those of fixed width get their room first, then those
/// sized by content, in order; the growing ones share the rest.
/// </summary>
public class Row : LinearGroup
{
    public Row() => Align = Align.Center;

    private protected override int Along => 0;

    private protected override void SizeChildren(Span<(SceneObject Child, Vector2 Size)> children, Vector2 room, bool arranging)
    {
        var (free, shares) = (room.X, 0f);
        foreach (var (child, _) in children)
        {
            free -= child.Margin.Horizontal + (child.Grow > 0 ? 0 : child.Width ?? 0);
            shares += child.Grow;
        }

        foreach (ref var slot in children)
        {
            if (slot.Child.Grow > 0)
                continue;

            slot.Size = slot.Child.Measure(slot.Child.Width ?? Math.Max(0, free));
            free -= slot.Child.Width is null ? slot.Size.X : 0;
        }

        foreach (ref var slot in children)
        {
            if (slot.Child.Grow <= 0)
                continue;

            var share = Math.Max(slot.Child.MinWidth, Math.Min(free * slot.Child.Grow / shares, slot.Child.MaxWidth));
            slot.Size = slot.Child.Measure(share);
            if (arranging)
                slot.Size.X = share;
        }
    }
}
