namespace Kessor.UI;

public static class Proportions
{
    /// <summary>Centres an object in its parent, inside it or covering it, in the proportions of a picture.</summary>
    /// <remarks>An empty size changes nothing. The layout keeps it so when the parent changes size.</remarks>
    public static void KeepProportions(this SceneObject it, Vector2 pictureSize, AspectMode mode)
    {
        if (pictureSize is { X: > 0, Y: > 0 })
            (it.Anchors, it.Offset, it.AspectMode, it.AspectRatio) = (Anchors.Fill, Vector2.Zero, mode, pictureSize.X / pictureSize.Y);
    }
}
