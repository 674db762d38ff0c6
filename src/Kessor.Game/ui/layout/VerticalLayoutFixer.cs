namespace Kessor.UI;

/// <summary>
/// For code that reads sizes during updates: lays out what is pending at the start of each frame, and measures its
/// object once more a moment after its children change. What is only drawn needs none of this.
/// </summary>
public sealed class VerticalLayoutFixer : Component
{
    private readonly ChildrenWatch children = new();
    private Routine? fix;

    /// <summary>Seconds of game time; 0 waits one frame.</summary>
    public float layoutDelay { get; init; }

    protected override void OnUpdate()
    {
        Run.Screen.UpdateLayout();
        if (children.HaveChanged(Owner) && fix is not { IsRunning: true })
            fix = StartRoutine(MeasureAgain());
    }

    private IEnumerable<Wait> MeasureAgain()
    {
        yield return Wait.Seconds(layoutDelay);
        Owner.InvalidateLayout();
        Run.Screen.UpdateLayout();
    }
}
