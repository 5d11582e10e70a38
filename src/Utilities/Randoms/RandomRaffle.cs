namespace Garnock.Utilities.Randoms;

public enum RandomRaffleTakeMode
{
    /// <summary>The whole entry leaves the raffle.</summary>
    TakeAll = 0,

    /// <summary>One unit of the entry's weight leaves the raffle.</summary>
    TakeOne = 1,
}

/// <summary>A weighted draw without replacement. Earlier entries own the lower numbers.</summary>
public sealed class RandomRaffle<T>(IRandom random)
{
    private readonly List<Lot> _lots = [];
    private int _maxWeight;

    public bool CanTake => _lots.Count > 0;

    public int Count => _lots.Count;

    /// <summary>Adds an entry, unless its weight is zero or less.</summary>
    public void Add(T content, int weight)
    {
        if (weight <= 0)
            return;

        _maxWeight += weight;
        _lots.Add(new Lot(content, weight));
    }

    public void AddRange<TItem>(IEnumerable<TItem> items, Func<TItem, T> getContent, Func<TItem, int> getWeight)
    {
        foreach (var item in items)
            Add(getContent(item), getWeight(item));
    }

    /// <summary>Consumes exactly one draw. An empty raffle consumes it too and gives <c>default</c>.</summary>
    public T Take(RandomRaffleTakeMode mode)
    {
        var ticket = random.Next(0, _maxWeight);
        var sum = 0;
        for (var index = 0; index < _lots.Count; index++)
        {
            var lot = _lots[index];
            sum += lot.Weight;
            if (ticket >= sum)
                continue;

            Consume(index, mode);
            return lot.Content;
        }

        return default!;
    }

    private void Consume(int index, RandomRaffleTakeMode mode)
    {
        var lot = _lots[index];
        var taken = mode switch
        {
            RandomRaffleTakeMode.TakeAll => lot.Weight,
            RandomRaffleTakeMode.TakeOne => 1,
            _ => 0,
        };

        _maxWeight -= taken;
        if (taken == lot.Weight)
            _lots.RemoveAt(index);
        else
            _lots[index] = lot with { Weight = lot.Weight - taken };
    }

    private readonly record struct Lot(T Content, int Weight)
    {
        public override string ToString() => $"{Content} x {Weight}";
    }
}

public static class RandomRaffleUtils
{
    public static void Add<T>(this RandomRaffle<T> raffle, T content) where T : IRandomGenerator =>
        raffle.Add(content, content.Weight);

    public static void AddRange<T>(this RandomRaffle<T> raffle, IEnumerable<T> contents) where T : IRandomGenerator
    {
        foreach (var content in contents)
            raffle.Add(content);
    }
}
