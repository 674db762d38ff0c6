using System.Diagnostics.CodeAnalysis;

namespace Kessor.UI;

// What a screen may set. Durations are seconds; scales are factors of the parked scale.
public sealed partial class FullscreenContentOverlay
{
    /// <summary>The panel that moves; by default the overlay's own object.</summary>
    [AllowNull]
    public SceneObject target { get => field ?? Owner; init; }

    public float showDuration { get; init => field = Math.Max(0, value); } = 0.45f;

    public float startAlpha { get; init => field = Math.Clamp(value, 0, 1); } = 0.3f;

    public float visibleAlpha { get; init => field = Math.Clamp(value, 0, 1); } = 1;

    public float startScale { get; init => field = Math.Max(0.01f, value); } = 0.97f;

    public float pulseScale { get; init => field = Math.Max(0.01f, value); } = 1.035f;

    /// <summary>The time to the peak of the pulse, and again back.</summary>
    public float pulseHalfDuration { get; init => field = Math.Max(0, value); } = 0.09f;

    public Easing showEase { get; init; } = Ease.OutCubic;

    public Easing fadeEase { get; init; } = Ease.InOutSine;

    public Easing pulseEase { get; init; } = Ease.InOutSine;

    public float hideDuration { get; init => field = Math.Max(0, value); } = 0.35f;

    public float hiddenAlpha { get; init => field = Math.Clamp(value, 0, 1); }

    public Easing hideEase { get; init; } = Ease.InCubic;

    public bool startHidden { get; init; } = true;

    /// <summary>Whether a hidden panel lets taps through.</summary>
    public bool disableRaycastsWhenHidden { get; init; } = true;

    public bool useUnscaledTime { get; init; }

    /// <summary>Locked by each <see cref="Show"/> and unlocked by each <see cref="Hide"/>; the instant forms leave it alone.</summary>
    public IInputLock? gameScreen { get; set; }
}
