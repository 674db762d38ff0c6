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

    // One class per kind of value: code shared over row types is compiled ahead of time, unlike code that is also
    // generic over a value type, which would be compiled as the game starts.
    public static TableColumn Of<TRow>(PropertyInfo property)
        where TRow : TableRow => Type.GetTypeCode(property.PropertyType) switch
        {
            TypeCode.Int32 => new Integer<TRow>(property),
            TypeCode.Boolean => new Flag<TRow>(property),
            TypeCode.String => new Text<TRow>(property),
            TypeCode.DateTime => new Time<TRow>(property),
            _ => throw new NotSupportedException($"No column holds a {property.PropertyType.Name}."),
        };

    private static Func<TRow, TValue> Getter<TRow, TValue>(PropertyInfo property) => property.GetMethod!.CreateDelegate<Func<TRow, TValue>>();

    private static Action<TRow, TValue> Setter<TRow, TValue>(PropertyInfo property) => property.SetMethod!.CreateDelegate<Action<TRow, TValue>>();

    private sealed class Integer<TRow>(PropertyInfo property) : TableColumn(property)
        where TRow : TableRow
    {
        private readonly Func<TRow, int> get = Getter<TRow, int>(property);
        private readonly Action<TRow, int> set = Setter<TRow, int>(property);

        public override object? Get(TableRow row) => get((TRow)row);

        public override void Read(Statement result, int index, TableRow row) => set((TRow)row, result.GetInt(index));

        public override void Merge(TableRow main, TableRow overriding)
        {
            if (get((TRow)overriding) is not 0 and var value)
                set((TRow)main, value);
        }
    }

    private sealed class Flag<TRow>(PropertyInfo property) : TableColumn(property)
        where TRow : TableRow
    {
        private readonly Func<TRow, bool> get = Getter<TRow, bool>(property);
        private readonly Action<TRow, bool> set = Setter<TRow, bool>(property);

        public override object? Get(TableRow row) => get((TRow)row);

        public override void Read(Statement result, int index, TableRow row) => set((TRow)row, result.GetInt(index) != 0);

        public override void Merge(TableRow main, TableRow overriding) => set((TRow)main, get((TRow)overriding));
    }

    private sealed class Text<TRow>(PropertyInfo property) : TableColumn(property)
        where TRow : TableRow
    {
        private readonly Func<TRow, string?> get = Getter<TRow, string?>(property);
        private readonly Action<TRow, string?> set = Setter<TRow, string?>(property);

        public override object? Get(TableRow row) => get((TRow)row);

        public override void Read(Statement result, int index, TableRow row) => set((TRow)row, result.GetText(index));

        public override void Merge(TableRow main, TableRow overriding)
        {
            if (get((TRow)overriding) is { Length: > 0 } value)
                set((TRow)main, value);
        }
    }

    private sealed class Time<TRow>(PropertyInfo property) : TableColumn(property)
        where TRow : TableRow
    {
        private readonly Func<TRow, DateTime> get = Getter<TRow, DateTime>(property);
        private readonly Action<TRow, DateTime> set = Setter<TRow, DateTime>(property);

        public override object? Get(TableRow row) => get((TRow)row);

        public override void Read(Statement result, int index, TableRow row) => set((TRow)row, result.GetTime(index));

        public override void Merge(TableRow main, TableRow overriding)
        {
            if (get((TRow)overriding) is var value && value != default)
                set((TRow)main, value);
        }
    }
}
