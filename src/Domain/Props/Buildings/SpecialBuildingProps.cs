/*
 * Carries the building prototypes that need settings of their own beyond the base class. Their
 * lists start empty and the market's parts start as fresh objects, so those can be read before
 * they are filled. The port differs, as its two defaults start out null.
 */
namespace Garnock.Domain.Props.Buildings;

public sealed class HouseOfLuckBuildingProp : BuildingBaseProp
{
    public int MaxClover { get; internal set; }
    public PrivateList<ProfileRequirementBase> GameRequirements { get; internal set; } = [];
    public PrivateList<RewardChest> GameRewards { get; internal set; } = [];

    public override BuildingType Type => BuildingType.HouseOfLuck;
}

public sealed class MarketBuildingProp : BuildingBaseProp
{
    public MarketProp MarketProp { get; internal set; } = new();
    public MarketDealerProp DealerProp { get; internal set; } = new();

    public override BuildingType Type => BuildingType.Market;
}

public sealed class LaboratoryBuildingProp : BuildingBaseProp
{
    public PrivateList<LaboratorySchemaProp> Schemas { get; internal set; } = [];

    /// <summary>How many schemas may run at once.</summary>
    public int MaxSchemas { get; internal set; }

    public override BuildingType Type => BuildingType.Laboratory;
}

public sealed class PortBuildingProp : BuildingBaseProp
{
    /// <summary>
    /// The initialiser only quiets the compiler: this and the ship below are null until code in
    /// this assembly assigns them.
    /// </summary>
    public PortIslandProp DefaultIslandProp { get; internal set; } = null!;
    public PortShipProp DefaultShipProp { get; internal set; } = null!;

    public override BuildingType Type => BuildingType.Port;
}
