namespace Kessor.Domain;

/// <summary>Names the table of a row type.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string name) : Attribute
{
    public string Name => name;
}
