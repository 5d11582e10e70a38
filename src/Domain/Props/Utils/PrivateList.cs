/*
 * Wraps a list so that its users can read but not change it, and supports collection expressions
 * such as [] through a builder. Reads go to the inner list. The changing members of IList are
 * explicit, so they are reachable only through the interface, and they throw.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Garnock.Domain.Props.Utils;

/// <summary>A list of the configuration. It cannot be changed.</summary>
[CollectionBuilder(typeof(PrivateList), nameof(PrivateList.Create))]
public sealed class PrivateList<T>(List<T> list) : IList<T>, IReadOnlyList<T>
{
    /// <summary>
    /// Kept without a copy: the caller must hand the list over and not change it afterwards.
    /// </summary>
    private readonly List<T> _list = list ?? throw new ArgumentNullException(nameof(list));

    /// <summary>
    /// Here [] makes a List for the other constructor, so it does not go through the builder.
    /// </summary>
    public PrivateList()
        : this([])
    {
    }

    public int Count => _list.Count;

    public bool IsReadOnly => true;

    /// <summary>
    /// Has no setter, so assigning by index on this type does not compile; an index out of range
    /// throws.
    /// </summary>
    public T this[int index] => _list[index];

    T IList<T>.this[int index]
    {
        get => _list[index];
        set => throw ReadOnly();
    }

    /// <summary>
    /// A linear search with the default equality of T; -1 when the item is absent.
    /// </summary>
    public int IndexOf(T item) => _list.IndexOf(item);

    public bool Contains(T item) => _list.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    /// <summary>
    /// A struct enumerator, which spares foreach on this type an allocation.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<T>.Add(T item) => throw ReadOnly();

    void ICollection<T>.Clear() => throw ReadOnly();

    bool ICollection<T>.Remove(T item) => throw ReadOnly();

    void IList<T>.Insert(int index, T item) => throw ReadOnly();

    void IList<T>.RemoveAt(int index) => throw ReadOnly();

    /// <summary>The refusal of every change: read-only collections answer a change with the not-supported error.</summary>
    private static NotSupportedException ReadOnly() => new("The configuration is read-only.");
}

/// <summary>Lets a collection expression make a <see cref="PrivateList{T}"/>.</summary>
public static class PrivateList
{
    /// <summary>
    /// Copies the items into a new list, because a span cannot be stored in a class and may point
    /// to memory that lives only for the call.
    /// </summary>
    public static PrivateList<T> Create<T>(ReadOnlySpan<T> items) => new([.. items]);
}
