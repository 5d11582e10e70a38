/*
 * Keeps an ordered dictionary whose main rule is that position i in Keys and in Values belongs to
 * the same pair. Insertions end in the three-argument Insert and single removals in RemoveAt,
 * which change both lists together; Clear empties both. Access by key first finds the position
 * with TryGetIndex. The helpers at the end turn such parallel lists into a plain dictionary, which
 * promises no order.
 */
using System.Diagnostics.CodeAnalysis;

namespace Hollowmere.Client.App.Common;

/// <summary>Pairs with unique keys in a fixed order, held as two parallel lists. Lookups are linear.</summary>
internal class KVPList<TKey, TValue>(List<TKey> keys, List<TValue> values) : IDictionary<TKey, TValue>
{
    public KVPList() : this([], [])
    {
    }

    /// <summary>
    /// The list given to the constructor is used itself, unchecked, so it must come with unique
    /// keys and as many values, and whoever changes it directly must change Values too.
    /// </summary>
    public List<TKey> Keys { get; } = keys;

    public List<TValue> Values { get; } = values;

    public int Count => Keys.Count;

    public bool IsReadOnly => false;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"{key}");
        set
        {
            // A known key keeps its position and gets the new value; an unknown one goes to the
            // end.
            if (TryGetIndex(key, out var index))
                Values[index] = value;
            else
                Add(key, value);
        }
    }

    public bool TryGetIndex(TKey key, out int index) => (index = Keys.IndexOf(key)) >= 0;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var isFound = TryGetIndex(key, out var index);
        value = isFound ? Values[index] : default;
        return isFound;
    }

    public bool ContainsKey(TKey key) => Keys.Contains(key);

    public bool ContainsValue(TValue value) => Values.Contains(value);

    public TKey GetKeyAt(int i) => Keys[AssertIndexInBounds(i)];

    public TValue GetValueAt(int i) => Values[AssertIndexInBounds(i)];

    public KeyValuePair<TKey, TValue> GetPairAt(int i) => new(GetKeyAt(i), Values[i]);

    public void SetValueAt(int i, TValue value) => Values[AssertIndexInBounds(i)] = value;

    public void SetKeyAt(int i, TKey key)
    {
        AssertIndexInBounds(i);
        // A key may replace its equal at the same position. With keys a and b, SetKeyAt(0, a)
        // passes while SetKeyAt(0, b) throws.
        if (key is not null && !key.Equals(Keys[i]))
            AssertUniqueKey(key);
        Keys[i] = key;
    }

    public void Insert(int i, TKey key, TValue value)
    {
        // The check comes before both insertions, and a bad position fails in the first, so a
        // throw leaves the lists in step. Position Count is allowed and appends.
        AssertUniqueKey(key);
        Keys.Insert(i, key);
        Values.Insert(i, value);
    }

    /// <summary>Puts the pair in front.</summary>
    public void Insert(TKey key, TValue value) => Insert(0, key, value);

    public void Add(TKey key, TValue value) => Insert(Count, key, value);

    public bool Remove(TKey key)
    {
        if (!TryGetIndex(key, out var index))
            return false;

        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int i)
    {
        // The bounds check runs before either removal. On an empty list RemoveFirst passes 0 and
        // RemoveLast -1, and both throw.
        Keys.RemoveAt(AssertIndexInBounds(i));
        Values.RemoveAt(i);
    }

    public void RemoveFirst() => RemoveAt(0);

    public void RemoveLast() => RemoveAt(Count - 1);

    public void Clear()
    {
        Keys.Clear();
        Values.Clear();
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        // Count is read anew at each step and changes aren't detected: removing a from a, b, c
        // while it is visited makes c the next, skipping b.
        for (var i = 0; i < Count; i++)
            yield return GetPairAt(i);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        foreach (var pair in this)
            array[arrayIndex++] = pair;
    }

    private int AssertIndexInBounds(int i) => Keys.InBounds(i) ? i : throw new IndexOutOfRangeException(nameof(i));

    private void AssertUniqueKey(TKey key)
    {
        if (ContainsKey(key))
            throw new ArgumentException($"There's already a key `{key}` defined in the dictionary");
    }
}

internal static class KVPDictionaryExtensions
{
    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(this KVPList<TKey, TValue> pairs) where TKey : notnull =>
        PairingHelper.CreateDictionary(pairs.Keys, pairs.Values);
}

/// <summary>
/// A key without a value at its position throws, as does a repeated key.
/// </summary>
internal static class PairingHelper
{
    /// <summary>Maps each key to the value at its position. Values beyond the last key are ignored.</summary>
    public static Dictionary<TKey, TValue> CreateDictionary<TKey, TValue>(IEnumerable<TKey> keys, IList<TValue> values)
        where TKey : notnull => keys.Index().ToDictionary(key => key.Item, key => values[key.Index]);
}
