namespace Garnock.Domain.Model.Data.Buildings;

public sealed class CommunityBuilding : BuildingBase;

public sealed class HouseBuilding : BuildingBase;

public sealed class DecorationBuilding : BuildingBase;

public sealed class AirportBuilding : BuildingBase;

public sealed class HouseOfLuckBuilding : BuildingBase;

/// <summary>The mine game itself lives in the profile.</summary>
public sealed class MineBuilding : BuildingBase;

/// <summary>The islands and ships live in the city's port.</summary>
public sealed class PortBuilding : BuildingBase;

/// <summary>A kind that no rule creates and no format stores.</summary>
public sealed class TrainBuilding : BuildingBase;

/// <summary>A building whose boxes produce side by side.</summary>
public abstract class ProductionBuildingBase : BuildingBase
{
    public Production Production { get; set; } = new(0);
}

/// <summary>A crop field or an animal farm; only the prototype tells which.</summary>
public sealed class DiveBuilding : ProductionBuildingBase;

public sealed class FactoryBuilding : BuildingBase
{
    public FactoryProduction Production { get; set; } = null!;
}

public sealed class MarketBuilding : BuildingBase
{
    public Market Market { get; set; } = new();

    public MarketDealerBase Dealer { get; set; } = MarketDealerBase.NotActive;

    /// <summary>Not stored: it is 0 again after every load.</summary>
    public int DealerRandomSeed { get; set; }
}

public sealed class LaboratoryBuilding : BuildingBase
{
    /// <summary>The running buffs, in the order of their activation.</summary>
    public List<Buff> Buffs { get; set; } = [];
}

/// <summary>Holds the upgrade steps reached, which count for every building or ship of the upgraded prototype.</summary>
public sealed class AcademyOfIndustryBuilding : BuildingBase
{
    public OrderedDictionary<BuildingBaseProp, OrderedDictionary<BuildingUpgradeCharacteristic, UpgradeProp>> BuildingUpgrades
    {
        get;
        set;
    } = [];

    public OrderedDictionary<PortShipProp, UpgradeProp> ShipUpgrades { get; set; } = [];
}

public sealed class MuseumBuilding : BuildingBase
{
    /// <summary>How many times each collection has been sold.</summary>
    public OrderedDictionary<MuseumCollectionProp, int> CollectionLevels { get; set; } = [];
}
