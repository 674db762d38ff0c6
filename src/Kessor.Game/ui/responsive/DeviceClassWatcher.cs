namespace Kessor.UI;

/// <summary>A component that acts one way on phones ("mobile") and another on tablets and up, from its creation on.</summary>
public abstract class DeviceClassWatcher : ScreenWatcher
{
    private const float DpPerInch = 160;

    /// <summary>The shorter side of the smallest tablet, in 160ths of an inch.</summary>
    public float tabletMinSmallestDp { get; init; } = 600;

    /// <summary>The same in pixels, for a screen of unknown density.</summary>
    public int fallbackTabletMinSmallestPixels { get; init; } = 768;

    /// <summary>Whether a desktop counts as a tablet, whatever the size of its window.</summary>
    public bool nonMobileIsTabletAndUp { get; init; } = true;

    protected override void OnCreated() => AdaptNow();

    protected bool IsTabletAndUp(Screen screen)
    {
        if (nonMobileIsTabletAndUp && !Run.Device.IsMobile)
            return true;

        var shorter = Math.Min(screen.Size.X, screen.Size.Y);
        return screen.Dpi > 0 ? shorter / screen.Dpi * DpPerInch >= tabletMinSmallestDp : shorter >= fallbackTabletMinSmallestPixels;
    }
}
