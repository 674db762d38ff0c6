namespace Kessor.UI;

/// <summary>Tabs: button i cross-fades to panel i, and only that button shows its background.</summary>
/// <param name="contentPanels">They lie on top of each other in one parent.</param>
public sealed class ContentSwitcher(IReadOnlyList<Button> navButtons, IReadOnlyList<SceneObject> contentPanels) : Component
{
    /// <summary>Seconds of game time.</summary>
    public float fadeDuration { get; init; } = 0.2f;

    /// <summary>Drops a fixed size of the shown panel, so that it follows its content wherever it is not stretched.</summary>
    public bool autoResizeActivePanel { get; init; } = true;

    /// <summary>Drops a fixed size of the switcher's object, so that it follows the shown panel wherever it is not stretched.</summary>
    public bool autoResizeRootToActivePanel { get; init; } = true;

    /// <summary>Between a panel's edge and its content; null keeps each panel's own.</summary>
    public Insets? activePanelPadding { get; init; }

    /// <summary>Between the switcher's edge and its content; null keeps its object's own.</summary>
    public Insets? rootPadding { get; init; }

    /// <summary>The panel that shows; -1 before the first.</summary>
    public int currentIndex { get; private set; } = -1;

    /// <summary>An index without a panel does nothing.</summary>
    public void SwitchTo(int index, bool instant = false)
    {
        if (index < 0 || index >= contentPanels.Count)
            return;

        if (index != currentIndex)
        {
            for (var i = 0; i < navButtons.Count; i++)
                navButtons[i].ShowsBackground = i == index;
            if (currentIndex >= 0)
                Leave(contentPanels[currentIndex], instant);
            currentIndex = index;
            Enter(contentPanels[index], instant);
        }

        RefreshCurrentPanelSize();
    }

    /// <summary>Leaves the sizes to the layout, which follows the content from then on.</summary>
    public void RefreshCurrentPanelSize()
    {
        if (currentIndex < 0)
            return;

        if (autoResizeActivePanel)
            SizeByContent(contentPanels[currentIndex], activePanelPadding);
        if (autoResizeRootToActivePanel)
            SizeByContent(Owner, rootPadding);
    }

    /// <summary>For code that needs the new sizes before the frame ends.</summary>
    public void RefreshLayoutNow()
    {
        RefreshCurrentPanelSize();
        Run.Screen.UpdateLayout();
    }

    protected override void OnCreated()
    {
        foreach (var (index, button) in navButtons.Index())
            button.OnClick += () => SwitchTo(index);
    }

    protected override void OnFirstRun()
    {
        var first = Math.Max(0, currentIndex);
        foreach (var panel in contentPanels.Where((_, index) => index != first))
            Leave(panel, instant: true);
        SwitchTo(first, instant: true);
    }

    private static void SizeByContent(SceneObject it, Insets? padding) =>
        (it.Width, it.Height, it.Padding) = (null, null, padding ?? it.Padding);

    private void Enter(SceneObject panel, bool instant)
    {
        panel.CancelTweens();
        panel.Opacity = instant ? 1 : 0;
        panel.SetTakesInput(true);
        panel.Active = true;
        if (!instant)
            panel.FadeTo(1, fadeDuration);
    }

    private void Leave(SceneObject panel, bool instant)
    {
        panel.CancelTweens();
        panel.SetTakesInput(false);
        if (instant)
            (panel.Opacity, panel.Active) = (0, false);
        else
            panel.FadeTo(0, fadeDuration).Then(() => panel.Active = false);
    }
}
