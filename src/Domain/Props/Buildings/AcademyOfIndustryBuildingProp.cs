/*
 * Holds the upgrade price tables of the academy: what products are worth in points, and what
 * levels cost for buildings, trains and port ships. Building costs are looked up through a
 * dictionary derived from their list, while train and ship costs are exposed only as lists.
 */
namespace Garnock.Domain.Props.Buildings;

/// <summary>The academy, where other buildings' characteristics are upgraded.</summary>
public sealed class AcademyOfIndustryBuildingProp : BuildingBaseProp
{
    /// <summary>
    /// Null until the first lookup, then kept. Entries added to BuildingLevelCosts after that are
    /// not seen, so the list must be complete before anyone asks.
    /// </summary>
    private Dictionary<BuildingBaseProp, AcademyOfIndustryBuildingLevelCost>? _costByBuilding;

    public PrivateList<AcademyOfIndustryProductCost> ProductCosts { get; internal set; } = [];
    public PrivateList<AcademyOfIndustryBuildingLevelCost> BuildingLevelCosts { get; internal set; } = [];
    public PrivateList<AcademyOfIndustryTrainLevelCost> TrainLevelCosts { get; internal set; } = [];
    public PrivateList<AcademyOfIndustryPortShipLevelCost> ShipLevelCosts { get; internal set; } = [];

    public override BuildingType Type => BuildingType.AcademyOfIndustry;

    /// <summary>
    /// Null means that the building has no entry in the list, so callers must handle that case.
    /// </summary>
    public AcademyOfIndustryBuildingLevelCost? GetBuildingLevelCost(BuildingBaseProp prop)
    {
        // ToDictionary throws on a repeated or null BuildingProp, so each building may be listed
        // only once.
        _costByBuilding ??= BuildingLevelCosts.ToDictionary(cost => cost.BuildingProp);
        return _costByBuilding.GetValueOrDefault(prop);
    }
}

/// <summary>What a product is worth in upgrade points.</summary>
public sealed class AcademyOfIndustryProductCost
{
    public Product Product { get; internal set; } = null!;
    public int Cost { get; internal set; }

    public override string ToString() => $"{Product.Name}: {Cost}";
}

/// <summary>An upgrade costs <c>Initial + level * Increment</c> points.</summary>
public sealed class AcademyOfIndustryBuildingLevelCost
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;
    /// <summary>
    /// With Initial 100 and Increment 50, level 0 gives 100 points and level 2 gives 200.
    /// </summary>
    public int Initial { get; internal set; }
    public int Increment { get; internal set; }

    public override string ToString() => BuildingProp.Name;
}

public sealed class AcademyOfIndustryTrainLevelCost
{
    public TrainProp TrainProp { get; internal set; } = null!;
    public int Initial { get; internal set; }
    public int Increment { get; internal set; }

    public override string ToString() => TrainProp.ToString();
}

public sealed class AcademyOfIndustryPortShipLevelCost
{
    public PortShipProp ShipProp { get; internal set; } = null!;
    public int Initial { get; internal set; }
    public int Increment { get; internal set; }

    public override string ToString() => ShipProp.ToString();
}
