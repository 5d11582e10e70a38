namespace Garnock.Utilities;

public static class EnumerableUtils
{
    public enum EnumerableToStringMode
    {
        OneLine = 0,
        MultiLines = 1,
    }

    public static IEnumerable<T> Combine<T>(this IEnumerable<T> subject, IEnumerable<T> other) => subject.Concat(other);

    // Not an extension method: it would be ambiguous with LINQ's.
    public static HashSet<T> ToHashSet<T>(IEnumerable<T> items) => [.. items];

    /// <summary>Adds up the counts of the items by key.</summary>
    public static Counter<TKey> ToCounter<TItem, TKey>(
        this IEnumerable<TItem> items, Func<TItem, TKey> getKey, Func<TItem, int> getCount) where TKey : notnull
    {
        var counter = new Counter<TKey>();
        foreach (var item in items)
            counter.Add(getKey(item), getCount(item));
        return counter;
    }

    /// <summary>The text of each item, the last one too, followed by a comma or a line break.</summary>
    public static string ToString<T>(this IEnumerable<T> items, Func<T, string> toStringFunc, EnumerableToStringMode mode)
    {
        var terminator = mode switch
        {
            EnumerableToStringMode.OneLine => ", ",
            EnumerableToStringMode.MultiLines => Environment.NewLine,
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
        };
        return string.Concat(items.Select(item => toStringFunc(item) + terminator));
    }
}
