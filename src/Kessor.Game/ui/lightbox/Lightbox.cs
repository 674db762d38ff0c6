namespace Kessor.UI;

/// <summary>Shows one picture over the whole screen. A tap closes it, unless the player is zooming.</summary>
/// <remarks>Its object stays active while it is closed, so that it can be found by name.</remarks>
public sealed partial class Lightbox : Component, ITapHandler
{
    public const string ObjectName = "GLOBAL_Lightbox";

    private Action? onHideCallback;
    private Tween? fadeOut;
    private int showing;

    /// <summary>Seconds of game time, in and out.</summary>
    public float fadeDuration { get; set; } = 0.5f;

    public LightboxZoom zoom { get; }

    /// <summary>From <see cref="ShowImage"/> to the end of the fade-out.</summary>
    public bool IsOpen => Owner.Interactable;

    /// <summary>The current screen's viewer; null, with a warning, when it has none.</summary>
    public static Lightbox? Find()
    {
        var found = Run.Scenes.Find(ObjectName);
        if (found is null)
            Log.Warning($"[ImageOpener] Kein Objekt namens '{ObjectName}' in Szene gefunden!");
        else if (found.Get<Lightbox>() is null)
            Log.Warning($"[ImageOpener] {ObjectName} gefunden, aber kein LightboxController drauf!");
        return found?.Get<Lightbox>();
    }

    /// <summary>Makes an image as large as fits its parent, centred and in its picture's proportions.</summary>
    public static void AdjustImageToFitParent(Image image)
    {
        if (image.Picture is { } picture)
            image.KeepProportions(picture.Size, AspectMode.FitInParent);
    }

    /// <param name="fileName">The raw name or the cache name.</param>
    /// <param name="onHide">Runs once the viewer has closed, also after a failure; never when it is shown again before that.</param>
    public void ShowImage(string fileName, string url, Action? onHide = null)
    {
        HideInstant();
        onHideCallback = onHide;
        spinner.Active = true;
        Owner.SetTakesInput(true);
        Owner.FadeTo(1, fadeDuration);

        var asked = showing;
        ImageDownloadUtility.DownloadOrLoadSprite(fileName, url, picture =>
        {
            if (asked == showing)
                Present(picture);
        });
    }

    /// <summary>Fades out, still catching taps, and then closes.</summary>
    public void Hide()
    {
        if (!IsOpen || fadeOut is { IsRunning: true })
            return;

        Owner.CancelTweens();
        fadeOut = Owner.FadeTo(0, fadeDuration).Then(() =>
        {
            HideInstant();
            Interlocked.Exchange(ref onHideCallback, null)?.Invoke();
        });
    }

    /// <summary>Closes without a fade and without the callback. A picture that is still on its way is not shown.</summary>
    public void HideInstant()
    {
        showing++;
        Owner.CancelTweens();
        Owner.Opacity = 0;
        Owner.SetTakesInput(false);
        zoom.ResetZoom();
        zoom.Enabled = spinner.Active = failure.Active = false;
        bigImage.CancelTweens();
        bigImage.Picture = null;
    }

    public void OnBigImageClicked()
    {
        if (!zoom.ShouldBlockCloseClick)
            Hide();
    }

    void ITapHandler.OnTap(PointerEvent pointer)
    {
        // The second tap of a pair never closes: the first may have been the one that opened the viewer.
        if (pointer.TapCount == 2)
            zoom.OnDoubleTap();
        else
            OnBigImageClicked();
    }

    protected override void OnCreated() => HideInstant();

    private void Present(Picture? picture)
    {
        spinner.Active = false;
        if (picture is null)
        {
            Log.Warning("[Lightbox] Konnte Bild nicht laden!");
            (failureText.Text, failure.Active) = (LocalizedText.Translate("Das Bild konnte nicht geladen werden."), true);
            return;
        }

        bigImage.Picture = picture;
        AdjustImageToFitParent(bigImage);
        zoom.Enabled = true;

        // An early picture appears with the backdrop; the later it comes, the more of a fade it needs of its own.
        bigImage.Opacity = 1 - Owner.Opacity;
        bigImage.FadeTo(1, fadeDuration * Owner.Opacity);
    }
}
