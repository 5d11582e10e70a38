/*
 * Pins the edge cases of small helpers for counting, listing, caching, Unix time and
 * interpolation. Each test stands alone and shares no state with the others.
 */
using static Garnock.Utilities.EnumerableUtils;

namespace Garnock.Utilities.Tests;

public sealed class HelperTests
{
    [Fact]
    public void A_counter_adds_up_by_key_in_the_order_of_first_mention()
    {
        var counter = new[] { ("milk", 2), ("apple", 1), ("milk", 3) }.ToCounter(item => item.Item1, item => item.Item2);

        Assert.Equal((5, 0, 6), (counter["milk"], counter["egg"], counter.TotalSum));
        Assert.Equal(["milk", "apple"], counter.Keys);

        // The sum is checked: 5 + int.MaxValue must throw and not wrap round to a negative total.
        counter.Set("apple", int.MaxValue);
        Assert.Throws<OverflowException>(() => counter.TotalSum);
    }

    [Fact]
    public void A_listing_ends_every_item_with_its_separator()
    {
        var items = new[] { "a" }.Combine(["b"]);

        Assert.Equal("a, b, ", items.ToString(item => item, EnumerableToStringMode.OneLine));
        Assert.Equal("a\nb\n", items.ToString(item => item, EnumerableToStringMode.MultiLines).ReplaceLineEndings("\n"));
        Assert.Throws<ArgumentOutOfRangeException>("mode", () => items.ToString(item => item, (EnumerableToStringMode)2));
    }

    /// <summary>
    /// The callback runs on the new list before it is stored, so a failure leaves no entry behind.
    /// For a key that exists it isn't called, which is why the list stays at [1].
    /// </summary>
    [Fact]
    public void A_value_is_created_once_and_not_kept_if_its_preparation_fails()
    {
        var map = new Dictionary<string, List<int>>();

        Assert.Throws<IOException>(() => map.GetOrCreate("bad", _ => throw new IOException()));
        map.GetOrCreate("good", list => list.Add(1));
        map.GetOrCreate("good", list => list.Add(2));

        Assert.Equal([1], Assert.Single(map).Value);
    }

    /// <summary>
    /// Half a second before 1970 gives 0, where rounding down would give -1. The next time is
    /// strictly later: 120 is already a multiple of 60 and still moves on to 180.
    /// </summary>
    [Fact]
    public void Unix_time_is_cut_towards_zero()
    {
        Assert.Equal(1, new DateTime(1970, 1, 1, 0, 0, 1, 999).DateToUnix());
        Assert.Equal(0, new DateTime(1969, 12, 31, 23, 59, 59, 500).DateToUnix());
        Assert.Equal(new DateTime(2038, 1, 19, 3, 14, 7), DateTimeUtilities.UnixToDate(int.MaxValue));
        Assert.Equal([60, 120, 180], new[] { 0, 100, 120 }.Select(time => DateTimeUtilities.GetNearestNextTime(time, 60)));
    }

    /// <summary>
    /// The arguments are two points and an x: between (3, 10) and (10, 100), 4 gives 10 + 90 / 7.
    /// The comparison has no tolerance, so even reordering the arithmetic may break it.
    /// </summary>
    [Fact]
    public void Interpolation_rounds_as_the_raffle_weights_expect()
    {
        Assert.Equal(10, Linearization.Linearize(0, 0, 10, 20, 5));
        Assert.Equal(22.85714285714286, Linearization.Linearize(3, 10, 10, 100, 4));
    }
}
