/*
 * Turns reward objects into changes of the player's profile, and answers beforehand whether such a
 * change would go through. PerformReward does the work for one reward by its runtime type, and
 * PerformRewards repeats it for a sequence. IsRewardAvailable and GetFailedRewards only look, so
 * callers run them first when goods might not fit. The Modify methods build scaled rewards and
 * leave the profile alone, so their result still has to be passed to PerformRewards.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// Delivers in sequence order. A lazy sequence, such as the result of ModifyRewards, is
    /// computed while it is being delivered.
    /// </summary>
    public void PerformRewards(IEnumerable<RewardBase> rewards)
    {
        foreach (var reward in rewards)
            PerformReward(reward);
    }

    /// <summary>Goods are delivered whether or not they fit: ask <see cref="GetFailedRewards"/> first.</summary>
    public void PerformReward(RewardBase reward)
    {
        switch (reward)
        {
            case CoinsReward coins:
                AddCoins(coins.Coins);
                break;
            case CashReward cash:
                AddCash(cash.Cash);
                break;
            case MaterialReward goods:
                AddProduct(goods.Product, goods.Count);
                break;
            case XpReward xp:
                AddXp(xp.Xp, MessengerMode.Notify);
                break;
            case WingsReward wings:
                AddWings(wings.Wings);
                break;
            case BuildingCountXpReward xp:
                AddXpByBuildingCount(xp);
                break;
            case PlayWheelOfLuckFreebieReward:
                // Nothing is spun here. The freebie waits in the profile until SpinWheelOfLuck
                // uses it up.
                Profile.Freebies.Add(new PlayWheelOfLuckFreebie());
                break;
            // A reward of type Default falls through and gives nothing, as does null. Any other
            // type without a case above throws, so a new reward type needs its own case here.
            case { Type: not RewardType.Default }:
                throw new ArgumentOutOfRangeException(nameof(reward));
        }
    }

    /// <summary>Whether the reward, taken alone, can be delivered now.</summary>
    public bool IsRewardAvailable(RewardBase reward) => reward switch
    {
        MaterialReward goods => HasEnoughtStorageSpace(goods.Product.StorageType, goods.Count),
        CoinsReward or CashReward or XpReward or BuildingCountXpReward or PlayWheelOfLuckFreebieReward => true,
        _ => throw new NotSupportedException($"Not supported reward type '{reward.Type}'."),
    };

    /// <summary>The rewards that can't be delivered, each tested alone: goods for one storage each measure the same free room.</summary>
    public List<RewardBase> GetFailedRewards(IEnumerable<RewardBase> rewards) =>
        [.. rewards.Where(reward => !IsRewardAvailable(reward))];

    /// <summary>A copy with its amount scaled and truncated; a reward without an amount is returned as it is.</summary>
    public RewardBase ModifyReward(RewardBase reward, double factor) => reward switch
    {
        CoinsReward coins => new CoinsReward((int)(coins.Coins * factor)),
        CashReward cash => new CashReward((int)(cash.Cash * factor)),
        MaterialReward goods => new MaterialReward(goods.Product, (int)(goods.Count * factor)),
        XpReward xp => new XpReward((int)(xp.Xp * factor)),
        WingsReward wings => new WingsReward((int)(wings.Wings * factor)),
        _ => reward,
    };

    /// <summary>
    /// Only rewards of the modifier's type are scaled; the others pass through as the same objects.
    /// An Xp modifier of 1.5 turns 15 experience into 22 and leaves coins alone.
    /// </summary>
    public IEnumerable<RewardBase> ModifyRewards(IEnumerable<RewardBase> rewards, RewardModifier modifier) =>
        rewards.Select(reward => reward.Type == modifier.Type ? ModifyReward(reward, modifier.Factor) : reward);

    /// <summary>
    /// Looks up a modifier for each reward by type. The result is lazy, so the dictionary is read
    /// when the rewards are enumerated.
    /// </summary>
    public IEnumerable<RewardBase> ModifyRewards(
        IEnumerable<RewardBase> rewards, IDictionary<RewardType, RewardModifier> modifiers) =>
        rewards.Select(reward =>
            modifiers.TryGetValue(reward.Type, out var modifier) ? ModifyReward(reward, modifier.Factor) : reward);

    private void AddXpByBuildingCount(BuildingCountXpReward reward)
    {
        var count = CityGetBuildingsCount(reward.BuildingProp);
        // Takes the first item, in configured order, whose Count is at least the number of
        // buildings. With items for 5 and 10, a city with 7 buildings gets the experience of the
        // second. Beyond the last threshold nothing is given.
        if (reward.Items.FirstOrDefault(item => item.Count >= count) is { } item)
            AddXp(item.Xp, MessengerMode.Notify);
    }
}
