/*
 * Wraps a dictionary so that its users can look up and enumerate but not change it. Reads go
 * straight to the inner dictionary; the indexer differs by naming the key and the section when a
 * key is missing. Changing members exist only because IDictionary demands them: they are explicit,
 * so they can be reached only through the interface, and they throw.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Props.Utils;

/// <summary>A keyed section of the configuration, in document order. It cannot be changed.</summary>
public sealed class PrivateDictionary<TKey, TValue>(Dictionary<TKey, TValue> dict, string name)
    : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>
    /// The given dictionary is kept, not copied, so whoever passed it in must not change it
    /// afterwards.
    /// </summary>
    private readonly Dictionary<TKey, TValue> _dict = dict ?? throw new ArgumentNullException(nameof(dict));

    /// <summary>
    /// Makes an empty section; the name is still needed for the error about a missing key.
    /// </summary>
    public PrivateDictionary(string name)
        : this([], name)
    {
    }

    public int Count => _dict.Count;

    public bool IsReadOnly => true;

    /// <summary>
    /// The concrete collection type suits direct use; the interfaces require other return types,
    /// hence the explicit versions below.
    /// </summary>
    public Dictionary<TKey, TValue>.KeyCollection Keys => _dict.Keys;

    public Dictionary<TKey, TValue>.ValueCollection Values => _dict.Values;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    /// <summary>
    /// Dictionary implements the pair operations explicitly, so Contains and CopyTo are reachable
    /// only through this interface view.
    /// </summary>
    private ICollection<KeyValuePair<TKey, TValue>> Pairs => _dict;

    // Not a KeyNotFoundException: the linker would report that without the key and the section.
    public TValue this[TKey key] =>
        _dict.TryGetValue(key, out var value) ? value : throw new InvalidOperationException($"Key '{key}' not found in '{name}'");

    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        // Goes through the public indexer, so a missing key gives the same error as there.
        get => this[key];
        set => throw new NotSupportedException("The configuration is read-only.");
    }

    /// <summary>
    /// The way to look up a key that may be missing: it returns false and a default value where the
    /// indexer throws.
    /// </summary>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dict.TryGetValue(key, out value);

    public bool ContainsKey(TKey key) => _dict.ContainsKey(key);

    /// <summary>
    /// True only when the key is present and its value equals that of the pair.
    /// </summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);

    /// <summary>
    /// Returns the struct enumerator, so foreach on this type needs no allocation; going through an
    /// interface boxes it.
    /// </summary>
    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => _dict.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => throw ReadOnly();

    bool IDictionary<TKey, TValue>.Remove(TKey key) => throw ReadOnly();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => throw ReadOnly();

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => throw ReadOnly();

    void ICollection<KeyValuePair<TKey, TValue>>.Clear() => throw ReadOnly();

    /// <summary>The refusal of every change: read-only collections answer a change with the not-supported error.</summary>
    private static NotSupportedException ReadOnly() => new("The configuration is read-only.");
}
