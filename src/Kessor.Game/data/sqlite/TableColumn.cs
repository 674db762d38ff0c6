using System.ComponentModel;
using System.Reflection;

namespace Kessor.Domain;

/// <summary>Carries one property of a row type to and from its column.</summary>
/// <remarks>
/// The column is no class generic over its value: the overrides of such a class over a row and an <c>int</c> had no
/// precompiled code, and the game compiled them as it started. The closures below need no compiling.
/// </remarks>
internal sealed class TableColumn(
    PropertyInfo property, string declaredType, Func<TableRow, object?> get, Action<Statement, int, TableRow> read, Action<TableRow, TableRow> merge)
{
    private readonly string? fallback = property.GetCustomAttribute<DefaultValueAttribute>() is { } value ? $" DEFAULT {Sql.Literal(value.Value)}" : null;

    public string Name { get; } = property.GetCustomAttribute<ColumnAttribute>()?.Name ?? property.Name;

    /// <summary>Whether a save without this column is refused; see <see cref="ProgressAttribute"/>. The key always is.</summary>
    public bool IsProgress { get; } = property.Name == nameof(TableRow.id) || property.IsDefined(typeof(ProgressAttribute));

    /// <summary>
    /// The column as the game defines it, after its name: INTEGER for numbers and booleans, TEXT for texts and times, and
    /// the default that a row gets which does not name the column.
    /// </summary>
    public string Definition => $"{Sql.Quote(Name)} {declaredType}{fallback}";

    public object? Get(TableRow row) => get(row);

    public void Read(Statement result, int index, TableRow row) => read(result, index, row);

    /// <summary>Copies the override's value if it counts as set.</summary>
    public void Merge(TableRow main, TableRow overriding) => merge(main, overriding);

    public static TableColumn Of<TRow>(PropertyInfo property)
        where TRow : TableRow => Type.GetTypeCode(property.PropertyType) switch
        {
            TypeCode.Int32 => Typed<TRow, int>(property, "INTEGER", static (result, i) => result.GetInt(i), static it => it != 0),
            TypeCode.Boolean => Typed<TRow, bool>(property, "INTEGER", static (result, i) => result.GetInt(i) != 0, static _ => true),
            TypeCode.String => Typed<TRow, string?>(property, "TEXT", static (result, i) => result.GetText(i), static it => it?.Length > 0),
            TypeCode.DateTime => Typed<TRow, DateTime>(property, "TEXT", static (result, i) => result.GetTime(i), static it => it != default),
            _ => throw new NotSupportedException($"No column holds a {property.PropertyType.Name}."),
        };

    private static TableColumn Typed<TRow, TValue>(PropertyInfo property, string declaredType, Func<Statement, int, TValue> read, Func<TValue, bool> isSet)
        where TRow : TableRow
    {
        var get = property.GetMethod!.CreateDelegate<Func<TRow, TValue>>();
        var set = property.SetMethod!.CreateDelegate<Action<TRow, TValue>>();
        return new(
            property,
            declaredType,
            row => get((TRow)row),
            (result, index, row) => set((TRow)row, read(result, index)),
            (main, overriding) =>
            {
                var value = get((TRow)overriding);
                if (isSet(value))
                    set((TRow)main, value);
            });
    }
}
