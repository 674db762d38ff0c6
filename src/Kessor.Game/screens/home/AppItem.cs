namespace Kessor.Screens;

/// <summary>Opens an app from its icon: a pulse, the app's cover fading in over the screen, a second's rest, the app.</summary>
public sealed class AppItem(Func<SceneObject> overlayTemplate) : Component
{
    private const float RestSeconds = 1;

    public float fadeDuration { get; init; } = 0.5f;

    public void OnClick(string name)
    {
        TweenHelper.Instance.ScalePulseDefault(Owner);
        var overlay = Owner.GetInParents<Layer>()!.Add(overlayTemplate());
        overlay.Opacity = 0;
        overlay.FadeTo(1, fadeDuration).Eased(Ease.OutQuad).Then(() => Owner.After(RestSeconds, () => SceneLoader.LoadScene(name)));
    }
}
