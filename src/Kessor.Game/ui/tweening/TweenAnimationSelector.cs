/*
 * Turns an AnimationType into a call on the screen's TweenHelper, with the target or else the
 * owner as its object. Showing, the first run and outside calls all end in Play, which needs a
 * live object and a helper and otherwise logs and returns. Duration and slide offset have no
 * parameter in the helper's methods, so Play sets them on the shared helper for the length of the
 * call.
 */
namespace Kessor.UI;

/// <summary>Plays one preset of the screen's <see cref="TweenHelper"/>: when shown, when it first runs, or on a call.</summary>
public sealed class TweenAnimationSelector : Component
{
    /// <summary>What is animated; by default the component's own object.</summary>
    public SceneObject? target { get; set; }

    /// <summary>
    /// Starts as None, for which Preset has no action.
    /// </summary>
    public AnimationType animationType { get; set; }

    /// <summary>
    /// Independent of playOnEnable: with both set, OnFirstRun and OnShown each call Play, and a
    /// toggle flips twice.
    /// </summary>
    public bool playOnStart { get; init; }

    public bool playOnEnable { get; init; }

    /// <summary>Whether <see cref="duration"/> and <see cref="slideOffset"/> count in place of the helper's.</summary>
    public bool overrideHelperSettings { get; init; }

    public float duration { get; init; } = 0.5f;

    public float slideOffset { get; init; } = 500;

    /// <summary>
    /// This and the other pulse values go to the helper as arguments, so they count whether or not
    /// overrideHelperSettings is set.
    /// </summary>
    public float targetScale { get; init; } = TweenHelper.DefaultPulseScale;

    public float halfDuration { get; init; } = TweenHelper.DefaultPulseHalfDuration;

    public float delayBetweenPulses { get; init; } = 1;

    public Easing ease { get; init; } = Ease.InOutSine;

    /// <summary>Whether a pulse first cancels the target's tweens.</summary>
    public bool cancelExisting { get; init; } = true;

    public bool resetScaleToOne { get; init; } = true;

    /// <summary>Whether every preset first cancels the target's tweens.</summary>
    public bool cancelTargetTweensBeforePlay { get; init; }

    public SceneObject GetTarget() => target ?? Owner;

    public void Play()
    {
        // GetTarget falls back to the owner, so an unset target passes; a destroyed object does
        // not.
        if (GetTarget().IsDestroyed)
        {
            Log.Warning("TweenAnimationSelector: Kein Target gesetzt.");
            return;
        }

        if (TweenHelper.InstanceOrNull is not { } helper)
        {
            Log.Error("TweenAnimationSelector: Kein TweenHelper.Instance gefunden. Lege deinen TweenHelper einmal in die Szene.");
            return;
        }

        // Comes after both checks, so a call that cannot play leaves running tweens alone.
        if (cancelTargetTweensBeforePlay)
            StopTweens();

        // Other selectors use the same helper, so its own values are kept here and put back below.
        var helperSettings = (helper.defaultDuration, helper.slideOffset);
        if (overrideHelperSettings)
            (helper.defaultDuration, helper.slideOffset) = (duration, slideOffset);
        // The helper reads both settings while it starts the tween, so they can be restored
        // straight afterwards. With an offset of 200 here and 500 in the helper, this slide goes
        // 200 units and the next caller's 500.
        Preset(helper)?.Invoke(GetTarget());
        (helper.defaultDuration, helper.slideOffset) = helperSettings;
    }

    public void Play(AnimationType type)
    {
        // The type stays selected, so a later Play without an argument repeats it.
        animationType = type;
        Play();
    }

    public void PlaySelectedAnimation() => Play();

    public void StopTweens() => GetTarget().CancelTweens();

    protected override void OnShown()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnFirstRun()
    {
        if (playOnStart)
            Play();
    }

    /// <summary>
    /// Fades and slides fit the delegate as they are; pulses need a lambda to pass their extra
    /// values. StopScalePulseLoop cancels the object's tweens in general, not just a pulse.
    /// </summary>
    private Action<SceneObject>? Preset(TweenHelper helper) => animationType switch
    {
        AnimationType.ToggleFade => helper.ToggleFade,
        AnimationType.ToggleSlideRight => helper.ToggleSlideRight,
        AnimationType.ToggleSlideLeft => helper.ToggleSlideLeft,
        AnimationType.ToggleSlideUp => helper.ToggleSlideUp,
        AnimationType.ToggleSlideDown => helper.ToggleSlideDown,
        AnimationType.SlideUpIn => helper.SlideUpIn,
        AnimationType.SlideUpOut => helper.SlideUpOut,
        AnimationType.SlideDownIn => helper.SlideDownIn,
        AnimationType.SlideDownOut => helper.SlideDownOut,
        AnimationType.ScalePulse => it => helper.ScalePulse(it, targetScale, halfDuration, ease, cancelExisting),
        AnimationType.ScalePulseLoop => it =>
            helper.ScalePulseLoop(it, targetScale, halfDuration, delayBetweenPulses, ease, cancelExisting),
        AnimationType.StopScalePulseLoop => it => helper.StopScalePulseLoop(it, resetScaleToOne),
        _ => null,
    };
}
