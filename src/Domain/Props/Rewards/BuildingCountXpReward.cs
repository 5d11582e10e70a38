namespace Garnock.Domain.Props.Rewards;

/// <summary>Experience from the first item whose count is at least the number of such buildings in the city.</summary>
public sealed class BuildingCountXpReward : RewardBase
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;
    public PrivateList<BuildingCountXpRewardItem> Items { get; internal set; } = [];

    public override RewardType Type => RewardType.BuildingCountXp;

    public override string ToString() => $"Depends from '{BuildingProp.Name}' count";

    public sealed class BuildingCountXpRewardItem
    {
        public int Count { get; internal set; }
        public int Xp { get; internal set; }

        public override string ToString() => $"{Count} units gives {Xp} xp";
    }
}
