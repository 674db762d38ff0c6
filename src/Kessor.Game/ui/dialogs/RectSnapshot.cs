namespace Kessor.UI;

/// <summary>Where an object sits, kept so that it can be put back there.</summary>
internal readonly record struct RectSnapshot(Anchors Anchors, Insets Margin, Vector2 Origin, Vector2 Offset, float Scale, float Rotation)
{
    public static RectSnapshot Of(SceneObject it) => new(it.Anchors, it.Margin, it.Origin, it.Offset, it.Scale, it.Rotation);

    public void Restore(SceneObject it) =>
        (it.Anchors, it.Margin, it.Origin, it.Offset, it.Scale, it.Rotation) = (Anchors, Margin, Origin, Offset, Scale, Rotation);

    /// <summary>The same, covering the parent but for an offset.</summary>
    public RectSnapshot StretchedAt(Vector2 offset) => new(Anchors.Fill, default, new Vector2(0.5f), offset, Scale, Rotation);
}
