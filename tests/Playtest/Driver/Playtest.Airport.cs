namespace Hollowmere.Playtests.Driver;

// The airport and the global map.
partial class Playtest
{
    public TrainBase? FirstPlane => City.Trains.GetValueOrDefault(Config.Trains[1]);

    public SlotLoadingController FirstLine => WaitFor<SlotLoadingController>();

    public Playtest WaitForClearScreen() => Step().WaitUntil(() => !UIRoot.Instance.FadeScreen.IsFade, 30);

    public Playtest OpenMap()
    {
        Tap("Map").WaitFor<GlobalMapPanel>();
        return WaitForClearScreen().Wait(0.5f);
    }

    public GlobalMapCity MapTown(int userId) => WaitFor<GlobalMapCity>(town => town.User.UserId == userId);

    /// <summary>Clicks the mark over the first neighbour's town, and gives the order to the first aircraft.</summary>
    public Playtest TakeOrder()
    {
        Tap("Order", within: MapTown(1).UI).Tap("LoadButton").WaitFor<Airport>();
        return WaitForBelt();
    }

    public Playtest WaitForBelt() => Step(2).WaitUntil(() => !FirstLine.IsCarriageAnimation);

    public Playtest LoadAllBoxes()
    {
        foreach (var box in FirstLine.ActiveBoxes.ToList())
            Tap(box).Tap("Load");

        return WaitForBelt();
    }
}
