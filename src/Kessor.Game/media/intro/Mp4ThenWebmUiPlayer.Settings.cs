namespace Kessor.Multimedia;

// Clips and pictures are resource paths; null means none.
public sealed partial class Mp4ThenWebmUiPlayer
{
    /// <summary>For every language that has no clip of its own.</summary>
    public string? mp4Clip { get; set; }

    public string? mp4ClipEn { get; set; }

    public string? mp4ClipPt { get; set; }

    public string? webmClip { get; set; }

    /// <summary>Plays when the component first runs.</summary>
    public bool autoplay { get; init; }

    public bool loopWebm { get; init; }

    public FitMode fitMode { get; init; } = FitMode.Cover;

    /// <summary>A background also keeps taps from what it hides.</summary>
    public bool showBackground { get; init; } = true;

    public Color backgroundColor { get; init; } = Color.Black;

    public bool showTransitionOverlayBetweenMp4AndWebm { get; init; } = true;

    public string? transitionOverlaySprite { get; init; }

    /// <summary>Of the cover without a picture.</summary>
    public Color transitionOverlayColor { get; init; } = Color.Black;

    public Color transitionOverlaySpriteTint { get; init; } = Color.White;

    public int transitionOverlaySortingOrder { get; init; } = MediaLayers.Cover;

    public bool transitionOverlayBlocksRaycasts { get; init; } = true;

    public int transitionOverlayHideDelayFramesAfterWebmStarted { get; init; } = 1;

    public bool showCloseButton { get; init; } = true;

    /// <summary>Without one the button is invisible, but still works.</summary>
    public string? closeSprite { get; init; } = "UI/close";

    public Vector2 closeButtonSize { get; init; } = new(44);

    /// <summary>From the top right corner.</summary>
    public Vector2 closeButtonPadding { get; init; } = new(100);

    /// <summary>From 0 to 1.</summary>
    public float volume { get; set; } = 1;

    /// <summary>Gives the clips a layer of their own when the component is not inside one.</summary>
    public bool createScreenLayerIfMissing { get; init; } = true;

    /// <summary>When false, the last picture stays.</summary>
    public bool destroyWhenFinished { get; init; } = true;

    public bool destroyHostObjectWhenFinished { get; init; }
}
