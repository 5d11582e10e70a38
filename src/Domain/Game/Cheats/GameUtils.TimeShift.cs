/*
 * Runs the end times of the city's timers through a function given by the caller and writes the
 * results back in place. TimeShift walks the city one area after another, while ShiftBuilding and
 * ShiftBox find the timers inside a building. With a function that subtracts 60, an end time of
 * 1000 becomes 940.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// Rewrites the end times of construction, production, land and transport; the markets, buffs and daily timers keep
    /// theirs. It raises nothing: the next update ends whatever has become due.
    /// </summary>
    public void TimeShift(Func<int, int> map)
    {
        var city = Profile.City;
        foreach (var building in city.Buildings)
            ShiftBuilding(building, map);
        // OfType passes over land in other states. Only EndTime is written, so the lists being
        // walked do not change underway.
        foreach (var cleaning in city.Expansions.Select(expansion => expansion.State).OfType<CleaningExpansionObjectState>())
            cleaning.EndTime = map(cleaning.EndTime);
        foreach (var train in city.Trains.Values.OfType<TravellingTrain>())
            train.EndTime = map(train.EndTime);
        if (city.Plane is TravellingPlane plane)
            plane.EndTime = map(plane.EndTime);
        foreach (var refusal in city.Copter.Orders.Values.Select(order => order.State).OfType<RefuseCopterOrderState>())
            refusal.EndTime = map(refusal.EndTime);

        // The port comes last because a city without one leaves here; a step added below would be
        // skipped for such a city.
        if (city.Port is not { } port)
            return;

        foreach (var island in port.Islands.Values.OfType<DiscoveringPortIsland>())
            island.EndTime = map(island.EndTime);
        foreach (var ship in port.Ships.Values.OfType<TravelingPortShip>())
            ship.EndTime = map(ship.EndTime);
    }

    private static void ShiftBuilding(BuildingBase building, Func<int, int> map)
    {
        switch (building)
        {
            // Matches any kind of building under construction, and its production boxes are then
            // left alone.
            case { State: ConstructionBuildingState construction }:
                construction.EndTime = map(construction.EndTime);
                break;
            case FactoryBuilding { State: CompletedBuildingState } factory:
                ShiftBox(factory.Production.Box, map);
                break;
            case ProductionBuildingBase { State: CompletedBuildingState } producer:
                for (var boxIndex = 0; boxIndex < producer.Production.BoxesCount; boxIndex++)
                    ShiftBox(producer.Production[boxIndex], map);
                break;
        }
    }

    private static void ShiftBox(ProductionBoxBase box, Func<int, int> map)
    {
        // A box that is not working is left as it is.
        if (box is WorkingProductionBox working)
            working.EndTime = map(working.EndTime);
    }
}
