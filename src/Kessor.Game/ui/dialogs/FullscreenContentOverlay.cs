namespace Kessor.UI;

/// <summary>
/// A panel that waits, transparent, where the screen parked it (its <see cref="SceneObject.Offset"/>), and slides from
/// there over its whole parent. It stays active while hidden, so its components keep running.
/// </summary>
public sealed partial class FullscreenContentOverlay : Component
{
    private RectSnapshot? originalState;

    /// <summary>Changes when an animation starts, not when it ends.</summary>
    public bool IsVisible { get; private set; }

    private RectSnapshot Parked => originalState ??= RectSnapshot.Of(target);

    /// <param name="lastchild">Also brings the overlay to the front of its siblings.</param>
    public void Show(bool lastchild = true)
    {
        if (lastchild)
            Owner.BringToFront();
        gameScreen?.LockInput();
        ShowInstant();
        if (showDuration <= 0)
            return;

        (target.Offset, target.Opacity) = (Parked.Offset, startAlpha);
        Timed(target.MoveTo(Vector2.Zero, showDuration), showEase);
        Timed(target.FadeTo(visibleAlpha, showDuration), fadeEase);
        if (pulseHalfDuration <= 0)
            return;

        target.Scale = Parked.Scale * startScale;
        Timed(target.ScaleTo(Parked.Scale * pulseScale, pulseHalfDuration), pulseEase)
            .Then(() => Timed(target.ScaleTo(Parked.Scale, pulseHalfDuration), pulseEase));
    }

    /// <summary>Slides back from wherever the panel is.</summary>
    public void Hide()
    {
        gameScreen?.UnlockInput();
        Stretch(target.Offset, visible: false);
        if (hideDuration <= 0)
        {
            HideInstant();
            return;
        }

        Timed(target.FadeTo(hiddenAlpha, hideDuration), fadeEase);
        Timed(target.MoveTo(Parked.Offset, hideDuration), hideEase).Then(HideInstant);
    }

    public void Toggle()
    {
        if (IsVisible)
            Hide();
        else
            Show(true);
    }

    public void ShowInstant()
    {
        Stretch(Vector2.Zero, visible: true);
        target.Opacity = visibleAlpha;
    }

    public void HideInstant()
    {
        target.CancelTweens();
        Parked.Restore(target);
        target.Opacity = hiddenAlpha;
        SetVisible(false);
    }

    /// <summary>Takes the panel's present place as the parked one, even while it is showing.</summary>
    public void RecacheOriginalPosition() => originalState = RectSnapshot.Of(target);

    public Vector2 GetOriginalAnchoredPosition() => Parked.Offset;

    protected override void OnCreated()
    {
        target.CatchesPointer = true;

        // Another component may have used the overlay when it was created itself.
        if (originalState is not null)
            return;

        RecacheOriginalPosition();
        if (startHidden)
        {
            HideInstant();
            return;
        }

        SetVisible(true);
        target.Opacity = visibleAlpha;
    }

    private void Stretch(Vector2 offset, bool visible)
    {
        target.CancelTweens();
        Parked.StretchedAt(offset).Restore(target);
        SetVisible(visible);
        target.Active = true;
    }

    private void SetVisible(bool visible)
    {
        IsVisible = target.Interactable = visible;
        if (visible || disableRaycastsWhenHidden)
            target.IgnoresPointer = !visible;
    }

    private Tween Timed(Tween tween, Easing curve) => tween.Eased(curve).InRealTime(useUnscaledTime);
}
