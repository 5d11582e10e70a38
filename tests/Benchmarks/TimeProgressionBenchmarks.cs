using BenchmarkDotNet.Attributes;
using Garnock.Domain.Tests;

namespace Hollowmere.Benchmarks;

/// <summary>A town of 500 buildings in which every field, animal and factory is at work.</summary>
[MemoryDiagnoser]
public class TimeProgressionBenchmarks
{
    private const int BuildingsCount = 500;
    private const int Month = 30 * 24 * 60 * 60;

    private byte[] _state = [];
    private GameApi _game = null!;
    private int _startTime;

    [GlobalSetup]
    public void BuildTown()
    {
        var producers = GrownTown.Config.Buildings.Values.Where(prop => prop is ProductionBuildingBaseProp or FactoryBuildingProp);
        var buildings = GrownTown.OneOfEach.Concat(Enumerable.Repeat(producers, BuildingsCount).SelectMany(props => props));
        var game = GrownTown.Create(level: 60, mapSize: 100, buildings.Take(BuildingsCount));

        game.Profile.Cash = int.MaxValue;
        foreach (var building in game.Profile.City.Buildings)
            SetToWork(game.Actions, building);
        game.Actions.Update(game.Profile.Time);

        _startTime = game.Profile.Time;
        _state = GrownTown.Save(game);
        LoadTown();
    }

    [IterationSetup(Target = nameof(CatchUpThirtyDays))]
    public void LoadTown() => _game = GrownTown.Load(_state);

    /// <summary>The client does this every second. Its budget is 200 microseconds.</summary>
    [Benchmark]
    public void TickWithNothingDue()
    {
        _game.Profile.Time = _startTime;
        _game.Actions.Update(_startTime + 1);
    }

    /// <summary>Its budget is 50 milliseconds.</summary>
    [Benchmark]
    public void CatchUpThirtyDays() => _game.Actions.Update(_startTime + Month);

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
