using System.Reflection;

namespace Kessor.Domain;

/// <summary>Names the table of a row type.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>A row type without the attribute, or with an empty one, gives its table its own name.</summary>
    public static string NameOf(Type rowType) =>
        rowType.GetCustomAttribute<TableAttribute>()?.Name is { Length: > 0 } name ? name : rowType.Name;
}
