/*
 * Describes an island that ships can discover and then visit on expeditions. Discovery and
 * expedition are configured apart: each has its own time, acceleration price and requirements.
 * Expedition rewards are rows of a product, a chance and count bounds, beside a separate chest
 * generator.
 */
namespace Garnock.Domain.Props.SpecialBuildings;

public sealed class PortIslandProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public int DiscoveringTime { get; internal set; }
    public int ExpeditionTime { get; internal set; }
    public ABInt AccelerationPrice { get; internal set; } = new();
    public ABInt ExpeditionAccelerationPrice { get; internal set; } = new();
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    public PrivateList<ProfileRequirementBase> ExpeditionRequirements { get; internal set; } = [];
    public PrivateList<PortIslandExpeditionReward> ExpeditionRewards { get; internal set; } = [];
    /// <summary>
    /// Null until it is assigned, unlike the lists and prices, which start as empty objects.
    /// </summary>
    public RewardGeneratorBase ChestGenerator { get; internal set; } = null!;
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override string ToString() => Name;
}

public sealed class PortIslandExpeditionReward
{
    public Product Product { get; internal set; } = null!;
    public double Chance { get; internal set; }
    public int MinCount { get; internal set; }
    public int MaxCount { get; internal set; }

    /// <summary>
    /// Chance is a fraction, so 0.25 is shown as 25%. Product must be set before this is called.
    /// </summary>
    public override string ToString() => $"{Product.Name} {Chance * 100}%";
}
