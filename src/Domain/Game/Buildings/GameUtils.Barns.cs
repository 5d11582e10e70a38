/*
 * Finds a barn's highest level and sets its level, announcing the change.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// The appended 1 keeps Max from throwing on an empty table and makes 1 the lowest possible
    /// result.
    /// </summary>
    public int GetMaxBarnLevel(BuildingBaseProp prop) => ((BarnBuildingProp)prop).Levels.Keys.Append(1).Max();

    public void SetBarnLevel(BarnBuilding building, int level)
    {
        building.Level = level;
        Messenger.InvokeBuildingUpgraded(Profile.City, new BuildingUpgradedArgs { Building = building, Level = level });
    }
}
