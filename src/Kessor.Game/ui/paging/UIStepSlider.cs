namespace Kessor.UI;

/// <summary>A horizontal pager: the children of its object lie side by side, each as large as the object.</summary>
public sealed class UIStepSlider : Component
{
    private readonly ChildrenWatch children = new();
    private Tween? slide;

    /// <summary>Seconds; 0 or less jumps.</summary>
    public float slideDuration { get; init; } = 0.35f;

    public Easing slideCurve { get; init; } = Ease.Smooth;

    public bool useUnscaledTime { get; init; } = true;

    /// <summary>Read when the pager first runs.</summary>
    public int startPage { get; set; }

    /// <summary>Whether the pager cuts its pages off at its edge.</summary>
    public bool addRectMask2DIfMissing { get; init; } = true;

    /// <summary>The page that shows, or that a running slide goes to.</summary>
    public int CurrentPage { get; private set; }

    /// <summary>The page that is laid out in the middle; a fraction during a slide.</summary>
    public float currentPageFloat { get; private set; }

    /// <summary>Inactive children count too. It is 0 until the pager first runs.</summary>
    public int PageCount => children.Seen.Count;

    public void NextPage() => GoToPage(CurrentPage + 1);

    public void PreviousPage() => GoToPage(CurrentPage - 1);

    /// <summary>An index beyond the pages means the nearest one.</summary>
    public void GoToPage(int pageIndex)
    {
        var page = Clamp(pageIndex);
        if (PageCount == 0 || (page == CurrentPage && slide is not { IsRunning: true }))
            return;

        if (slideDuration <= 0)
        {
            JumpTo(page);
            return;
        }

        CurrentPage = page;
        slide?.Cancel();
        slide = Owner.TweenValue(currentPageFloat, page, slideDuration, LayOut).Eased(slideCurve).InRealTime(useUnscaledTime);
    }

    protected override void OnCreated() => Owner.Clip |= addRectMask2DIfMissing;

    protected override void OnFirstRun()
    {
        children.HaveChanged(Owner);
        JumpTo(startPage);
    }

    protected override void OnLateUpdate()
    {
        if (children.HaveChanged(Owner))
            JumpTo(CurrentPage);
    }

    private int Clamp(int page) => Math.Clamp(page, 0, Math.Max(0, PageCount - 1));

    private void JumpTo(int page)
    {
        slide?.Cancel();
        CurrentPage = Clamp(page);
        LayOut(CurrentPage);
    }

    // Anchors are fractions of the pager, so the pages follow its size by themselves.
    private void LayOut(float position)
    {
        currentPageFloat = position;
        for (var i = 0; i < PageCount; i++)
            children.Seen[i].Anchors = Anchors.Fill with { Min = new Vector2(i - position, 0), Max = new Vector2(i - position + 1, 1) };
    }
}
