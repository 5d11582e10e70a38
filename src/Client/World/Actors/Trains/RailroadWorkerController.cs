/*
 * Walks a worker to and fro between two points, with pauses for turning, idling and signalling.
 * OnUpdate moves him while _move is set; at each end StopMove flips the direction and plays a
 * turn, after which he walks on or, once the countdown has run out, idles first. The pauses go
 * through Pause, which stops the walk, plays its clips in turn and then calls the next step. A
 * change of train state cuts in through PlaySignal.
 */
namespace Hollowmere.Client.World.Actors.Trains;

/// <summary>The marshaller, who paces beside the runway and signals to each aircraft that leaves or lands.</summary>
internal sealed class RailroadWorkerController : SkeletonCharacterBase
{
    private const float Pace = 0.17f;
    private const float ArrivalDistance = 0.01f;
    private const string Art = "AirportWorkers/Marshaller";

    private static readonly Vector3 PointA = Runway.At(26.2f, 41.85f);
    private static readonly Vector3 PointB = Runway.At(24.2f, 41.85f);

    private static readonly string[] CameRotate = ["CAME_STOP", "ROTATE_OUT", "WALK_AWAY_START"];
    private static readonly string[] AwayRotate = ["WALK_AWAY_STOP", "ROTATE_CAME"];
    private static readonly string[] CameIdle = ["IDOL", "IDOL", "TIME"];
    /// <summary>
    /// Static fields are set in the order they are written, so this one and AwaySignal must stay
    /// below the arrays they spread; above them they would meet null and the type would fail to
    /// load.
    /// </summary>
    private static readonly string[] AwayIdle = [.. AwayRotate, .. CameIdle, "ROTATE_OUT"];
    private static readonly string[] CameSignal = ["CAME_STOP", "SIGNAL", "SIGNAL"];
    private static readonly string[] AwaySignal = [.. AwayRotate, "SIGNAL", "SIGNAL", "ROTATE_OUT"];

    private GameMessenger? _events;
    private bool _isComing = true;
    private bool _move;
    private int _countToIdle = 2;

    public static Node Create()
    {
        // The clips used in sequences don't loop, so that each ends and lets the next follow.
        // CAME_STOP and ROTATE_OUT together show turn frames 1, 2, 3, 4; WALK_AWAY_STOP and
        // ROTATE_CAME show 4, 3, 2, 1.
        var rig = new RigBuilder()
            .Flipbook("WALK_CAME", 4, Frames.Of($"{Art}/Come", 6))
            .Flipbook("WALK_AWAY", 4, Frames.Of($"{Art}/Go", 6))
            .Flipbook("CAME_STOP", 4, Frames.Pick($"{Art}/Turn", 1), loops: false)
            .Flipbook("ROTATE_OUT", 10, Frames.Pick($"{Art}/Turn", 2, 3, 4), loops: false)
            .Flipbook("WALK_AWAY_START", 4, Frames.Pick($"{Art}/Turn", 4), loops: false)
            .Flipbook("WALK_AWAY_STOP", 4, Frames.Pick($"{Art}/Turn", 4), loops: false)
            .Flipbook("ROTATE_CAME", 10, Frames.Pick($"{Art}/Turn", 3, 2, 1), loops: false)
            .Flipbook("IDOL", 1.5f, Frames.Pick($"{Art}/Turn", 1, 2, 1), loops: false)
            .Flipbook("TIME", 2, Frames.Of($"{Art}/Watch", 2, times: 2), loops: false)
            .Flipbook("SIGNAL", 8, Frames.Of($"{Art}/Signal", 6), loops: false)
            .Build();
        var player = new ClipPlayer { Rig = rig };
        return new Node("Marshaller") { LocalPosition = PointA }.With(
            player, new RigRenderer(), new IsoBox
            {
                Size = new(
                0.1f, 0.1f, 1)
            }, new RailroadWorkerController { SkeletonAnimationFront = player });
    }

    public void PlaySignal() => Pause(_isComing ? CameSignal : AwaySignal, StartMove);

    protected override void OnStart()
    {
        _events = EventMessenger.Instance.GameEvents;
        _events.TrainStateChanged += GameEvents_TrainStateChanged;
        base.OnStart();
        StartMove();
    }

    protected override void OnDestroy() => _events?.TrainStateChanged -= GameEvents_TrainStateChanged;

    protected override void OnUpdate()
    {
        if (!_move)
            return;

        var way = (_isComing ? PointB : PointA).XY() - Node.Position.XY();
        // Stopping just short keeps a zero way from being normalised below, and the capped step
        // can't carry him past the point.
        if (way.Length() < ArrivalDistance)
            StopMove();
        else
            Node.Position += (way.Normalized() * MathF.Min(way.Length(), Pace * Time.Delta)).WithZ(0);
    }

    private void StartMove()
    {
        PlayAnimation(_isComing ? "WALK_CAME" : "WALK_AWAY", mustLoop: true);
        _move = true;
    }

    private void StopMove()
    {
        _countToIdle--;
        _isComing = !_isComing;
        // The direction is already the new one: false means that he has just come and must turn
        // away. From a count of 2 he walks straight on after the first end and idles at the
        // second.
        Pause(_isComing ? AwayRotate : CameRotate, _countToIdle < 1 ? Idle : StartMove);
    }

    /// <summary>
    /// After coming he has already turned away, so AwayIdle first turns him back, and turns him out
    /// again before he walks.
    /// </summary>
    private void Idle() => Pause(_isComing ? CameIdle : AwayIdle, () =>
    {
        _countToIdle = Dice.Range(1, 4);
        StartMove();
    });

    private void Pause(string[] clips, Action then)
    {
        _move = false;
        PlaySequence(clips.Select(clip => KeyValuePair.Create(clip, 1)), onCompleted: then);
    }

    // The rules raise this inside their own step: a worker that can't wave must not break it, nor be heard of.
    private void GameEvents_TrainStateChanged(City city, ValueChangedArgs<TrainBase> args)
    {
        try
        {
            // Going from staying to travelling is a departure. A staying train that follows null,
            // with no flight before it, is waved at like a landing.
            if ((args.Old, args.New) is (StayingTrain, TravellingTrain) or (TravellingTrain or null, StayingTrain))
                PlaySignal();
        }
        catch (Exception)
        {
            // Swallowed on purpose.
        }
    }
}
