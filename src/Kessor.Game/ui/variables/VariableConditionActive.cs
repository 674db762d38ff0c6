namespace Kessor.UI;

/// <summary>Switches an object on or off by a story variable. It keeps following while its own object is off.</summary>
public sealed class VariableConditionActive(string key) : Component
{
    private bool isSubscribed;

    /// <summary>Without such a variable no condition holds, not even <see cref="CompareOperator.NotEqual"/>.</summary>
    public CompareOperator condition { get; init; }

    public string compareValue { get; init; } = "";

    public bool showWhenConditionMatches { get; init; } = true;

    /// <summary>By default the component's own object.</summary>
    public SceneObject? targetObject { get; init; }

    public bool ignoreCaseForTextCompare { get; init; } = true;

    public bool refreshOnStart { get; init; } = true;

    public void RefreshState()
    {
        var holds = VariableLookup.Find(key) is { } row && condition.Holds(row.value ?? "", compareValue, ignoreCaseForTextCompare);
        (targetObject ?? Owner).Active = holds == showWhenConditionMatches;
    }

    protected override void OnCreated() => Subscribe();

    protected override void OnFirstRun()
    {
        Subscribe();
        if (refreshOnStart)
            RefreshState();
    }

    private void Subscribe()
    {
        if (isSubscribed || VariableController.InstanceOrNull is not { } variables)
            return;

        Listen(variables.onChangeValue, (_, _, _) => RefreshState());
        isSubscribed = true;
    }
}
