namespace Kessor.UI;

/// <summary>One choice of a <see cref="VariableValueSelector"/>: the value, and the button that stands for it.</summary>
public sealed record ChoiceBinding(string value, Button targetObject);
