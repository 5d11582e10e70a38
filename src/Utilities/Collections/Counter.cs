using System.Collections;

namespace Garnock.Utilities;

/// <summary>A count for each key, enumerated in the order in which the keys were first added.</summary>
public sealed class Counter<T> : IEnumerable<KeyValuePair<T, int>> where T : notnull
{
    private readonly OrderedDictionary<T, int> _dictionary = [];

    public int KeysCount => _dictionary.Count;

    public IEnumerable<T> Keys => _dictionary.Keys;

    public int TotalSum => _dictionary.Values.Sum();

    /// <summary>The key's count; zero for a key that was never added.</summary>
    public int this[T key] => _dictionary.GetOrDefault(key, 0);

    public void Add(T key, int count) => _dictionary.Inc(key, count);

    public void Set(T key, int value) => _dictionary[key] = value;

    public bool ContainsKey(T key) => _dictionary.ContainsKey(key);

    public IEnumerator<KeyValuePair<T, int>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
