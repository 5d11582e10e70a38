namespace Hollowmere.Simulation.Activities;

/// <summary>Fills the exchange's rows one after another, and sends it off when it is full or its time is nearly up.</summary>
internal sealed class TradeExchange(SimulatedPlayer player) : Activity(player)
{
    private const int LastChanceSeconds = 5 * 3600;

    public override void Play()
    {
        if (City.Plane is not LoadingPlane plane)
            return;

        const GameActions.CountdownType Loading = GameActions.CountdownType.LoadingPlane;
        if (!plane.IsCountdown)
            Do(Actions.StartCountdown(Loading), new StartCountdownCommand { CountdownType = Loading });

        foreach (var (row, hold) in plane.Cargos.Index())
        {
            for (var box = 0; box < hold.Boxes.Count; box++)
            {
                if (hold.Boxes[box] is PlaneOrderCargoBox { Requirement: var goods } && CanPay([goods]))
                    Do(Actions.LoadPlane(row, box), new LoadPlaneCommand { CargoHoldIndex = row, CargoBoxIndex = box });
            }
        }

        var isLate = Utils.GetPlaneTimeLeft(plane) < LastChanceSeconds && Utils.GetPlaneLoadedCargoHoldsCount(plane) > 0;
        if (isLate || Utils.IsPlaneFullyLoaded(plane))
            Do(Actions.SendPlane(), new SendPlaneCommand());
    }
}
