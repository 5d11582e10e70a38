/*
 * Pins the random generator and what is built on it: raffles, shuffles and picks from lists. Tests
 * with a seed fix the actual results, while those with Scripted dictate the draws and check how
 * many are made and over what bounds. Both matter, because one draw more or less shifts everything
 * drawn after it.
 */
using Garnock.Utilities.Randoms;

namespace Garnock.Utilities.Tests.Randoms;

/// <summary>Client and server have to draw these very numbers for ever.</summary>
public sealed class RandomTests
{
    /// <summary>
    /// The draws agree with a state that goes from s to s * 134775813 + 1 in 32 bits and is used
    /// without its sign: 16 gives 2156413009, which is -2138554287 as an int. The last seed leads
    /// to int.MinValue, which has no positive counterpart, and has to give 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 134775814, 596792289, 870078620, 1172187917 })]
    [InlineData(16, new[] { 2138554287, 1314588054 })]
    [InlineData(-1498392781, new[] { 0 })]
    public void A_seed_gives_its_sequence(int seed, int[] draws)
    {
        var random = new CrossPlatformRandom(seed);

        Assert.Equal(draws, draws.Select(_ => random.Next(int.MaxValue)).ToArray());
    }

    /// <summary>
    /// The upper bound is excluded: 3 + 2138554287 % 4 = 6. Next(5, 5) uses up that same first
    /// draw, so the second one follows; the refused call before it used none.
    /// </summary>
    [Fact]
    public void A_range_without_a_choice_uses_up_a_draw_and_a_reversed_one_does_not()
    {
        Assert.Equal(6, new CrossPlatformRandom(16).Next(3, 7));

        var random = new CrossPlatformRandom(16);
        Assert.Equal("Min shouldn't be greater than Max.", Assert.Throws<ArgumentException>(() => random.Next(2, 1)).Message);
        Assert.Equal(5, random.Next(5, 5));
        Assert.Equal(1314588054, random.Next(int.MaxValue));
    }

    /// <summary>
    /// Entries with a weight of zero or less are left out. The others add up to 14, and the first
    /// draw, 943430692 % 14 = 8, falls to c, after five shares of a and three of b.
    /// </summary>
    [Fact]
    public void A_raffle_of_a_seed_gives_its_order()
    {
        var raffle = new RandomRaffle<Prize>(new CrossPlatformRandom(7));
        raffle.AddRange([new('a', 5), new('x', 0), new('b', 3), new('y', -5), new('c', 2), new('d', 4)]);

        Assert.Equal(4, raffle.Count);
        Assert.Equal("cdab", string.Concat(Enumerable.Range(0, 4).Select(_ => raffle.Take(RandomRaffleTakeMode.TakeAll).Name)));
        Assert.False(raffle.CanTake);
    }

    /// <summary>
    /// AA starts with two shares and B with one, and each take removes a single share, so the
    /// bounds fall from 3 to 0. The empty raffle draws too and returns null.
    /// </summary>
    [Fact]
    public void Taking_one_wears_an_entry_down_and_an_empty_raffle_still_draws()
    {
        var random = new Scripted(1, 1, 0, 0);
        var raffle = new RandomRaffle<string>(random);
        raffle.AddRange(["AA", "B"], name => name, name => name.Length);

        string?[] taken = [.. Enumerable.Range(0, 4).Select(_ => raffle.Take(RandomRaffleTakeMode.TakeOne))];

        Assert.Equal(new[] { "AA", "B", "AA", null }, taken);
        Assert.Equal([3, 2, 1, 0], random.Bounds);
    }

    [Fact]
    public void A_shuffle_of_a_seed_gives_its_order()
    {
        Assert.Equal("dcaeb", string.Concat(new RandomCollection<char>("abcde", new CrossPlatformRandom(7), mixQuality: 2)));
        Assert.Equal('d', RandomCollection<char>.TakeOne("abcde", new CrossPlatformRandom(7), mixQuality: 2));
    }

    /// <summary>
    /// Each pass over these three items takes two draws. A negative quality makes no pass, and 25
    /// is capped at ten.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 2)]
    [InlineData(25, 20)]
    public void A_shuffle_makes_ten_passes_at_most(int mixQuality, int draws)
    {
        var random = new Scripted(new int[20]);

        _ = new RandomCollection<char>("abc", random, mixQuality);

        Assert.Equal(Enumerable.Repeat(3, draws), random.Bounds);
    }

    /// <summary>
    /// The two scripted draws pay for one reshuffle, from abc to cba; the third time round repeats
    /// that order. First() stops at b without asking for more, so TakeOne still finds b.
    /// </summary>
    [Fact]
    public void Enumerating_reshuffles_once_and_moves_on_only_when_asked_for_more()
    {
        var items = new RandomCollection<char>("abc", new Scripted(2, 1), mixQuality: 0);

        Assert.Equal("abccbac", string.Concat(items.Enumerate(7)));
        Assert.Equal('b', items.Enumerate(3).First());
        Assert.Equal('b', items.TakeOne());
        Assert.Empty(new RandomCollection<char>("", new Scripted(), mixQuality: 3).Enumerate(2));
    }

    [Fact]
    public void Picking_from_a_list_takes_one_draw_over_its_length()
    {
        var random = new Scripted(2, 1);
        List<char> items = [.. "abc"];

        Assert.Equal('c', items.GetRandomItem(random));
        Assert.Equal('b', items.ExtractRandomItem(random));
        Assert.Equal("ac", string.Concat(items));
        Assert.Equal([3, 3], random.Bounds);
    }

    private sealed record Prize(char Name, int Weight) : IRandomGenerator;

    /// <summary>
    /// Hands out the given draws in order, whatever the range, and records each upper bound. A draw
    /// too many runs off the array and fails the test.
    /// </summary>
    private sealed class Scripted(params int[] draws) : IRandom
    {
        public List<int> Bounds { get; } = [];

        public int Next(int min, int max)
        {
            Bounds.Add(max);
            return draws[Bounds.Count - 1];
        }
    }
}
