namespace Kessor.UI;

/// <summary>Sizes its object to the rectangle around everything below it, as that is placed: offsets and scales count.</summary>
public sealed class FitToChildren : Component
{
    private readonly ChildrenWatch children = new();
    private Vector2 lastSize;
    private bool dirty;

    /// <summary>Added once per axis, not per side.</summary>
    public Vector2 padding { get; init; }

    public bool includeInactive { get; init; }

    /// <summary>Whether being shown, new children, another size and <see cref="MarkDirty"/> each lead to a resize.</summary>
    public bool autoResize { get; init; } = true;

    public bool fitHeightOnly { get; init; }

    public void MarkDirty() => dirty = true;

    /// <summary>Resizes in the next frame, when new children have set themselves up. Without children the size stays.</summary>
    public void ResizeNow() => StartRoutine(Resize());

    protected override void OnShown() => MarkDirty();

    protected override void OnUpdate()
    {
        dirty |= children.HaveChanged(Owner) || Owner.Size != lastSize;
        lastSize = Owner.Size;
        if (!autoResize || !dirty)
            return;

        dirty = false;
        ResizeNow();
    }

    private IEnumerable<Wait> Resize()
    {
        yield return Wait.Frame;

        Run.Screen.UpdateLayout();
        var content = default(Rect);
        foreach (var it in Owner.SelfAndDescendants().Skip(1).Where(it => includeInactive || it.IsShown))
            content = content.Union(AreaOf(it));
        if (content.IsEmpty)
            yield break;

        Owner.Height = content.Height + padding.Y;
        if (!fitHeightOnly)
            Owner.Width = content.Width + padding.X;

        // Its own change is no reason for another: a stretched child would grow by the padding for ever.
        Run.Screen.UpdateLayout();
        lastSize = Owner.Size;
    }

    private Rect AreaOf(SceneObject descendant) => descendant.SelfAndAncestors()
        .TakeWhile(it => it != Owner)
        .Aggregate(new Rect(Vector2.Zero, descendant.Size), static (area, it) => area.Transform(it.LocalMatrix));
}
