/*
 * Supplies the building prototypes that add nothing to their base class but a fixed Type. They
 * hold no production data, so ContractsOf in Dictionary gives an empty sequence for them and they
 * add nothing to the contract indexes.
 */
namespace Garnock.Domain.Props.Buildings;

public sealed class CommunityBuildingProp : BuildingBaseProp
{
    public override BuildingType Type => BuildingType.Community;
}

public sealed class HouseBuildingProp : BuildingBaseProp
{
    public override BuildingType Type => BuildingType.House;
}

public sealed class AirportBuildingProp : BuildingBaseProp
{
    public override BuildingType Type => BuildingType.Airport;
}

public sealed class MuseumBuildingProp : BuildingBaseProp
{
    public override BuildingType Type => BuildingType.Museum;
}

public sealed class DecorationBuildingProp : BuildingBaseProp
{
    public override BuildingType Type => BuildingType.Decoration;
}

public sealed class MineBuildingProp : BuildingBaseProp
{
    public override BuildingType Type => BuildingType.Mine;
}
