/*
 * Raises a barn by one level in a fixed order: the level limit is tested, the next level's
 * requirements are charged, and only then does the level change, so a refusal leaves the level as
 * it was.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Raises a storage building by one level, whatever its construction state.</summary>
    public ActionResult UpgradeBarn(Point buildingPoint, bool useMoney)
    {
        if (Utils.GetBuilding(buildingPoint) is not BarnBuilding { Prop: BarnBuildingProp prop } barn)
            return ActionResult.InvalidBuildingPoint;

        var level = barn.Level + 1;
        if (level > Utils.GetMaxBarnLevel(prop))
            return ActionResult.InvalidUpgradeLevel;

        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(prop.Levels[level].Requirements, useMoney);
        if (!payment.IsOk)
            return payment;

        Utils.SetBarnLevel(barn, level);
        // Has to follow SetBarnLevel, because it puts the capacity of the barn's current level in
        // place.
        Utils.UpdateBuildingEffects(barn);
        return ActionResult.Ok();
    }
}
