/*
 * Keeps a row of buttons and one story variable in step. OnCreated binds the taps, while the first
 * run and later showings read the variable through RefreshFromVariable. Both paths end in
 * SelectValue, which stores the value if asked and then recolours the buttons. Changes made
 * elsewhere while it is shown are not followed.
 */
namespace Kessor.UI;

/// <summary>Buttons that each store a value in a story variable, without announcing it, and show which one it holds.</summary>
public sealed class VariableValueSelector(string variableKey, IReadOnlyList<ChoiceBinding> choices) : ChoiceSelector
{
    /// <summary>
    /// Leaves a showing that comes before the first run to OnFirstRun, so the variable is not read
    /// twice.
    /// </summary>
    private bool started;

    public bool caseInsensitiveValueMatch { get; init; }

    /// <summary>Whether a value that no choice has is replaced by that of the first choice.</summary>
    public bool selectFirstIfCurrentValueMissing { get; init; }

    public void OnChoiceClicked(string? value) => SelectValue(value);

    /// <param name="value">Blanks around it do not count.</param>
    public void SelectValue(string? value, bool writeToVariable = true)
    {
        value = value?.Trim() ?? "";
        // Without a row nothing is stored, yet the buttons below still show the choice.
        if (writeToVariable && RepositoryManager.InstanceOrNull?.variablesRepo is not null && FindVariable() is { } row)
            StoryVariables.Store(row, value);
        foreach (var choice in choices)
            ApplyLook(choice.targetObject, Matches(choice, value));
    }

    protected override void OnCreated()
    {
        foreach (var choice in choices)
            Bind(choice.targetObject, () => OnChoiceClicked(choice.value));
    }

    protected override void OnShown()
    {
        if (started)
            RefreshFromVariable();
    }

    protected override void OnFirstRun()
    {
        started = true;
        RefreshFromVariable();
    }

    private void RefreshFromVariable()
    {
        var current = FindVariable()?.value?.Trim() ?? "";
        // With choices "", "a" and "b", a stored "x" becomes "a", since blank choices are passed
        // over. A stored blank stays, because the blank choice matches it.
        var replacement = selectFirstIfCurrentValueMissing && !choices.Any(choice => Matches(choice, current))
            ? choices.FirstOrDefault(static choice => !string.IsNullOrWhiteSpace(choice.value))
            : null;
        // Writes only a replacement; an ordinary refresh just recolours.
        SelectValue(replacement?.value ?? current, writeToVariable: replacement is not null);
    }

    private bool Matches(ChoiceBinding choice, string value) =>
        choice.value.Trim().Equals(value, caseInsensitiveValueMatch ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    /// <summary>
    /// Null when the variable can't be found; a blank key is the one case that logs nothing while
    /// the repository is there.
    /// </summary>
    private Variable? FindVariable()
    {
        var row = VariableLookup.Find(variableKey);
        if (RepositoryManager.InstanceOrNull is not { } repositories)
            Log.Warning("VariableValueSelector: RepositoryManager.Instance ist null.");
        else if (repositories.variablesRepo is null)
            Log.Warning("VariableValueSelector: variablesRepo ist null.");
        else if (row is null && !string.IsNullOrWhiteSpace(variableKey))
            Log.Warning($"VariableValueSelector: Variable '{variableKey}' wurde nicht gefunden.");
        return row;
    }
}
