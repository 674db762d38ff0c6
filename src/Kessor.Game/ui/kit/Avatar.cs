namespace Kessor.UI;

/// <summary>A round portrait that shows a silhouette until it has a picture.</summary>
public sealed class Avatar : Image
{
    public Avatar(float size)
    {
        (Square, Radius, Fit, Color) = (size, Corners.Round, ImageFit.Cover, Palette.BubbleLight);
        var silhouette = Add(new Icon(MaterialIconKind.Account, size * 0.6f) { Color = Palette.Muted });
        PictureChanged.Add(() => silhouette.Active = Picture is null);
    }
}
