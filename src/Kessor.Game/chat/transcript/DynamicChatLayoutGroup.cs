namespace Kessor.Chat;

/// <summary>
/// The column of bubbles. A short one sits at the bottom. A child added after the first frame makes room for itself,
/// then fades and pops in, while the scroll view around the column follows.
/// </summary>
public sealed class DynamicChatLayoutGroup : Column
{
    private readonly HashSet<SceneObject> knownChildren = [];
    private readonly EachFrame routines;
    private bool started;

    public DynamicChatLayoutGroup()
    {
        (Justify, Spacing) = (Align.End, 8);
        routines = AddComponent(new EachFrame(Start));
    }

    public enum AutoScrollMode
    {
        Never,
        OnlyIfNearBottom,
        Always,
    }

    public AutoScrollMode AutoScroll { get; init; } = AutoScrollMode.OnlyIfNearBottom;

    public float NearBottomThresholdNormalized { get; init; } = 0.02f;

    /// <summary>Whether a short list sits at the bottom rather than at the top.</summary>
    public bool StickToBottomWhenNotOverflowing
    {
        get => Justify == Align.End;
        init => Justify = value ? Align.End : Align.Start;
    }

    public bool ScrollToBottomOnStart { get; init; } = true;

    public bool AnimateNewChildren { get; init; } = true;

    /// <summary>Seconds, for the growth and again for the fade.</summary>
    public float AnimDuration { get; init => field = Math.Max(0.01f, value); } = 0.22f;

    public bool AnimHeight { get; init; } = true;

    public bool AnimAlpha { get; init; } = true;

    public bool AnimScale { get; init; } = true;

    public float ScalePopStart { get; init => field = Math.Max(0.001f, value); } = 1.2f;

    public Easing HeightEase { get; init; } = Ease.OutCubic;

    public Easing AlphaEase { get; init; } = Ease.OutCubic;

    public Easing ScaleEase { get; init; } = Ease.OutBack;

    private ScrollView? Scroller => this.GetInParents<ScrollView>();

    public bool IsNearBottom() => Scroller is not { } view || view.VerticalNormalizedPosition <= NearBottomThresholdNormalized;

    public void ScrollToBottom(bool forceRebuild)
    {
        if (forceRebuild)
            Run.Screen.UpdateLayout();
        Scroller?.StopMovement();
        Scroller?.VerticalNormalizedPosition = 0;
    }

    protected override void OnChildrenChanged()
    {
        knownChildren.RemoveWhere(child => child.Parent != this);
        foreach (var child in Children)
        {
            if (knownChildren.Add(child) && started && AnimateNewChildren && child.IsShown)
                routines.StartRoutine(Reveal(child));
        }
    }

    private void Start()
    {
        if (!started && ScrollToBottomOnStart)
            ScrollToBottom(forceRebuild: true);
        started = true;
    }

    private IEnumerable<Wait> Reveal(SceneObject child)
    {
        var (height, opacity, scale) = (child.Height, child.Opacity, child.Scale);
        (child.IgnoreLayout, child.Opacity, child.IgnoresPointer) = (true, 0, true);

        // A bubble fills itself in its first run; after that its size is exact.
        yield return Wait.Frame;
        var target = Math.Max(1, child.Measure(Size.X - Padding.Horizontal).Y);
        var isPinned = AutoScroll == AutoScrollMode.Always || (AutoScroll == AutoScrollMode.OnlyIfNearBottom && IsNearBottom());
        (child.IgnoreLayout, child.Height) = (false, 0);
        if (AnimHeight)
            yield return child.TweenValue(0, target, AnimDuration, value => SetHeight(value)).Eased(HeightEase);

        SetHeight(height);
        (child.Opacity, child.Scale) = (AnimAlpha ? 0 : opacity, AnimScale ? scale * ScalePopStart : scale);
        if (AnimAlpha || AnimScale)
        {
            child.FadeTo(opacity, AnimDuration).Eased(AlphaEase);
            yield return child.ScaleTo(scale, AnimDuration).Eased(ScaleEase);
        }

        child.IgnoresPointer = false;

        void SetHeight(float? value)
        {
            child.Height = value;
            if (isPinned)
                ScrollToBottom(forceRebuild: true);
        }
    }
}
