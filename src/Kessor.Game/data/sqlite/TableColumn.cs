using System.Reflection;

namespace Kessor.Domain;

/// <summary>Carries one property of a row type to and from its column.</summary>
internal abstract class TableColumn(PropertyInfo property)
{
    public string Name { get; } = property.GetCustomAttribute<ColumnAttribute>()?.Name ?? property.Name;

    public abstract object? Get(TableRow row);

    public abstract void Read(Statement result, int index, TableRow row);

    /// <summary>Copies the override's value if it counts as set.</summary>
    public abstract void Merge(TableRow main, TableRow overriding);

    public static TableColumn Of<TRow>(PropertyInfo property)
        where TRow : TableRow => Type.GetTypeCode(property.PropertyType) switch
        {
            TypeCode.Int32 => new Typed<TRow, int>(property, static (result, i) => result.GetInt(i), static it => it != 0),
            TypeCode.Boolean => new Typed<TRow, bool>(property, static (result, i) => result.GetInt(i) != 0, static _ => true),
            TypeCode.String => new Typed<TRow, string?>(property, static (result, i) => result.GetText(i), static it => it?.Length > 0),
            TypeCode.DateTime => new Typed<TRow, DateTime>(property, static (result, i) => result.GetTime(i), static it => it != default),
            _ => throw new NotSupportedException($"No column holds a {property.PropertyType.Name}."),
        };

    private sealed class Typed<TRow, TValue>(PropertyInfo property, Func<Statement, int, TValue> read, Func<TValue, bool> isSet)
        : TableColumn(property)
        where TRow : TableRow
    {
        private readonly Func<TRow, TValue> get = property.GetMethod!.CreateDelegate<Func<TRow, TValue>>();
        private readonly Action<TRow, TValue> set = property.SetMethod!.CreateDelegate<Action<TRow, TValue>>();

        public override object? Get(TableRow row) => get((TRow)row);

        public override void Read(Statement result, int index, TableRow row) => set((TRow)row, read(result, index));

        public override void Merge(TableRow main, TableRow overriding)
        {
            var value = get((TRow)overriding);
            if (isSet(value))
                set((TRow)main, value);
        }
    }
}
