/*
 * Builds the town that other benchmarks measure. Create takes one of each building, fills up to
 * 500 with repeated producers and factories, starts a contract in each of their boxes, and ends
 * with one update at the town's own time. A contract that is refused throws, so that a benchmark
 * can't quietly measure an idle town.
 */
using Garnock.Domain.Tests;

namespace Hollowmere.Benchmarks;

/// <summary>A town of 500 buildings in which every field, animal and factory is at work.</summary>
internal static class BusyTown
{
    private const int BuildingsCount = 500;

    public static GameApi Create()
    {
        var producers = GrownTown.Config.Buildings.Values.Where(prop => prop is ProductionBuildingBaseProp or FactoryBuildingProp);
        // The repetition is lazy, so Take reads only as far as the 500th building. It gets there
        // as long as the configuration has at least one producer or factory.
        var buildings = GrownTown.OneOfEach.Concat(Enumerable.Repeat(producers, BuildingsCount).SelectMany(props => props));
        var game = GrownTown.Create(level: 60, mapSize: 100, buildings.Take(BuildingsCount));

        // Set before the contracts start, because each of them is started with useMoney.
        game.Profile.Cash = int.MaxValue;
        foreach (var building in game.Profile.City.Buildings)
            SetToWork(game.Actions, building);
        game.Actions.Update(game.Profile.Time);
        return game;
    }

    private static void SetToWork(GameActions actions, BuildingBase building)
    {
        switch (building)
        {
            case DiveBuilding { Prop: ProductionBuildingBaseProp prop } producer:
                var contractId = prop.Production.Contracts.Keys.First();
                for (var box = 0; box < producer.Production.BoxesCount; box++)
                    Require(actions.StartBuildingContract(building.Point, box, contractId, useMoney: true));
                break;
            case FactoryBuilding { Production: var production }:
                // The factory call takes no slot number, so it is repeated once per box, where a
                // producer's boxes are addressed by index.
                for (var slot = 0; slot < production.BoxesCount; slot++)
                    Require(actions.StartFactoryContract(building.Point, production.Prop.Contracts.Keys.First(), useMoney: true));
                break;
        }
    }

    private static void Require(ActionResult result)
    {
        if (!result.IsOk)
            throw new InvalidOperationException($"The town can't be set to work: {result}");
    }
}
