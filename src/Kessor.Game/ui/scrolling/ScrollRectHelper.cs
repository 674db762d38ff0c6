/*
 * Moves the scroll view that owns it, so the owner must be a ScrollView. Jumps, the delayed start
 * position and each step of an animation go through ScrollTo, which lays out, halts and then sets
 * the clamped position. Animated scrolls run as a routine kept in a field, so that a new one can
 * stop the one before.
 */
namespace Kessor.UI;

/// <summary>On a vertical <see cref="ScrollView"/>: a start position, jumps and animated scrolling. 1 is the top, 0 the bottom.</summary>
public sealed class ScrollRectHelper : Component
{
    private Routine? animation;

    public bool autoScrollOnStart { get; init; } = true;

    public StartPosition startPosition { get; init; } = StartPosition.Bottom;

    public float customStartNormalizedPosition { get; init; } = 0.5f;

    /// <summary>Seconds of game time.</summary>
    public float delayBeforeStart { get; init; } = 0.1f;

    /// <summary>Real seconds.</summary>
    public float defaultScrollAnimDuration { get; init; } = 0.25f;

    public Easing defaultScrollAnimCurve { get; init; } = Ease.Smooth;

    private ScrollView scrollRect => (ScrollView)Owner;

    public void ScrollToTop() => ScrollTo(1);

    public void ScrollToMiddle() => ScrollTo(0.5f);

    public void ScrollToBottom() => ScrollTo(0);

    /// <summary>Content that was added in this frame counts.</summary>
    public void ScrollTo(float position)
    {
        Run.Screen.UpdateLayout();
        // Leftover momentum would carry the view away from the position set next.
        scrollRect.StopMovement();
        scrollRect.VerticalNormalizedPosition = Math.Clamp(position, 0, 1);
    }

    /// <param name="duration">Negative for the default.</param>
    public void ScrollToBottomAnimated(float duration = -1, float delay = 0, Easing? curve = null) =>
        ScrollToAnimated(0, duration < 0 ? defaultScrollAnimDuration : duration, delay, curve);

    /// <summary>Replaces a running animated scroll. The delay is game time, the duration real time.</summary>
    public void ScrollToAnimated(float position, float duration, float delay = 0, Easing? curve = null)
    {
        animation?.Stop();
        // The target is clamped before the steps are computed. Going from 0 to 1.5 would otherwise
        // hit the top after two thirds of the way and stand still for the rest.
        animation = StartRoutine(Animate(Math.Clamp(position, 0, 1), duration, delay, curve ?? defaultScrollAnimCurve));
    }

    protected override void OnFirstRun()
    {
        if (autoScrollOnStart)
            StartRoutine(GoToStart());
    }

    private IEnumerable<Wait> GoToStart()
    {
        yield return Wait.Seconds(delayBeforeStart);
        ScrollTo(startPosition switch
        {
            StartPosition.Top => 1,
            StartPosition.Middle => 0.5f,
            StartPosition.Bottom => 0,
            _ => customStartNormalizedPosition,
        });
    }

    private IEnumerable<Wait> Animate(float target, float duration, float delay, Easing curve)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        Run.Screen.UpdateLayout();
        // Read after the delay and the layout, so the scroll sets out from where the view is by
        // then.
        var start = scrollRect.VerticalNormalizedPosition;
        // With a duration of 0.25 and frames of 0.1 seconds, progress is 0.4, 0.8 and then 1. A
        // duration of 0 skips the loop and with it the division.
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Run.Clock.RealDeltaTime;
            ScrollTo(float.Lerp(start, target, Math.Clamp(curve(Math.Min(1, elapsed / duration)), 0, 1)));
            yield return Wait.Frame;
        }

        // Lands on the target even if the curve does not end at 1.
        ScrollTo(target);
    }
}
