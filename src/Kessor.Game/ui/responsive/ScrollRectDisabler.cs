namespace Kessor.UI;

/// <summary>Switches axes of a scroll view off on phones or on tablets. It never switches on one that the view has off.</summary>
public sealed class ScrollRectDisabler : DeviceClassWatcher
{
    private (bool Horizontal, bool Vertical)? original;

    /// <summary>By default the component's own object.</summary>
    public ScrollView? scrollRect { get; init; }

    public bool disableHorizontalOnMobile { get; init; }

    public bool disableVerticalOnMobile { get; init; }

    public bool disableHorizontalOnTabletAndUp { get; init; }

    public bool disableVerticalOnTabletAndUp { get; init; }

    protected override void Adapt(Screen screen)
    {
        var view = scrollRect ?? (ScrollView)Owner;
        var (horizontal, vertical) = original ??= (view.Horizontal, view.Vertical);
        var isTablet = IsTabletAndUp(screen);
        view.Horizontal = horizontal && !(isTablet ? disableHorizontalOnTabletAndUp : disableHorizontalOnMobile);
        view.Vertical = vertical && !(isTablet ? disableVerticalOnTabletAndUp : disableVerticalOnMobile);
        view.Velocity *= new Vector2(view.Horizontal ? 1 : 0, view.Vertical ? 1 : 0);
    }
}
