/*
 * Files the timers of refused copter orders, trains, the plane, and the islands and ships of the
 * port, and holds the updaters that end them. States that wait for the player have no end time and
 * get no updater. Most updaters replace the whole object with its next state through a Set method,
 * while a refused order and an expired special carriage are removed. Only the plane's departure
 * leads directly to another timer, which its updater files itself.
 */
namespace Garnock.Domain.Game;

// The timers of copter orders, trains, the plane and the port.
public sealed partial class GameUtils
{
    public void CollectCopterOrderUpdaters(WorldUpdater worldUpdater, CopterOrder order)
    {
        if (order.State is RefuseCopterOrderState)
            worldUpdater.Add(new RefuseCopterOrderUpdater(Game, order));
    }

    public void CollectTrainUpdaters(WorldUpdater worldUpdater, TrainBase train)
    {
        switch (train)
        {
            case TravellingTrain travelling:
                worldUpdater.Add(new TravellingTrainUpdater(Game, travelling));
                break;
            case StayingTrain staying:
                // A staying train as a whole has no deadline; only its special carriages expire,
                // each at its own time.
                foreach (var carriage in staying.Carriages.OfType<SpecialCarriage>())
                    worldUpdater.Add(new SpecialTrainCarriageUpdater(Game, staying, carriage));
                break;
        }
    }

    /// <summary>
    /// A city without a plane passes null, which matches no case.
    /// </summary>
    public void CollectPlainUpdaters(WorldUpdater worldUpdater, PlaneBase? plane)
    {
        switch (plane)
        {
            case TravellingPlane travelling:
                worldUpdater.Add(new TravellingPlaneUpdater(Game, travelling));
                break;
            // A loading plane waits without limit until its countdown is started.
            case LoadingPlane { IsCountdown: true } loading:
                worldUpdater.Add(new LoadingPlaneUpdater(Game, loading));
                break;
        }
    }

    public void CollectPortIslandsUpdaters(WorldUpdater worldUpdater, PortIslandBase island)
    {
        if (island is DiscoveringPortIsland discovering)
            worldUpdater.Add(new DiscoveringPortIslandUpdater(Game, discovering));
    }

    public void CollectPortShipsUpdaters(WorldUpdater worldUpdater, PortShipBase ship)
    {
        if (ship is TravelingPortShip traveling)
            worldUpdater.Add(new TravelingPortShipUpdater(Game, traveling));
    }

    private sealed class RefuseCopterOrderUpdater(GameApi game, CopterOrder order) : UpdaterBase(game)
    {
        public override int UpdateTime => ((RefuseCopterOrderState)order.State).EndTime;

        /// <summary>
        /// Safe to remove from the city's orders at this point because collecting, which loops over
        /// them, is over before any updater runs.
        /// </summary>
        public override void Update() => Utils.CopterRemoveOrder(order, MessengerMode.Notify);
    }

    private sealed class TravellingTrainUpdater(GameApi game, TravellingTrain train) : UpdaterBase(game)
    {
        public override int UpdateTime => train.EndTime;

        /// <summary>
        /// The delivery is generated from the travelling train before SetTrain replaces it, and
        /// SetTrain then hands on its upgrade levels.
        /// </summary>
        public override void Update() => Utils.SetTrain(train.Prop, Utils.GenerateTrainDelivery(train), MessengerMode.Notify);
    }

    private sealed class SpecialTrainCarriageUpdater(GameApi game, StayingTrain train, SpecialCarriage carriage) : UpdaterBase(game)
    {
        public override int UpdateTime => carriage.EndTime;

        public override void Update()
        {
            // Removed by reference to the carriage and not by index, since each removal shifts
            // those behind it: once slot 2 is gone, the carriage of slot 3 sits in slot 2.
            train.Carriages.Remove(carriage);
            Messenger.InvokeTrainSpecialCarriageRemoved(Profile.City, new TrainArgs { Train = train });
        }
    }

    private sealed class LoadingPlaneUpdater(GameApi game, LoadingPlane plane) : UpdaterBase(game)
    {
        public override int UpdateTime => plane.EndTime;

        public override void Update()
        {
            // The flight starts at the due second, even when the update reaches far beyond it.
            var travelling = Utils.GenerateTravellingPlane(Profile.Time);
            Utils.SetPlane(travelling, MessengerMode.Notify);
            // The collecting pass saw only the loading plane, so the flight must be filed here. If
            // loading ends at 100 and the flight takes 50, the plane lands at 150 within an update
            // to 200.
            Utils.CollectPlainUpdaters(WorldUpdater, travelling);
        }
    }

    private sealed class TravellingPlaneUpdater(GameApi game, TravellingPlane plane) : UpdaterBase(game)
    {
        public override int UpdateTime => plane.EndTime;

        /// <summary>
        /// The chain stops here: the new plane loads without a countdown, so there is no timer to
        /// file. Its products were already fixed in the travelling plane.
        /// </summary>
        public override void Update() =>
            Utils.SetPlane(Utils.GenerateLoadingPlane(plane.NextProducts, Profile.Time, isCountdown: false), MessengerMode.Notify);
    }

    private sealed class DiscoveringPortIslandUpdater(GameApi game, DiscoveringPortIsland island) : UpdaterBase(game)
    {
        public override int UpdateTime => island.EndTime;

        public override void Update() => Utils.SetPortIsland(island.Prop, new DiscoveredPortIsland { Prop = island.Prop });
    }

    private sealed class TravelingPortShipUpdater(GameApi game, TravelingPortShip ship) : UpdaterBase(game)
    {
        public override int UpdateTime => ship.EndTime;

        /// <summary>
        /// Arrival draws random numbers, so the order in which ships due in the same second were
        /// filed affects what each brings.
        /// </summary>
        public override void Update() =>
            Utils.SetPortShip(ship.Prop, Utils.ArrivePortShip(Utils.CreateRandom(RandomType.PortExpedition), ship));
    }
}
