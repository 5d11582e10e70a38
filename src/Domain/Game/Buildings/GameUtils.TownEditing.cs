namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    private const int MaxMultibuildingSteps = 50;

    public ActionResult CanMoveBuilding(BuildingBase building)
    {
        if (!building.Prop.CanMove)
            return ActionResult.BuildingIsNotMoveable;

        return building.State.Type == BuildingStateType.NeedActivation ? ActionResult.InvalidBuildingState : ActionResult.Ok();
    }

    /// <summary>The placement test for a building that may overlap the cells on which it stands now.</summary>
    public MapRequirementBase? CanMoveBuildingAtPoint(BuildingBase building, Point newPoint, bool newIsInverted) =>
        CanPlaceBuilding(building.Prop, newPoint, newIsInverted, RectUtils.GetRect(building));

    public ActionResult CanSellBuilding(BuildingBase building) =>
        building.Prop.CanSell ? ActionResult.Ok() : ActionResult.BuildingIsNotSellable;

    /// <summary>A share of the coins that the building cost, one unit's worth of each material, and its cash as coins.</summary>
    public int GetBuildingSellPrice(BuildingBase building)
    {
        var constants = Dictionary.Constants;
        var cost = building.Prop.PreConstructionRequirements;
        var coins = cost.OfType<CoinsRequirement>().Sum(price => price.Coins);
        var materials = cost.OfType<MaterialRequirement>().Sum(price => price.Material.SellingPrice.GetValue(Profile.AbGroup));
        var cash = cost.OfType<CashRequirement>().Sum(price => price.Cash);
        return (int)(coins * constants.BuildingSellingWriteDownFactor) + materials + cash * constants.BuildingSellingCashToCoins;
    }

    /// <summary>Whether the building is one stage of a chain that grows by overbuilding.</summary>
    public bool IsMultibuilding(BuildingBase building) => !IsMultibuildingCap(building) || building.Prop.Origin != building.Prop;

    public bool IsMultibuildingCap(BuildingBase building) => building.Prop.UpgradedTo == building.Prop;

    /// <summary>The building's stage, counted from 0.</summary>
    public int GetMultibuildingLevel(BuildingBase building)
    {
        var level = 0;
        for (var stage = building.Prop.Origin; stage != building.Prop && level < MaxMultibuildingSteps; stage = stage.UpgradedTo)
            level++;
        return level;
    }

    public int GetMultibuildingMaxLevel(BuildingBase building)
    {
        var level = 0;
        for (var stage = building.Prop.Origin; stage.UpgradedTo != stage; stage = stage.UpgradedTo)
            level++;
        return level;
    }
}
