/*
 * Turns a period's prize ranges into a lookup by position. SelectRewards expands the ranges,
 * Rewards caches the result, and GetRewardByPosition reads it; Items must therefore be complete
 * before the first lookup.
 */
namespace Garnock.Domain.Props.Misc;

/// <summary>The prizes of one period by final position.</summary>
public sealed class RatingReward
{
    public RatingPeriod Period { get; internal set; } = null!;
    public PrivateList<RatingRewardItem> Items { get; internal set; } = [];

    public IReadOnlyDictionary<int, PrivateList<RewardBase>> Rewards => field ??= SelectRewards();

    /// <summary>
    /// Throws for a position that no range covers, so callers have to stay within the prize ranges.
    /// </summary>
    public PrivateList<RewardBase> GetRewardByPosition(int position) =>
        Rewards.GetValueOrDefault(position)
        ?? throw new InvalidOperationException($"{Period.Name} reward for position'{position}' not exists.");

    public override string ToString() => $"{Period.Name} rewards";

    private Dictionary<int, PrivateList<RewardBase>> SelectRewards()
    {
        var rewards = new Dictionary<int, PrivateList<RewardBase>>();
        foreach (var item in Items)
        {
            // With items 1..3 and 3..5, position 3 keeps the first item's rewards because TryAdd
            // doesn't overwrite. An item whose end is below its start adds nothing. The positions
            // of one item share the same list object.
            for (var position = item.StartPosition; position <= item.EndPosition; position++)
                rewards.TryAdd(position, item.Rewards);
        }

        return rewards;
    }
}

/// <summary>Both positions are included. Where ranges overlap, the earlier item wins.</summary>
public sealed class RatingRewardItem
{
    public int StartPosition { get; internal set; }
    public int EndPosition { get; internal set; }
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];

    public override string ToString() => $"{StartPosition}..{EndPosition}";
}
