namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>The building whose left-bottom cell is the point. Its other cells find nothing.</summary>
    public BuildingBase? GetBuilding(Point point) => Profile.City.Buildings[point];

    /// <summary>Group 0 means "no group" and finds nothing.</summary>
    public BuildingBase? CityFindBuildingByGroup(int groupId) =>
        groupId == 0 ? null : Profile.City.Buildings.FirstOrDefault(building => building.Prop.GroupId == groupId);

    /// <summary>The first building of the type, provided that it is a <typeparamref name="T"/>.</summary>
    public T? CityFindBuildingByType<T>(BuildingType type)
        where T : BuildingBase
    {
        foreach (var building in Profile.City.Buildings)
        {
            if (building.Prop.Type == type)
                return building as T;
        }

        return null;
    }

    /// <summary>Every building of the type. One that is not a <typeparamref name="T"/> comes as null.</summary>
    public IEnumerable<T> CityFindBuildingsByType<T>(BuildingType type)
        where T : BuildingBase
    {
        foreach (var building in Profile.City.Buildings)
        {
            if (building.Prop.Type == type)
                yield return (building as T)!;
        }
    }

    public IEnumerable<BuildingBase> CityFindBuildingsByState(BuildingStateType state)
    {
        foreach (var building in Profile.City.Buildings)
        {
            if (building.State.Type == state)
                yield return building;
        }
    }

    public int CityGetBuildingsCount(BuildingBaseProp buildingProp) =>
        Profile.City.Buildings.Count(building => building.Prop == buildingProp);

    public int CityGetCompletedBuildingsCount(BuildingBaseProp buildingProp) =>
        CityGetCompletedBuildingsCount(building => building.Prop == buildingProp);

    public int CityGetCompletedBuildingsCount(Func<BuildingBase, bool> predicate) =>
        CityFindBuildingsByState(BuildingStateType.Completed).Count(predicate);

    public int StorageGetBuildingCount(BuildingBaseProp buildingProp) =>
        Profile.City.BuildingStorage.Count(building => building.Prop == buildingProp);
}
