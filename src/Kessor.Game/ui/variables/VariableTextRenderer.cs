namespace Kessor.UI;

/// <summary>Writes a story variable into a label, and follows its changes while shown.</summary>
public sealed class VariableTextRenderer(string variableName) : Component
{
    /// <summary>By default the first label at or below the component's object.</summary>
    public Label? text { get; set; }

    /// <summary>The column that holds the variable's name.</summary>
    public string lookupField { get; init; } = VariableLookup.ByKey;

    /// <summary>German, with "{0}" for the value.</summary>
    public string textFormat { get; init; } = "{0}";

    /// <summary>Stands in for the value of a missing variable, and, translated, for the whole text of an empty one.</summary>
    public string fallbackText { get; init; } = "";

    public void RefreshText()
    {
        var value = VariableLookup.Find(variableName, lookupField)?.value ?? fallbackText;
        text?.Text = value.Length == 0
            ? LocalizedText.Translate(fallbackText)
            : LocalizedText.Translate(textFormat).Replace("{0}", value, StringComparison.Ordinal);
    }

    public void SetVariableName(string newVariableName)
    {
        variableName = newVariableName;
        RefreshText();
    }

    protected override void OnCreated() => text ??= Owner.GetInChildren<Label>();

    protected override void OnShown() => StartRoutine(Follow());

    private IEnumerable<Wait> Follow()
    {
        if (VariableController.InstanceOrNull is null)
        {
            RefreshText();
            yield return Wait.Until(static () => VariableController.InstanceOrNull is not null);
        }

        ListenWhileShown(VariableController.Instance.onChangeValue, (_, _, _) => StartRoutine(RefreshInNextFrame()));
        RefreshText();
    }

    private IEnumerable<Wait> RefreshInNextFrame()
    {
        yield return Wait.Frame;
        RefreshText();
    }
}
