namespace Kessor.UI;

/// <summary>The presets of <see cref="TweenHelper"/>, by the names of its operations.</summary>
public enum AnimationType
{
    None,
    ToggleFade,
    ToggleSlideRight,
    ToggleSlideLeft,
    ToggleSlideUp,
    ToggleSlideDown,
    SlideUpIn,
    SlideUpOut,
    SlideDownIn,
    SlideDownOut,
    ScalePulse,
    ScalePulseLoop,
    StopScalePulseLoop,
}
