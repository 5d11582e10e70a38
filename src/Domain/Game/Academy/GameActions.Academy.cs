/*
 * Buys one academy upgrade step for a building prototype. The checks run from the prototype to the
 * academy to the step itself, and the first that fails decides the result. Payment comes after
 * them, and the new level is stored only once it succeeds.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Buys the next step of one characteristic for all buildings of a prototype.</summary>
    public ActionResult UpgradeBuliding(BuildingBaseProp buildingProp, BuildingUpgradeCharacteristic characteristic, bool useMoney)
    {
        if (!Utils.IsBuildingUpgradeable(buildingProp))
            return ActionResult.BuildingIsNotUpgradeable;
        if (Utils.FindAcademy() is not { } academy)
            return ActionResult.BuildingNotExists;
        if (academy.State.Type != BuildingStateType.Completed)
            return ActionResult.InvalidBuildingState;
        if (!Utils.BuildingCanBeUpgraded(buildingProp))
            return ActionResult.NoCompletedBuildingsForUpgrade;
        if (Utils.GetBuildingNextUpgrade(academy, buildingProp, characteristic) is not { } step)
            return ActionResult.BuildingUpgradeNotAvailable;
        // NeedLevel is compared with the steps bought over all characteristics, not with the level
        // of this one.
        if (Utils.GetBuildingUpgradeLevel(academy, buildingProp) < step.NeedLevel)
            return ActionResult.NotEnoughtLevelForBuildingUpgrade;

        // Must be worked out before the new level is stored, since the price rises with the total
        // level.
        var cost = Utils.GetBuildingUpgradeRequirements(academy, buildingProp);
        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(cost, useMoney);
        if (!payment.IsOk)
            return payment;

        Utils.SetBuildingUpgradeCharacteristicLevel(academy, buildingProp, characteristic, step.Level);
        return ActionResult.Ok();
    }
}
