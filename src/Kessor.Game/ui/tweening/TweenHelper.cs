namespace Kessor.UI;

/// <summary>The named animations of a screen. Each screen that uses them carries one; without an object they do nothing.</summary>
public sealed class TweenHelper : Singleton<TweenHelper>
{
    public const float DefaultPulseScale = 0.8f;
    public const float DefaultPulseHalfDuration = 0.08f;

    private readonly Dictionary<SceneObject, Vector2> originalPositions = [];
    private readonly Dictionary<SceneObject, bool> fadeVisible = [];
    private readonly Dictionary<SceneObject, bool> slidIn = [];

    /// <summary>Seconds that a fade or a slide takes.</summary>
    public float defaultDuration { get; set; } = 0.5f;

    /// <summary>How far a slide goes, in units.</summary>
    public float slideOffset { get; set; } = 500;

    /// <summary>From scale 1 to <paramref name="targetScale"/> and back. The default curve is <see cref="Ease.InOutSine"/>.</summary>
    public void ScalePulse(SceneObject? go, float targetScale, float halfDuration, Easing? ease = null, bool cancelExisting = true)
    {
        if (go is not null && ReadyForPulse(go, cancelExisting))
            Pulse(go, targetScale, halfDuration, ease);
    }

    public void ScalePulseDefault(SceneObject? target) => ScalePulse(target, DefaultPulseScale, DefaultPulseHalfDuration);

    /// <summary>Pulses with pauses until it is stopped, or finds its object hidden.</summary>
    public void ScalePulseLoop(
        SceneObject? go, float targetScale, float halfDuration, float delayBetweenPulses, Easing? ease = null, bool cancelExisting = true)
    {
        if (go is not null && ReadyForPulse(go, cancelExisting))
            PulseAndPause();

        void PulseAndPause()
        {
            if (!go.IsShown)
                return;

            Pulse(go, targetScale, halfDuration, ease).Then(() =>
            {
                if (go.IsShown)
                    go.After(delayBetweenPulses, PulseAndPause);
            });
        }
    }

    public void StopScalePulseLoop(SceneObject? go, bool resetScaleToOne = true)
    {
        go?.CancelTweens();
        if (resetScaleToOne)
            go?.Scale = 1;
    }

    /// <summary>Fades to the opposite of what the last call aimed for; the first call goes by the opacity.</summary>
    public void ToggleFade(SceneObject? target) =>
        target?.FadeTo(Flip(fadeVisible, target, target.Opacity > 0.5f) ? 1 : 0, defaultDuration);

    public void ToggleSlideRight(SceneObject? target) => ToggleSlide(target, Vector2.UnitX);

    public void ToggleSlideLeft(SceneObject? target) => ToggleSlide(target, -Vector2.UnitX);

    public void ToggleSlideUp(SceneObject? target) => ToggleSlide(target, -Vector2.UnitY);

    public void ToggleSlideDown(SceneObject? target) => ToggleSlide(target, Vector2.UnitY);

    public void SlideUpIn(SceneObject? target) => Slide(target, Vector2.Zero);

    public void SlideDownIn(SceneObject? target) => Slide(target, Vector2.Zero);

    public void SlideUpOut(SceneObject? target) => Slide(target, -Vector2.UnitY);

    public void SlideDownOut(SceneObject? target) => Slide(target, Vector2.UnitY);

    /// <summary>Takes the object's present offset as the home of its slides, unless it has one.</summary>
    public void EnsureOriginalPosition(SceneObject target) => originalPositions.TryAdd(target, target.Offset);

    private static bool ReadyForPulse(SceneObject go, bool cancelExisting)
    {
        if (cancelExisting)
            go.CancelTweens();
        if (go.IsShown)
            go.Scale = 1;
        return go.IsShown;
    }

    private static Tween Pulse(SceneObject go, float targetScale, float halfDuration, Easing? ease) =>
        go.ScaleTo(targetScale, halfDuration).Eased(ease ?? Ease.InOutSine).PingPong();

    private static bool Flip(Dictionary<SceneObject, bool> states, SceneObject target, bool atFirst) =>
        states[target] = !states.GetValueOrDefault(target, atFirst);

    private void ToggleSlide(SceneObject? target, Vector2 direction)
    {
        if (target is not null)
            Slide(target, Flip(slidIn, target, atFirst: true) ? Vector2.Zero : direction);
    }

    private void Slide(SceneObject? target, Vector2 directionFromHome)
    {
        if (target is null)
            return;

        EnsureOriginalPosition(target);
        target.MoveTo(originalPositions[target] + directionFromHome * slideOffset, defaultDuration).Eased(Ease.OutQuad);
    }
}
