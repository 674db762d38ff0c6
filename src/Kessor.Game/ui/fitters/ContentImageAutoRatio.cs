namespace Kessor.UI;

/// <summary>Lets an image's height follow its width in the proportions of its picture, once that has arrived.</summary>
public sealed class ContentImageAutoRatio : Component
{
    private bool isWaiting;

    /// <summary>By default the component's own object.</summary>
    public Image? contentImage { get; init; }

    /// <summary>Whose width the image takes. By default it keeps its own, or takes what its parent offers.</summary>
    public SceneObject? targetRect { get; init; }

    private Image Fitted => contentImage ?? (Image)Owner;

    /// <summary>At once when the picture is there; until then the image keeps the size of its placeholder.</summary>
    public void ApplyWhenReady()
    {
        isWaiting = true;
        Apply();
    }

    protected override void OnCreated()
    {
        Fitted.AspectMode = AspectMode.WidthControlsHeight;
        Listen(Fitted.PictureChanged, Apply);
        Apply();
    }

    private void Apply()
    {
        if (!isWaiting || Fitted.Picture is not { } picture)
            return;

        isWaiting = false;
        (Fitted.Height, Fitted.AspectRatio) = (null, picture.Size.X / picture.Size.Y);
        if (targetRect is null)
            return;

        Run.Screen.UpdateLayout();
        if (targetRect.Size.X > 0)
            Fitted.Width = targetRect.Size.X;
    }
}
