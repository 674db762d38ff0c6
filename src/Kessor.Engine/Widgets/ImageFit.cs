namespace Kessor.Engine;

public enum ImageFit
{
    /// <summary>All of the picture shows, in its own proportions.</summary>
    Contain,

    /// <summary>The picture fills the rectangle in its own proportions; what overflows is cut off.</summary>
    Cover,
    Stretch,
}

public static class ImageFitExtensions
{
    /// <summary>Where a picture of that size goes in an area of that size.</summary>
    public static Rect Place(this ImageFit fit, Vector2 picture, Vector2 area)
    {
        var scale = area / picture;
        var size = fit switch
        {
            ImageFit.Contain => picture * Math.Min(scale.X, scale.Y),
            ImageFit.Cover => picture * Math.Max(scale.X, scale.Y),
            _ => area,
        };
        return new Rect((area - size) / 2, size);
    }
}
