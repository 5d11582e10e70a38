/*
 * Keeps the aircraft on each line in step with the trains of the player's city. Begin places the
 * standing trains and then subscribes; from there each change of state joins its line's queue.
 * PlayHead applies the head of the queue until a change starts a journey, and that change stays at
 * the head until the journey ends, when OnTrainMoveFinished removes it and calls PlayHead again.
 * Storage changes only dress the carts anew, while a finished sync empties the queues and places
 * everything afresh.
 */
namespace Hollowmere.Client.World.Actors.Trains;

/// <summary>Shows the player's aircraft on the runway, and acts out their changes of state one after the other.</summary>
internal sealed class TrainsManager : Component
{
    /// <summary>
    /// Only arrivals pass this to MoveTo. Departures pass 0 and keep their speed beyond the target.
    /// </summary>
    private const float BrakingDistance = 5;
    private const float StorageDelay = 0.01f;

    private readonly TrainLine[] _trainLines = Runway.CreateLines();

    [Wired] private Node _aircraft;

    private GameMessenger? _events;

    public enum TrainState
    {
        Staying,
        Depart,
        Arrival,
        Travelling,
    }

    public Action<TrainState>? TrainStateChanged { get; set; }

    /// <summary>
    /// Each read builds a new list, so a loop over it holds when the city's trains change
    /// meanwhile.
    /// </summary>
    private static List<StayingTrain> StayingTrains => [.. GameRoot.Instance.UserProfile.City.Trains.Values.OfType<StayingTrain>()];

    public static bool IsTrainStationEmpty() => StayingTrains.Count == 0;

    /// <summary>Whether the train is being loaded, and not back with goods.</summary>
    public static bool IsHomeTrain(StayingTrain train)
    {
        if (train.Carriages.Count == 0)
            Log.Error($"Train id {train.Prop.Id} is empty");

        // The first carriage decides for the whole train. A train without carriages is logged but
        // still counts as home.
        return train.Carriages is [] or [OrderCarriage or LoadedCarriage, ..];
    }

    protected override void OnCreate() => MainSceneManager.Instance.RegisterManager(Begin);

    protected override void OnDestroy()
    {
        // Null until Begin has run, so a manager destroyed before that has nothing to take off
        // here.
        _events?.StorageChanged -= OnStorageChanged;
        _events?.TrainStateChanged -= OnTrainStateChanged;
    }

    /// <summary>
    /// A loaded carriage carries no product, so its cart shows a load but no check icon. Any other
    /// kind becomes an empty cart.
    /// </summary>
    private static TrainController.WagonResource Describe(TrainCarriageBase carriage) => carriage switch
    {
        OrderCarriage { Requirement: var need } => new(need.Material, need.Count, IsLoaded: false),
        DeliveredCarriage { Reward: var goods } => new(goods.Product, goods.Count, IsLoaded: true),
        _ => new(null, 0, IsLoaded: carriage is LoadedCarriage),
    };

    private static void Dress(TrainLine line, StayingTrain train) =>
        line.CurrentTrain?.SetWagons([.. train.Carriages.Select(Describe)]);

    private static void RemoveTrain(TrainLine line)
    {
        line.CurrentTrain?.Node.Destroy();
        line.CurrentTrain = null;
    }

    private void Begin()
    {
        PlaceAll();
        StayingTrains.ForEach(_ => TrainStateChanged?.Invoke(TrainState.Staying));
        if (IsTrainStationEmpty())
            TrainStateChanged?.Invoke(TrainState.Travelling);

        _events = EventMessenger.Instance.GameEvents;
        _events.StorageChanged += OnStorageChanged;
        _events.TrainStateChanged += OnTrainStateChanged;
        EventMessenger.Instance.CityChanged.Add(OnCityChanged);
        GameRoot.Instance.SyncFinished.Add(PlaceAll);
    }

    private void PlaceAll()
    {
        foreach (var line in _trainLines)
        {
            // The aircraft goes together with its queue, because a journey that ended on an
            // emptied queue would make Dequeue throw.
            RemoveTrain(line);
            line.LineQueue.Clear();
            line.IsReverse = false;
        }

        foreach (var train in StayingTrains)
        {
            if (LineOf(train) is { } line)
                CreateTrain(line, train, IsHomeTrain(train) ? line.StopPoint : line.ForeignerStopPoint);
        }
    }

    /// <summary>
    /// Ids count from 1: id 1 is the line at index 0. An id outside the lines gives null, and the
    /// callers skip that train.
    /// </summary>
    private TrainLine? LineOf(TrainBase train) => _trainLines.ElementAtOrDefault(train.Prop.Id - 1);

    /// <summary>
    /// The carriages choose the template, not the caller. The line's former aircraft is destroyed
    /// first, so that a line holds one at a time.
    /// </summary>
    private void CreateTrain(TrainLine line, StayingTrain train, Vector3 position)
    {
        TrainController template = IsHomeTrain(train) ? ProjectPrefabs.Instance.HomeTrain : ProjectPrefabs.Instance.ForeignerTrain;
        RemoveTrain(line);
        line.CurrentTrain = template.Clone(position, _aircraft);
        Dress(line, train);
    }

    private void OnCityChanged(CityEventArgs args) => _aircraft.SetActive(args.Profile.Id == GameRoot.Instance.UserProfile.Id);

    // The carriage changes only after its goods have left the storage. Crops go from the silo, so every storage counts.
    private void OnStorageChanged(City city, StorageTypeArgs args) => GameRoot.Instance.InvokeDelay(DressStandingTrains, StorageDelay);

    private void DressStandingTrains()
    {
        // The delayed call is kept by the game root, so it can come after this manager has been
        // destroyed.
        if (!this.IsAlive())
            return;

        foreach (var train in StayingTrains)
        {
            if (LineOf(train) is { } line)
                Dress(line, train);
        }
    }

    private void OnTrainStateChanged(City city, ValueChangedArgs<TrainBase> args)
    {
        if (LineOf(args.New) is not { } line)
            return;

        line.LineQueue.Enqueue(args);
        // A count of 1 means that the line was at rest. With more, an earlier change is still
        // being played, and its end brings this one up.
        if (line.LineQueue.Count == 1)
            PlayHead(line);
    }

    /// <summary>Plays changes until one of them sets the aircraft moving. One that fails is dropped like the rest.</summary>
    private void PlayHead(TrainLine line)
    {
        // The change is only peeked at: while its journey lasts it must keep the queue from
        // looking empty to OnTrainStateChanged, and OnTrainMoveFinished needs it to dequeue.
        while (line.LineQueue.TryPeek(out var change))
        {
            var isMoving = false;
            // When the change throws, isMoving stays false, so the loop drops it and goes on to
            // the next instead of waiting for a journey.
            Log.Guard(() => isMoving = ApplyStateChange(line, change));
            if (isMoving)
                return;

            line.LineQueue.Dequeue();
        }
    }

    private bool ApplyStateChange(TrainLine line, ValueChangedArgs<TrainBase> change)
    {
        switch (change.Old, change.New)
        {
            // A change between two standing states takes two journeys, so it is queued twice: [A]
            // becomes [A, A]. The first A sends the old aircraft off; the second finds IsReverse
            // set, falls through to the later standing case and brings in the new one.
            case (StayingTrain, StayingTrain) when !line.IsReverse:
                line.IsReverse = true;
                line.LineQueue.Enqueue(change);
                return Leave(line.HomePoint);
            case (TravellingTrain, StayingTrain arrived):
                TrainStateChanged?.Invoke(TrainState.Arrival);
                CreateTrain(line, arrived, line.ForeignerPoint);
                return Move(line, line.ForeignerStopPoint, BrakingDistance);
            // Reached by the second half of such a double journey, which clears IsReverse and
            // raises no state, and by a train that was neither standing nor travelling before.
            case (var old, StayingTrain standing):
                if (old is StayingTrain)
                    line.IsReverse = false;
                else
                    TrainStateChanged?.Invoke(TrainState.Staying);

                CreateTrain(line, standing, line.HomePoint);
                return Move(line, line.StopPoint, BrakingDistance);
            // The standing cases above have taken every new StayingTrain, so here the train leaves
            // for good or for its trip.
            case (StayingTrain, _):
                TrainStateChanged?.Invoke(TrainState.Depart);
                return Leave(change.New is TravellingTrain ? line.ForeignerPoint : line.HomePoint);
            default:
                return false;
        }

        bool Leave(Vector3 target)
        {
            // Dressed from the old train, so that it leaves with the carriages it had before the
            // change. The cast holds because both callers have matched Old as a StayingTrain.
            Dress(line, (StayingTrain)change.Old!);
            return Move(line, target, stopDistance: 0);
        }
    }

    private bool Move(TrainLine line, Vector3 target, float stopDistance)
    {
        // Without an aircraft no MoveFinished would ever come, so false tells PlayHead to go on by
        // itself.
        if (line.CurrentTrain is not { } train)
            return false;

        train.MoveTo(target, stopDistance);
        // One aircraft can make several journeys. A handler left from the last one would dequeue a
        // second change at the end of this one.
        train.MoveFinished.Clear();
        train.MoveFinished.Add(() => OnTrainMoveFinished(line));
        return true;
    }

    private void OnTrainMoveFinished(TrainLine line)
    {
        // One that has become idle has no place on the runway. One that has flown off waits beyond its end for its return.
        if (line.LineQueue.Dequeue().New is IdleTrain)
            RemoveTrain(line);

        PlayHead(line);
    }

    [Template(nameof(TrainsManager))]
    private static Node Template()
    {
        var manager = new TrainsManager { _aircraft = new Node("Aircraft") };
        return new Node(nameof(
            TrainsManager), manager._aircraft, RailroadWorkerController.Create(), RailwayWorkerAnimationController.Create(manager))
            .With(manager);
    }
}
