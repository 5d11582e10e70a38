/*
 * Shows a set of rewards as a row of pooled items. Create builds the row and its inactive
 * prototype, and each SetData call returns the shown items to the pool before taking one per
 * reward.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

/// <summary>One row of rewards.</summary>
internal sealed class TradeRewardLine : Component
{
    private const int UsualCount = 3;

    [Wired] private RewardItemBase _rewardPrototype;

    private ObjectPool<RewardItemBase> RewardsPool => field ??= new(_rewardPrototype, UsualCount, Node);

    public static TradeRewardLine Create()
    {
        var line = new TradeRewardLine { _rewardPrototype = UIAirportRewardElement.Chip(104).Inactive() };
        Kit.Row(10, line._rewardPrototype).Also(line);
        return line;
    }

    /// <param name="gemsSprite">Stands for a gem, whose kind is a surprise.</param>
    public void SetData(IEnumerable<RewardBase> rewards, Sprite? gemsSprite)
    {
        RewardsPool.PushAll();
        foreach (var reward in rewards)
        {
            var item = RewardsPool.Pop();
            item.SetData(reward, gemsSprite);
            // Popped items may stand anywhere among the siblings, so moving each to the end makes
            // the row follow the order of the rewards.
            item.Node.SetAsLastSibling();
        }
    }
}
