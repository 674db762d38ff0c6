namespace Kessor.UI;

/// <summary>Shrinks an object on screens of tablet proportions.</summary>
public sealed class TabletScaler : ScreenWatcher
{
    private float initialScale;

    public float tabletScale { get; init; } = 0.7f;

    /// <summary>By default the component's own object.</summary>
    public SceneObject? target { get; init; }

    /// <summary>The shorter side divided by the longer, from which a screen counts as a tablet's.</summary>
    public float tabletAspectThreshold { get; init; } = 0.65f;

    public bool recheckOnResolutionChange { get; init; } = true;

    private SceneObject Scaled => target ?? Owner;

    protected override void OnCreated() => initialScale = Scaled.Scale;

    protected override void OnUpdate()
    {
        if (recheckOnResolutionChange)
            base.OnUpdate();
    }

    protected override void Adapt(Screen screen)
    {
        var proportions = Math.Min(screen.Size.X, screen.Size.Y) / Math.Max(screen.Size.X, screen.Size.Y);
        Scaled.Scale = initialScale * (proportions >= tabletAspectThreshold ? tabletScale : 1);
    }
}
