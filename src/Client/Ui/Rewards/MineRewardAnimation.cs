namespace Hollowmere.Client.Ui.Rewards;

/// <summary>The flight of the mine's products.</summary>
internal sealed class MineRewardAnimation : RewardAnimation
{
    // These products fly only while the flight's own node is on.
    private const int FirstToolId = 62;
    private const int LastToolId = 64;

    protected override void OnRewardTaked(object? sender, RewardTakeEventArgs args)
    {
        if (args.Rewards.FindOne<MaterialReward>()?.Product is not { StorageType: StorageType.Mine } product)
            return;

        if (Node.ActiveInScene || product.Id is < FirstToolId or > LastToolId)
            base.OnRewardTaked(sender, args);
    }

    protected override int GetRewardValue(RewardBase reward) => reward is MaterialReward { Count: > 1 } material ? material.Count : 0;
}
