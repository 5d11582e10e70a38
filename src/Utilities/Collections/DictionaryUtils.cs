namespace Garnock.Utilities;

public static class DictionaryUtils
{
    public static TValue GetOrCreate<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key) where TValue : new() =>
        map.GetOrCreate(key, static () => new TValue());

    public static TValue GetOrCreate<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, Action<TValue> onCreateAction)
        where TValue : new()
    {
        return map.GetOrCreate(key, () =>
        {
            var value = new TValue();
            onCreateAction(value);
            return value;
        });
    }

    public static TValue GetOrCreate<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, Func<TValue> createFunc)
    {
        if (!map.TryGetValue(key, out var value))
            map.Add(key, value = createFunc());
        return value;
    }

    public static TValue GetOrDefault<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> map, TKey key, TValue @default) =>
        map.TryGetValue(key, out var value) ? value : @default;

    public static void Inc<TKey>(this IDictionary<TKey, int> map, TKey key, int inc) =>
        map[key] = map.TryGetValue(key, out var old) ? old + inc : inc;
}

public static class SortedListUtils
{
    public static TValue GetOrCreate<TKey, TValue>(this SortedList<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : new() =>
        DictionaryUtils.GetOrCreate(map, key);
}
