/*
 * Picks the porter's clips from the aircraft changes that the manager reports. StateChanged keeps
 * a count of aircraft and chooses a routine; a routine may set several triggers at once, which the
 * state machine then plays one after another in its fixed order. _state holds what he was last
 * told to do, and serves only to decide whether a clip for rising or sitting down must go in
 * between.
 */
namespace Hollowmere.Client.World.Actors.Trains;

/// <summary>The porter, who dozes on his bench, rings an aircraft off and flags one in.</summary>
internal sealed class RailwayWorkerAnimationController : Component
{
    private const float ClockTime = 3;
    private const string Art = "AirportWorkers/Porter";

    [Wired] private TrainsManager _trainManager;
    [Wired] private StateMachine _animator;

    private WorkerState _state = WorkerState.None;
    private int _trainsOnStationCount;

    public enum WorkerState
    {
        Walking,
        Sitting,
        WithFlag,
        Sleeping,
        None,
    }

    public static Node Create(TrainsManager manager)
    {
        var rig = new RigBuilder()
            .Flipbook("sleep", 1.5f, Frames.Of($"{Art}/Sleep", 2))
            .Flipbook("walk", 5, Frames.Of($"{Art}/Walk", 6))
            .Flipbook("clock", 2, Frames.Of($"{Art}/Watch", 2))
            .Flipbook("ring", 10, Frames.Of($"{Art}/Ring", 4, times: 6), loops: false)
            .Flipbook("flag", 7, Frames.Of($"{Art}/Flag", 4, times: 8), loops: false)
            .Flipbook("bench", 8, Frames.Pick($"{Art}/Rise", 1, 2, 3), loops: false)
            .Flipbook("bench_down", 8, Frames.Pick($"{Art}/Rise", 3, 2, 1), loops: false)
            .Build();

        // Triggers that are set together are taken in this order, each when the clip before has ended.
        var animator = new StateMachine { StartState = "sleep" };
        foreach (var clip in new[] { "bench", "ring", "flag", "bench_down", "clock", "sleep", "walk" })
            animator.State(clip).OnTrigger(clip, to: clip, atEnd: true);

        return new Node("Porter") { LocalPosition = Runway.At(27.3f, 41.8f) }.With(
            new ClipPlayer { Rig = rig },
            animator,
            new RigRenderer(),
            new IsoBox { Size = new(0.1f, 0.1f, 1) },
            new RailwayWorkerAnimationController { _trainManager = manager, _animator = animator });
    }

    public void StateChanged(TrainsManager.TrainState state)
    {
        switch (state)
        {
            case TrainsManager.TrainState.Depart:
                _trainsOnStationCount--;
                GoToRing();
                break;
            case TrainsManager.TrainState.Arrival:
                _trainsOnStationCount++;
                GoToFlag();
                break;
            case TrainsManager.TrainState.Staying:
                _trainsOnStationCount++;
                CheckState();
                break;
            default:
                CheckState();
                break;
        }
    }

    /// <summary>Sits down, looks at his watch, and nods off.</summary>
    public void GoToBench()
    {
        CheckForSitDown();
        _animator.SetTrigger("clock");
        // Until the wait is over he counts as Sitting, so an order to stand up still gets its
        // bench clip. The wait runs on unscaled time.
        Tween.After(ClockTime, GoToSleep).Unscaled().OwnedBy(this);
    }

    /// <summary>
    /// Assigned, not added: this replaces a handler set on the manager before.
    /// </summary>
    protected override void OnCreate() => _trainManager.TrainStateChanged = StateChanged;

    private void CheckState()
    {
        // With no aircraft counted he goes to sleep without a roll; otherwise only a 3 makes him
        // walk.
        if (_trainsOnStationCount > 0 && Dice.Range(0, 4) == 3)
            GoToWalk();
        else
            GoToSleep();
    }

    private void GoToWalk() => StandUpTo("walk", WorkerState.Walking);

    private void GoToFlag()
    {
        // From sleep this sets bench and flag, and the next call adds walk, to be played in that
        // order. The state is WithFlag by then, so GoToWalk asks for no second bench.
        StandUpTo("flag", WorkerState.WithFlag);
        GoToWalk();
    }

    private void GoToRing()
    {
        // Walking here means that he is on his feet, which makes GoToSleep ask for bench_down: a
        // sleeper gets bench, ring, bench_down, sleep.
        StandUpTo("ring", WorkerState.Walking);
        GoToSleep();
    }

    private void GoToSleep()
    {
        // Judges by the old state, so it must run before Sleeping is stored.
        CheckForSitDown();
        _state = WorkerState.Sleeping;

        // A walk still waiting to be taken would get him up again once he had nodded off, and he would pace an empty runway.
        _animator.ResetTrigger("walk");
        _animator.SetTrigger("sleep");
    }

    private void StandUpTo(string trigger, WorkerState state)
    {
        // Tested before the new state overwrites the old one, or he would never be seen as seated
        // and would skip the rise.
        if (_state is WorkerState.Sitting or WorkerState.Sleeping)
            _animator.SetTrigger("bench");

        _state = state;
        _animator.SetTrigger(trigger);
    }

    private void CheckForSitDown()
    {
        // In None no clip is asked for, as the machine starts in sleep and he is down already.
        if (_state is WorkerState.Walking or WorkerState.WithFlag)
            _animator.SetTrigger("bench_down");

        _state = WorkerState.Sitting;
    }
}
