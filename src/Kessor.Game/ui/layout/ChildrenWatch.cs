namespace Kessor.UI;

/// <summary>Lets a component notice, at no cost in a quiet frame, that an object gained, lost or reordered children.</summary>
internal sealed class ChildrenWatch
{
    private readonly List<SceneObject> seen = [];

    /// <summary>The children as of the last <see cref="HaveChanged"/>.</summary>
    public IReadOnlyList<SceneObject> Seen => seen;

    /// <summary>Whether the children differ from those at the last call.</summary>
    public bool HaveChanged(SceneObject parent)
    {
        var same = seen.Count == parent.Children.Count;
        for (var i = 0; same && i < seen.Count; i++)
            same = seen[i] == parent.Children[i];
        if (same)
            return false;

        seen.Clear();
        seen.AddRange(parent.Children);
        return true;
    }
}
