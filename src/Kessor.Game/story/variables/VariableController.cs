namespace Kessor.Story;

/// <summary>Changes story variables, and tells whoever shows them.</summary>
public sealed class VariableController : Singleton<VariableController>
{
    public const string Add = ">";
    public const string Subtract = "<";
    public const string Assign = "=";

    /// <summary>The variable's id, a value and an option: see <see cref="ChangeValue"/>.</summary>
    public readonly StoredSignal<string?, string?, string?> onChangeValue;

    public VariableController() => onChangeValue = new(ChangeValue);

    /// <summary>
    /// Adds or subtracts whole numbers, counting any other text as 0; every other option sets the value. An unknown
    /// id changes nothing.
    /// </summary>
    public void ChangeValue(string? id, string? value, string? option)
    {
        Log.Debug("ChangeValue ChangeValue ChangeValue ChangeValue");
        if (StoryVariables.FindById(id) is not { } row)
            return;

        long held = IntegerText.Parse(row.value) ?? 0, amount = IntegerText.Parse(value) ?? 0;
        StoryVariables.Store(row, option switch
        {
            Add => IntegerText.Of(int.CreateSaturating(held + amount)),
            Subtract => IntegerText.Of(int.CreateSaturating(held - amount)),
            _ => value,
        });
    }
}
