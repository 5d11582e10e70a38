/*
 * Computes time left as end time minus the profile's time, negative once overdue; the casts demand
 * a working box and a loading plane.
 */
namespace Garnock.Domain.Game;

// TODO: the acceleration rules replace these.
public sealed partial class GameUtils
{
    public int GetProductionBoxTimeLeft(ProductionBoxBase box) => ((WorkingProductionBox)box).EndTime - Profile.Time;
    public int GetProductionBoxContractTotalTime(ProductionContractProp contract) => GetDiveContractTotalTime(contract);
    public int GetPlaneTimeLeft(PlaneBase plane) => ((LoadingPlane)plane).EndTime - Profile.Time;
}
