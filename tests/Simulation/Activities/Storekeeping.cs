namespace Hollowmere.Simulation.Activities;

/// <summary>Enlarges the barn and the silo, the smaller first, and sells the least needed goods when one is full.</summary>
internal sealed class Storekeeping(SimulatedPlayer player) : Activity(player)
{
    private const int WorkingRoom = 8;

    public override void Play()
    {
        var barns = Completed<BarnBuilding>();
        var smallest = barns.MinBy(barn => barn.Level)!.Point;
        Do(Actions.UpgradeBarn(smallest, useMoney: false), new UpgradeBarnCommand { Point = smallest });

        foreach (var barn in barns)
            MakeRoom(City.Storages[((BarnBuildingProp)barn.Prop).StorageType]);

        if (Profile.DailyQuest?.Tasks.Exists(task => task is { Trigger: SaleFromBarnTaskTrigger, IsRewarded: false }) == true)
            SellMostPlentiful(City.Storages[StorageType.Store], 3);
    }

    private void MakeRoom(Storage storage)
    {
        while (!storage.HasEnoughtSpace(WorkingRoom))
            SellMostPlentiful(storage, 3);
    }

    private void SellMostPlentiful(Storage storage, int most)
    {
        var product = storage.GetSlots().Where(slot => slot.Count > 0).Select(slot => slot.Product).OrderBy(each => each.Id)
            .MaxBy(Surplus);
        if (product is not null)
            Sell(product, Math.Clamp(Surplus(product), 1, most));
    }
}
