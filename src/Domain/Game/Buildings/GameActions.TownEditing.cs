/*
 * Edits a standing town: moves, sells, stores and restores buildings, and lays ground and road
 * tiles. The actions make their tests first and return a refusal before the town changes. A
 * building that leaves the map has its effects withdrawn and one that returns from storage has
 * them counted again, while a move leaves them alone.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Moves or turns a building. Its state, timers and production go with it.</summary>
    public ActionResult MoveBuilding(Point buildingPoint, Point newBuildingPoint, bool newInverted)
    {
        if (Utils.GetBuilding(buildingPoint) is not { } building)
            return ActionResult.InvalidBuildingPoint;
        // A building that still waits for activation is refused here too, even if its prototype
        // allows moving.
        if (Utils.CanMoveBuilding(building) is { IsOk: false } refusal)
            return refusal;
        if (Utils.CanMoveBuildingAtPoint(building, newBuildingPoint, newInverted) is { } failed)
            return ActionResult.MapRequirementFailed([failed]);

        Utils.SetBuildingPosition(building, newBuildingPoint, newInverted);
        return ActionResult.Ok();
    }

    public ActionResult SellBuilding(Point buildingPoint)
    {
        if (Utils.GetBuilding(buildingPoint) is not { } building)
            return ActionResult.InvalidBuildingPoint;
        if (Utils.CanSellBuilding(building) is { IsOk: false } refusal)
            return refusal;

        Utils.AddCoins(Utils.GetBuildingSellPrice(building));
        // RemoveBuilding leaves the effects to its caller, so they are withdrawn here, under the
        // state in which the building is sold.
        Utils.RefuseBuildingEffects(building);
        Utils.RemoveBuilding(building);
        return ActionResult.Ok();
    }

    public ActionResult PutBuildingToStorate(Point buildinPoint)
    {
        if (Utils.GetBuilding(buildinPoint) is not { } building)
            return ActionResult.InvalidBuildingPoint;
        if (!building.Prop.CanStore)
            return ActionResult.BuildingIsNotStorable;

        // This also withdraws the effects, so a separate RefuseBuildingEffects call here would
        // subtract them twice.
        Utils.MoveBuildingToStorage(building);
        Messenger.InvokeBuildingToStorageAdded(Profile.City, new BuildingArgs { Building = building });
        return ActionResult.Ok();
    }

    /// <summary>A building stored unfinished starts its construction over; a completed one comes back as it was.</summary>
    public ActionResult PlaceBuildingFromStorage(int buildingIndex, Point point, bool inverted)
    {
        var storage = Profile.City.BuildingStorage;
        if (buildingIndex < 0 || buildingIndex >= storage.Count)
            return ActionResult.InvalidBuildingStorageIndex;

        var building = storage[buildingIndex];
        // A standing building of the same group will make way, so the placement is tested as if
        // its cells were already free.
        var displaced = Utils.CityFindBuildingByGroup(building.Prop.GroupId);
        var check = Utils.CheckWithout(
            displaced, replaced: null, () => CheckPlacement(building.Prop, point, inverted, ignoreRect: null));
        if (!check.IsOk)
            return check;

        Utils.MoveBuildingWithTheSameGroupIdToStorage(building.Prop.GroupId);
        // The index is still right although the line above may have stored another building,
        // because that one goes to the end: with 3 entries and index 1, the newcomer gets index 3.
        storage.RemoveAt(buildingIndex);
        building.Point = point;
        building.Inverted = inverted;
        Utils.AddStoredBuilding(building);
        return ActionResult.Ok();
    }

    public ActionResult SetGroundTile(GroundTile tile, Point point)
    {
        var cell = Profile.City.Map[point];
        // A null cell does not match this pattern; it passes on to the requirement test below,
        // which refuses it.
        if (cell is { Ground.CanEdit: false })
            return ActionResult.GroundTileNotEditable;

        var failed = Utils.GetFailedMapRequirements(tile.LandscapeRequirements, cell);
        if (cell is null || failed.Count > 0)
            return ActionResult.MapRequirementFailed(failed);

        cell.Ground = tile;
        return ActionResult.Ok();
    }

    public ActionResult SetRoadTile(RoadTile tile, Point point)
    {
        var cell = Profile.City.Map[point];
        var failed = Utils.GetFailedMapRequirements(tile.LandscapeRequirements, cell);
        if (cell is null || failed.Count > 0)
            return ActionResult.MapRequirementFailed(failed);

        // Paying comes after the map test and before the road changes, so a failed payment leaves
        // the cell as it was.
        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(tile.Requirements, useMoney: false);
        if (!payment.IsOk)
            return payment;

        // Must be worked out before the old road is overwritten. Road on an empty cell gives 1,
        // one road replacing another gives 0, and clearing a road gives -1.
        var roadsGained = CountAsRoad(tile) - CountAsRoad(cell.Road);
        cell.Road = tile;
        Utils.AchievementInvokeRoadSet(roadsGained);
        return ActionResult.Ok();
    }

    private int CountAsRoad(RoadTile tile) => tile == Dictionary.Constants.EmptyRoadTile ? 0 : 1;
}
