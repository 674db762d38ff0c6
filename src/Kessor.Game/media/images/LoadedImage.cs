namespace Kessor.Multimedia;

/// <summary>A picture, which its receiver disposes, and the density that it is meant for.</summary>
public sealed record LoadedImage(Picture sprite, float pixelsPerUnit)
{
    /// <summary>In units.</summary>
    public Vector2 Size => sprite.Size / pixelsPerUnit;
}
