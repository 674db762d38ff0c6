namespace Kessor.UI;

/// <summary>Fades its object out a while after it is shown. Hiding the object stops the fade where it is.</summary>
public sealed class FadeOutAfterDelay : Component
{
    public float delaySeconds { get; init; } = 3;

    public float fadeDurationSeconds { get; init; } = 1;

    public bool playOnEnable { get; init; } = true;

    public bool useUnscaledTime { get; init; }

    public bool resetAlphaOnEnable { get; init; } = true;

    public bool disableInteractionWhenHidden { get; init; } = true;

    public bool deactivateAfterFade { get; init; }

    public bool destroyAfterFade { get; init; }

    /// <summary>Starts the delay anew.</summary>
    public void Play()
    {
        StopAllRoutines();
        StartRoutine(WaitAndFade());
    }

    /// <summary>Stops a running fade and makes the object opaque and tappable.</summary>
    public void ResetFadeImmediate()
    {
        StopAllRoutines();
        Owner.Opacity = 1;
        Owner.SetTakesInput(true);
    }

    protected override void OnShown()
    {
        if (resetAlphaOnEnable)
            ResetFadeImmediate();
        if (playOnEnable)
            Play();
    }

    private IEnumerable<Wait> WaitAndFade()
    {
        if (delaySeconds > 0)
            yield return useUnscaledTime ? Wait.RealSeconds(delaySeconds) : Wait.Seconds(delaySeconds);
        yield return Wait.For(Fading.Out([Owner], fadeDurationSeconds, useUnscaledTime));

        if (disableInteractionWhenHidden)
            Owner.SetTakesInput(false);
        if (destroyAfterFade)
            Owner.Destroy();
        else if (deactivateAfterFade)
            Owner.Active = false;
    }
}
