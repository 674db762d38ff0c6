namespace Kessor.UI;

/// <summary>Makes an image cover its parent in its picture's proportions, whichever picture it gets. The parent does the cropping.</summary>
public sealed class ImageCoverFitter : Component
{
    /// <summary>By default the component's own object.</summary>
    public Image? image { get; init; }

    private Image Fitted => image ?? (Image)Owner;

    protected override void OnCreated()
    {
        Listen(Fitted.PictureChanged, Fit);
        Fit();
    }

    private void Fit() => Fitted.KeepProportions(Fitted.Picture?.Size ?? default, AspectMode.EnvelopeParent);
}
