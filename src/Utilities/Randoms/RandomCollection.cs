using System.Collections;

namespace Garnock.Utilities.Randoms;

/// <summary>A shuffled copy of some items, handed out in a cycle.</summary>
public sealed class RandomCollection<T> : IEnumerable<T>
{
    private const int MaxMixQuality = 10;

    private readonly List<T> _items;
    private readonly IRandom _random;
    private int _lastIndex;

    /// <param name="mixQuality">The number of shuffle passes; at most ten are made.</param>
    public RandomCollection(IEnumerable<T> items, IRandom random, int mixQuality)
    {
        _items = [.. items];
        _random = random;
        for (var pass = 0; pass < Math.Min(mixQuality, MaxMixQuality); pass++)
            Mix();
    }

    public static T TakeOne(IEnumerable<T> items, IRandom random, int mixQuality) =>
        new RandomCollection<T>(items, random, mixQuality).TakeOne();

    /// <summary>The item at the current position. Draws nothing and doesn't move on.</summary>
    public T TakeOne() => _items[_lastIndex % Math.Max(_items.Count, 1)];

    /// <summary>Hands out <paramref name="count"/> items, shuffling once more when the first round is through.</summary>
    public IEnumerable<T> Enumerate(int count)
    {
        if (_items.Count == 0)
            yield break;

        for (var i = 0; i < count; i++)
        {
            if (i == _items.Count)
                Mix();

            yield return TakeOne();
            _lastIndex++;
        }
    }

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Biased, since each partner comes from the whole list; but a fair shuffle would change what every seed gives.
    private void Mix()
    {
        for (var i = 0; i < _items.Count - 1; i++)
            _items.Swap(i, _random.Next(0, _items.Count));
    }
}
