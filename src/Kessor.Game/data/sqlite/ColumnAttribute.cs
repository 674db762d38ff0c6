namespace Kessor.Domain;

/// <summary>Names the column of a property that cannot carry that name itself.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ColumnAttribute(string name) : Attribute
{
    public string Name => name;
}
