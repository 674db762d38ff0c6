/*
 * Gives read access to an object's children or components, while Add hands each item to the
 * owner's callback, which attaches it and stores it in Items itself.
 */
using System.Collections;

namespace Kessor.Engine;

/// <summary>The children or components of an object. It takes collection initialisers, and skips a null in them.</summary>
public sealed class OwnedList<T> : IReadOnlyList<T>
    where T : class
{
    private readonly Action<T> add;

    internal OwnedList(Action<T> add) => this.add = add;

    public int Count => Items.Count;

    internal List<T> Items { get; } = [];

    public T this[int index] => Items[index];

    public void Add(T? item)
    {
        if (item is not null)
            add(item);
    }

    public void Add(IEnumerable<T?> items)
    {
        foreach (var item in items)
            Add(item);
    }

    public int IndexOf(T item) => Items.IndexOf(item);

    /// <summary>
    /// Changing the list during a foreach throws, so loops that add or remove need a copy, as in
    /// DestroyChildren.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
