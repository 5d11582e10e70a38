/*
 * Starts, replaces, activates and finishes buildings. Build and BuildingOverbuild run their whole
 * check through Utils.CheckWithout, on a city from which the building of the same group is already
 * absent, and change the city only when that check succeeds. ActivateBuilding and FinishBuilding
 * test the building's state instead and let the payment be the last test. Effects count under a
 * building's state, so both withdraw them before the state changes and count them again
 * afterwards.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Pays for a new building and puts it on the map. The result carries the building.</summary>
    public ActionResult Build(BuildingBaseProp buildingProp, Point buildingPoint, bool inverted, bool useMoney)
    {
        var displaced = Utils.CityFindBuildingByGroup(buildingProp.GroupId);
        var check = Utils.CheckWithout(displaced, replaced: null, () => CanBuild(buildingProp, buildingPoint, inverted, useMoney));
        if (!check.IsOk)
            return check;

        Utils.MoveBuildingWithTheSameGroupIdToStorage(buildingProp.GroupId);
        // The result is not looked at, because CanBuild has just tested the same requirements with
        // the same useMoney, on a city that already had the displaced building in storage.
        Utils.CheckAndPerformProfileRequirementsUsingMoney(buildingProp.PreConstructionRequirements, useMoney);
        var building = AddNewBuilding(buildingProp, buildingPoint, inverted);
        Utils.AchievementInvokeBuildingConstructionStarted(building);
        Utils.InvokeSpendCoinsOnBuild(buildingProp);
        return ActionResult.Ok(building);
    }

    /// <summary>Replaces a building by the next stage of its chain. The result carries the replaced building.</summary>
    public ActionResult BuildingOverbuild(Point buildingPoint, bool useMoney)
    {
        if (Utils.GetBuilding(buildingPoint) is not { } building)
            return ActionResult.InvalidBuildingPoint;
        // The last stage of a chain names itself as UpgradedTo, so a self-reference means the same
        // as null: there is no next stage.
        if (building.Prop.UpgradedTo is not { } nextProp || nextProp == building.Prop)
            return ActionResult.BuildingIsNotUpgradeable;

        var groupId = building.Prop.Origin.GroupId;
        // This may be the building being replaced, another one of its group, or null. CheckWithout
        // copes with all three and takes a building away once even if it is passed twice.
        var displaced = Utils.CityFindBuildingByGroup(groupId);
        var check = Utils.CheckWithout(displaced, building, () => CanOverbuild(building, nextProp, useMoney));
        if (!check.IsOk)
            return check;

        Utils.MoveBuildingWithTheSameGroupIdToStorage(groupId);
        // If the displaced building is the replaced one, the move to storage has already unlinked
        // it and withdrawn its effects. Doing so again would take a house of 10 residents off the
        // forecast twice, 20 instead of 10.
        if (building != displaced)
        {
            Utils.RemoveBuilding(building);
            Utils.RefuseBuildingEffects(building);
        }

        Utils.CheckAndPerformProfileRequirementsUsingMoney(nextProp.PreConstructionRequirements, useMoney);

        // The new stage counts from now on, under its own state, as a load counts it; the replaced one has left the city.
        AddNewBuilding(nextProp, building.Point, building.Inverted);
        Utils.AchievementInvokeBuildingConstructionStarted(building);
        return ActionResult.Ok(building);
    }

    /// <summary>Starts the construction of a building that came with the town as a ruin.</summary>
    public ActionResult ActivateBuilding(Point buildingPoint, bool useMoney)
    {
        if (Utils.GetBuilding(buildingPoint) is not { } building)
            return ActionResult.InvalidBuildingPoint;
        if (building.State.Type != BuildingStateType.NeedActivation)
            return ActionResult.InvalidBuildingState;

        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(building.Prop.PreConstructionRequirements, useMoney);
        if (!payment.IsOk)
            return payment;

        // Must run while the state is still NeedActivation. The forecast already counts the
        // residents in that state, so 10 are taken off here and the same 10 are added back under
        // construction.
        Utils.RefuseBuildingEffects(building);
        var construction = new ConstructionBuildingState { EndTime = Profile.Time + building.Prop.ConstructionTime };
        Utils.SetBuildingState(building, construction, MessengerMode.Notify);
        Utils.ApplyBuildingEffects(building);
        return ActionResult.Ok();
    }

    /// <summary>
    /// Charges the post-construction requirements, then completes the building, which also grants
    /// its rewards and opens its feature.
    /// </summary>
    public ActionResult FinishBuilding(Point buildingPoint, bool useMoney)
    {
        if (Utils.GetBuilding(buildingPoint) is not { } building)
            return ActionResult.InvalidBuildingPoint;
        if (building.State.Type != BuildingStateType.NeedFinishing)
            return ActionResult.InvalidBuildingState;

        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(building.Prop.PostConstructionRequirements, useMoney);
        if (!payment.IsOk)
            return payment;

        // Until now a house of 10 counted in the forecast only. This takes those 10 off, and
        // CompleteBuilding then adds 10 to both the forecast and the population. Without it the
        // forecast would hold them twice.
        Utils.RefuseBuildingEffects(building);
        Utils.CompleteBuilding(building, MessengerMode.Notify);
        // CompleteBuilding has already applied the effects. This pass withdraws and reapplies each
        // one, so the population figures end where they were.
        Utils.UpdateBuildingEffects(building);
        return ActionResult.Ok();
    }

    /// <summary>
    /// Runs inside CheckWithout on a temporarily altered city, so it must only read.
    /// </summary>
    private ActionResult CanBuild(BuildingBaseProp buildingProp, Point point, bool inverted, bool useMoney)
    {
        var placement = CheckPlacement(buildingProp, point, inverted, ignoreRect: null);
        if (!placement.IsOk)
            return placement;
        // A prototype that starts as a ruin can't be built by the player; ActivateBuilding is the
        // way to start one.
        if (buildingProp.StartState == ConstructionState.NeedActivation)
            return ActionResult.InvalidBuildingStartState;

        return CanStartConstruction(buildingProp, useMoney);
    }

    /// <summary>
    /// Cells of the current footprint are skipped, since the building itself occupies them. When a
    /// 2x2 stage grows to 3x3 from the same point, five cells are tested.
    /// </summary>
    private ActionResult CanOverbuild(BuildingBase building, BuildingBaseProp nextProp, bool useMoney)
    {
        // Only a stage that is larger than its predecessor has cells to test.
        var placement = CheckPlacement(nextProp, building.Point, building.Inverted, RectUtils.GetRect(building));
        return placement.IsOk ? CanStartConstruction(nextProp, useMoney) : placement;
    }

    /// <summary>
    /// Effects come before cost, so a house without room is refused as EffectCantBeApplied even if
    /// the player can't pay either.
    /// </summary>
    private ActionResult CanStartConstruction(BuildingBaseProp buildingProp, bool useMoney) =>
        Utils.GetFailedBuildigEffects(buildingProp.Effects).Count > 0
            ? ActionResult.EffectCantBeApplied
            : Utils.CheckProfileRequirementsUsingMoney(buildingProp.PreConstructionRequirements, useMoney);

    private ActionResult CheckPlacement(BuildingBaseProp buildingProp, Point point, bool inverted, Rect? ignoreRect) =>
        Utils.CanPlaceBuilding(buildingProp, point, inverted, ignoreRect) is { } failed
            ? ActionResult.MapRequirementFailed([failed])
            : ActionResult.Ok();

    /// <summary>
    /// The position must be set before AddBuilding, which marks the footprint's cells from it.
    /// </summary>
    private BuildingBase AddNewBuilding(BuildingBaseProp buildingProp, Point point, bool inverted)
    {
        var building = Utils.CreateBuilding(buildingProp);
        building.Point = point;
        building.Inverted = inverted;
        Utils.AddBuilding(building);
        return building;
    }
}
