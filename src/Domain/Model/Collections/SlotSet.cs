/*
 * Builds a set on the keys of a slot dictionary, whose stored values are always true and carry no
 * meaning. Order, reuse of freed slots and the ban on adding during a walk all come from that
 * dictionary.
 */
using System.Collections;

namespace Garnock.Domain.Model.Data;

/// <summary>A set that enumerates in the order of a <see cref="SlotDictionary{TKey,TValue}"/>.</summary>
public sealed class SlotSet<T> : ICollection<T>, IReadOnlyCollection<T>
    where T : notnull
{
    private readonly SlotDictionary<T, bool> _items = [];

    public SlotSet()
    {
    }

    /// <summary>
    /// Repeated items are dropped silently, and the first occurrence decides the place.
    /// </summary>
    public SlotSet(IEnumerable<T> items)
    {
        foreach (var item in items)
            Add(item);
    }

    public int Count => _items.Count;

    bool ICollection<T>.IsReadOnly => false;

    /// <summary>Returns false if the set already holds the item.</summary>
    public bool Add(T item) => _items.TryAdd(item, true);

    public bool Remove(T item) => _items.Remove(item);

    public bool Contains(T item) => _items.ContainsKey(item);

    public void Clear() => _items.Clear();

    public void CopyTo(T[] array, int index) => _items.Keys.CopyTo(array, index);

    public IEnumerator<T> GetEnumerator() => _items.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The interface has no result, so a duplicate goes unnoticed here.
    /// </summary>
    void ICollection<T>.Add(T item) => Add(item);
}
