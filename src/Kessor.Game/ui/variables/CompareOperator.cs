namespace Kessor.UI;

/// <summary>How a variable's value is held against another value.</summary>
public enum CompareOperator
{
    Equal,
    NotEqual,
    Greater,
    Less,
}
