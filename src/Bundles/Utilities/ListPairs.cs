/*
 * Keeps key and value pairs in a plain list, with bulk adds and conversions to and from other
 * collections. The bulk adds reserve their room first and then append pair by pair. Nothing checks
 * keys on the way in; ToDictionary is where null and repeated keys are dealt with. The extension
 * methods all end in the constructor that copies a sequence.
 */
namespace Kelvane.Utilities;

/// <summary>Pairs in the order of insertion. Keys may repeat or be null until <see cref="ToDictionary"/>.</summary>
public sealed class ListPairs<TKey, TValue> : List<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    public ListPairs()
    {
    }

    public ListPairs(int capacity) : base(capacity)
    {
    }

    public ListPairs(IEnumerable<KeyValuePair<TKey, TValue>> pairs) : base(pairs)
    {
    }

    public ListPairs(IList<TKey> keys, IList<TValue> values) => AddRange(keys, values);

    /// <summary>
    /// Builds a new list at each read, so changing it doesn't touch the pairs, and a loop should
    /// read it once.
    /// </summary>
    public List<TKey> Keys => ConvertAll(pair => pair.Key);

    public List<TValue> Values => ConvertAll(pair => pair.Value);

    /// <summary>
    /// Scans from the start, so the cost grows with the count. A null key matches a pair whose key
    /// is null.
    /// </summary>
    public bool ContainsKey(TKey? key) => Exists(pair => Equals(key, pair.Key));

    public void Add(TKey key, TValue value) => Add(KeyValuePair.Create(key, value));

    public void Add(ListPairs<TKey, TValue> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        MakeRoomFor(list.Count);
        list.ForEach(Add);
    }

    public void Add(IDictionary<TKey, TValue> dictionary)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        MakeRoomFor(dictionary.Count);
        foreach (var pair in dictionary)
            Add(pair);
    }

    public void AddRange(IList<TKey> keys, IList<TValue> values)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(values);
        // Checked before the first add, so a mismatch leaves the list unchanged.
        if (keys.Count != values.Count)
            throw new InvalidOperationException("keys.Count != values.Count");

        // With 3 pairs, a capacity of 4 and 5 new keys, the capacity becomes 8.
        MakeRoomFor(keys.Count);
        for (var i = 0; i < keys.Count; i++)
            Add(keys[i], values[i]);
    }

    /// <summary>Grows once, to just what is needed, rather than by doubling.</summary>
    private void MakeRoomFor(int added) => Capacity = Math.Max(Capacity, Count + added);

    /// <param name="checkDuplicates">Without the check, the last pair of a key wins.</param>
    public Dictionary<TKey, TValue> ToDictionary(bool checkDuplicates)
    {
        var dictionary = new Dictionary<TKey, TValue>(Count);
        foreach (var (key, value) in this)
        {
            if (key is null)
                throw new InvalidOperationException("Key can't be null");
            if (checkDuplicates && dictionary.ContainsKey(key))
                throw new InvalidOperationException($"Keys duplicates detected: {key}");

            // The indexer overwrites where Add would throw: unchecked, the pairs (a, 1) and (a, 2)
            // give a = 2.
            dictionary[key] = value;
        }

        return dictionary;
    }
}

public static class ListPairsExtensions
{
    public static ListPairs<TKey, TValue> ToListPairs<TKey, TValue>(this IEnumerable<KeyValuePair<TKey, TValue>> source)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(source);
        return new ListPairs<TKey, TValue>(source);
    }

    public static ListPairs<TKey, T> ToListPairs<T, TKey>(this IEnumerable<T> values, Func<T, TKey> keySelector)
        where TKey : notnull => values.ToListPairs(keySelector, value => value);

    public static ListPairs<TKey, TValue> ToListPairs<T, TKey, TValue>(
        this IEnumerable<T> values, Func<T, TKey> keySelector, Func<T, TValue> valueSelector) where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(keySelector);
        ArgumentNullException.ThrowIfNull(valueSelector);
        // Select is lazy, but ToListPairs copies at once, so both selectors run during this call.
        return values.Select(value => KeyValuePair.Create(keySelector(value), valueSelector(value))).ToListPairs();
    }
}
