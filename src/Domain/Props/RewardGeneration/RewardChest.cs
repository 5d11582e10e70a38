namespace Garnock.Domain.Props.RewardGeneration;

/// <summary>Generators in order of preference: the first usable one gives the reward.</summary>
public sealed class RewardChest
{
    public string Name { get; internal set; } = "";
    public PrivateList<RewardGeneratorBase> RewardGenerators { get; internal set; } = [];

    public override string ToString() => Name;
}
