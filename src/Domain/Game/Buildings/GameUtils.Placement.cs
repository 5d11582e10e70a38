namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <returns>The first failed requirement of the first cell that has one, or null if the footprint fits.</returns>
    public MapRequirementBase? CanPlaceBuilding(BuildingBaseProp buildingProp, Point point, bool isInverted, Rect? ignoreRect)
    {
        foreach (var cell in GridRectIterator.Iterate(RectUtils.GetRect(buildingProp, point, isInverted)))
        {
            if (ignoreRect is not null && ignoreRect.ContainsPoint(cell))
                continue;
            if (GetFailedMapRequirements(buildingProp.LandscapeRequirements, cell) is [var failed, ..])
                return failed;
        }

        return null;
    }

    /// <summary>Puts a building into the city in its prototype's start state and applies its effects, once.</summary>
    public void AddBuilding(BuildingBase building)
    {
        LinkBuilding(building);
        InitStartBuildingState(building, Profile.Time);

        // Completing a building has applied its effects already.
        var isCompleted = building.State.Type == BuildingStateType.Completed;
        AnnounceNewBuilding(building);
        if (!isCompleted)
            ApplyBuildingEffects(building);
    }

    /// <summary>Takes a building out of the city. Withdrawing its effects is left to the caller.</summary>
    public void RemoveBuilding(BuildingBase building)
    {
        UnlinkBuilding(building);
        Messenger.InvokeBuildingRemoved(Profile.City, new BuildingArgs { Building = building });
    }

    public void PlaceBuildingToMap(BuildingBase building) =>
        GridRectIterator.ChangeAtRect(Profile.City.Map, RectUtils.GetRect(building), cell => cell.Building = building);

    public void RemoveBuildingFromMap(BuildingBase building) =>
        GridRectIterator.ChangeAtRect(Profile.City.Map, RectUtils.GetRect(building), cell => cell.Building = null);

    /// <summary>Only one building of a group stands at a time; this makes room for the next.</summary>
    public void MoveBuildingWithTheSameGroupIdToStorage(int groupId)
    {
        if (CityFindBuildingByGroup(groupId) is { } building)
            MoveBuildingToStorage(building);
    }

    internal void MoveBuildingToStorage(BuildingBase building)
    {
        RemoveBuilding(building);
        Profile.City.BuildingStorage.Add(building);
        RefuseBuildingEffects(building);
    }

    internal void AddStoredBuilding(BuildingBase building)
    {
        if (building.State.Type != BuildingStateType.Completed)
        {
            AddBuilding(building);
            return;
        }

        // Completing it a second time would pay its rewards again and wipe the market, port, mine or wheel that it opened.
        LinkBuilding(building);
        ApplyBuildingEffects(building);
        AnnounceNewBuilding(building);
    }

    internal void SetBuildingPosition(BuildingBase building, Point point, bool inverted)
    {
        var args = new BuildingPositionChangedArgs
        {
            Building = building,
            OldPoint = building.Point,
            OldInverted = building.Inverted,
        };
        UnlinkBuilding(building);
        building.Point = point;
        building.Inverted = inverted;
        LinkBuilding(building);
        Messenger.InvokeBuildingMoved(Profile.City, args);
    }

    /// <summary>
    /// Runs a check on the city as it would be with one building in the storage and another one pulled down; either may
    /// be null. Afterwards the city is as it was, and no event has been raised.
    /// </summary>
    internal ActionResult CheckWithout(BuildingBase? stored, BuildingBase? replaced, Func<ActionResult> check)
    {
        var storage = Profile.City.BuildingStorage;
        var absent = new[] { stored, replaced }.OfType<BuildingBase>().Distinct().ToList();
        foreach (var building in absent)
        {
            UnlinkBuilding(building);
            CountPopulationSilently(building, UpdateEffectMode.Refuse);
        }

        if (stored is not null)
            storage.Add(stored);

        try
        {
            return check();
        }
        finally
        {
            if (stored is not null)
                storage.RemoveAt(storage.Count - 1);

            // The slot freed last is reused first, so going backwards gives each building its own slot again.
            foreach (var building in Enumerable.Reverse(absent))
            {
                LinkBuilding(building);
                CountPopulationSilently(building, UpdateEffectMode.Apply);
            }
        }
    }

    private void LinkBuilding(BuildingBase building)
    {
        Profile.City.Buildings.Add(building);
        PlaceBuildingToMap(building);
    }

    private void UnlinkBuilding(BuildingBase building)
    {
        Profile.City.Buildings.Remove(building);
        RemoveBuildingFromMap(building);
    }

    private void AnnounceNewBuilding(BuildingBase building)
    {
        Messenger.InvokeBuildingAdded(Profile.City, new BuildingArgs { Building = building });
        RaiseBuildingStateChanged(building);
    }
}
