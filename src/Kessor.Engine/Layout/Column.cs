namespace Kessor.Engine;

/// <summary>Children from top to bottom; by default each is as wide as the column, and one of fixed width is centred.</summary>
public class Column : LinearGroup
{
    public Column() => Align = Align.Stretch;

    private protected override int Along => 1;

    private protected override void SizeChildren(Span<(SceneObject Child, Vector2 Size)> children, Vector2 room, bool arranging)
    {
        var (free, shares) = (room.Y, 0f);
        foreach (ref var slot in children)
        {
            slot.Size = slot.Child.Measure(room.X - slot.Child.Margin.Horizontal);
            free -= slot.Child.Margin.Vertical + (slot.Child.Grow > 0 ? 0 : slot.Size.Y);
            shares += slot.Child.Grow;
        }

        if (!arranging || shares == 0)
            return;

        foreach (ref var slot in children)
        {
            if (slot.Child.Grow > 0)
                slot.Size.Y = Math.Max(slot.Child.MinHeight, Math.Min(free * slot.Child.Grow / shares, slot.Child.MaxHeight));
        }
    }
}
