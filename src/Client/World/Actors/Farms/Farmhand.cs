/*
 * Moves farm workers between marks and plays their work clips at each stop. Farmhand builds the
 * front and back figures, registers clips with the walking base class and aims the worker at a
 * mark; its subclasses decide what follows. Each runs as a loop of callbacks: TargetReached plays
 * a clip, whose end starts the next walk, which ends in TargetReached again. Clips must be
 * registered in setup before the loop begins. The two cowboys start by themselves in OnStart,
 * while FarmerCharacterController waits for StartWork.
 */
namespace Hollowmere.Client.World.Actors.Farms;

/// <summary>A worker who walks between marks on a farm.</summary>
internal abstract class Farmhand : WalkingCharacterBase
{
    public const string BoxClip = "box_animation";
    public const string WorkClip = "work";
    public const string RestClip = "rest";

    /// <summary>The mark that was last aimed at.</summary>
    protected Node? Goal { get; private set; }

    /// <summary>
    /// The place is relative to the parent, while walking uses the mark's Position, so a mark has
    /// to sit in the same yard as its worker.
    /// </summary>
    public static Node Mark(string name, Vector3 place) => new(name) { LocalPosition = place };

    /// <summary>A figure that faces the viewer, with all the clips of a farm's work.</summary>
    public static ClipPlayer FrontFigure(string walk = "Walk") => BuildingFigures.Create("Front", Walking(walk)
        .Work(BoxClip, "Farmhand/Lift", times: 2)
        .Work(WorkClip, "Farmhand/Rake", times: 4)
        .Work("work_ground", "Farmhand/Rake", times: 2)
        .Work(RestClip, "Farmhand/Rest", times: 2)
        .Work("irrigate", "Farmhand/Water", times: 3)
        .Work("sharpens_rake", "Farmhand/Rake")
        .Build());

    /// <summary>
    /// It has the three walking clips and no work clips, and stays inactive at first so that the
    /// front figure shows.
    /// </summary>
    public static ClipPlayer BackFigure()
    {
        var figure = BuildingFigures.Create("Back", Walking("WalkBack").Build());
        figure.Node.Active = false;
        return figure;
    }

    /// <summary>Gives a new worker his node and his figures.</summary>
    protected static T Dress<T>(T worker, Vector3 place, string walk = "Walk") where T : Farmhand
    {
        worker.SkeletonAnimationFront = FrontFigure(walk);
        worker.SkeletonAnimationBack = BackFigure();
        // Both figures share one parent, the worker's first child. Hiding that parent hides the
        // man while his own node stays active.
        var figures = new Node("Figures", worker.SkeletonAnimationFront.Node, worker.SkeletonAnimationBack.Node);
        return new Node("Farmhand", figures) { LocalPosition = place }.Add(worker);
    }

    protected override void OnUpdate()
    {
        // The marks move with their farm.
        if (Goal is not null && Goal.Position.XY() != TargetPoint)
            AimAt(Goal);
        base.OnUpdate();
    }

    protected void Register(bool haveBack, params ReadOnlySpan<string> clips)
    {
        foreach (var clip in clips)
            AddAnimationAction(new SingleActionAnimation(clip, haveBack && SkeletonAnimationBack?.Has(clip) == true));
    }

    /// <summary>
    /// Sets the target, and with it the way he faces, without starting to walk. WalkTo does both.
    /// </summary>
    protected void AimAt(Node mark)
    {
        Goal = mark;
        UpdateTarget(mark.Position.XY(), waitForStop: true);
    }

    protected void WalkTo(Node mark)
    {
        AimAt(mark);
        StartMove();
    }

    /// <summary>
    /// Takes X and Y from the mark but keeps the worker's own depth.
    /// </summary>
    protected void StandOn(Node mark) => Node.Position = mark.Position with { Z = Node.Position.Z };

    /// <summary>
    /// The facing is read from the current target when the clip starts, so aim first if he is to
    /// turn.
    /// </summary>
    protected void PlayFacingGoal(string clip, Action then) =>
        PlayAnimation(clip, TargetVerticalDirection, TargetHorizontalDirection, mustLoop: false, then);

    /// <summary>
    /// The clip names are the same for each flipbook, so front, back and carrying figures answer to
    /// the same keys.
    /// </summary>
    private static RigBuilder Walking(string flipbook) => new RigBuilder()
        .Work("cikle", $"Farmhand/{flipbook}")
        .Flipbook("start", 10, Frames.Pick($"Workers/Farmhand/{flipbook}", 8))
        .Flipbook("finish", 10, Frames.Pick($"Workers/Farmhand/{flipbook}", 1));
}

/// <summary>Rakes and rests at each end of a stretch.</summary>
internal sealed class CowboyWithRakeController : Farmhand
{
    private const float FadeAtLeftPoint = 0.11f;

    [Wired] private Node _leftPoint;
    [Wired] private Node _rightPoint;

    private float _defaultFadeSpeed;

    public static Node Create(Vector3 left, Vector3 right)
    {
        var cowboy = new CowboyWithRakeController { _leftPoint = Mark("Left", left), _rightPoint = Mark("Right", right), Speed = 0.3f };
        // The marks are siblings of the worker. As his children they would move along with him and
        // never be reached.
        return new Node("Raking", cowboy._leftPoint, cowboy._rightPoint, Dress(cowboy, left).Node);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Read after the base start and before TargetReached can change it, so that the right end
        // can restore it.
        _defaultFadeSpeed = FadeSpeed;
        Register(haveBack: true, WalkAnimationKey, StartWalkAnimationKey, FinishWalkAnimationKey);
        Register(haveBack: false, WorkClip, RestClip);
        StandOn(_leftPoint);
        // Goal must be the left mark before Work runs, since Work chooses its branch by it.
        AimAt(_leftPoint);
        Work();
    }

    protected override void TargetReached()
    {
        base.TargetReached();
        FadeSpeed = Goal == _leftPoint ? FadeAtLeftPoint : _defaultFadeSpeed;
        PlayFacingGoal(RestClip, Work);
    }

    private void Work()
    {
        // At the left end he turns to the right mark first and rakes facing the way he will go. At
        // the right end he rakes facing the way he came, and turns only when the clip is over.
        if (Goal == _leftPoint)
        {
            AimAt(_rightPoint);
            PlayFacingGoal(WorkClip, StartMove);
        }
        else
        {
            PlayFacingGoal(WorkClip, () => WalkTo(_leftPoint));
        }
    }
}

/// <summary>Carries a box out of a shed, puts it down, and goes back in for a while.</summary>
internal sealed class CowboyWithBoxController : Farmhand
{
    [Wired] private Node _startPoint;
    [Wired] private Node _switchMiddlePoint;
    [Wired] private Node _boxPoint;
    [Wired] private Node _figures;

    public static Node Create(Vector3 door, Vector3 drop)
    {
        // "Drop" and "Turn" get the same place, so the step to the turning mark in WalkBack does
        // not shift him visibly.
        var cowboy = Dress(new CowboyWithBoxController { Speed = 0.22f }, door, walk: "Carry");
        (cowboy._startPoint, cowboy._boxPoint, cowboy._switchMiddlePoint) = (Mark("Door", door), Mark("Drop", drop), Mark("Turn", drop));
        // Relies on Dress making the figures' parent the first child.
        cowboy._figures = cowboy.Node.Children[0];
        return new Node("Carrying", cowboy._startPoint, cowboy._boxPoint, cowboy._switchMiddlePoint, cowboy.Node);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Register(haveBack: true, WalkAnimationKey, StartWalkAnimationKey);
        Register(haveBack: false, FinishWalkAnimationKey, BoxClip);
        StandOn(_startPoint);
        LeaveHangar(delay: 0);
    }

    protected override void TargetReached()
    {
        base.TargetReached();
        // At the drop he puts the box down and walks back. At the door he vanishes for 3 to 7
        // seconds and comes out again.
        if (Goal == _boxPoint)
            PlayFacingGoal(BoxClip, WalkBack);
        else
            LeaveHangar(Dice.Range(3f, 7f));
    }

    private void LeaveHangar(float delay)
    {
        // Hides the figures and not the worker's node, which carries this component and its
        // delayed call.
        _figures.SetActive(false);
        CallLater(delay, WalkOut);
    }

    private void WalkOut()
    {
        _figures.SetActive(true);
        WalkTo(_boxPoint);
    }

    private void WalkBack()
    {
        StandOn(_switchMiddlePoint);
        WalkTo(_startPoint);
    }
}

/// <summary>Works a field at each point of a path, which he follows one way or the other.</summary>
internal sealed class FarmerCharacterController : Farmhand
{
    private static readonly KeyValuePair<string, int>[] FirstQueue = [new(RestClip, 1), new(WorkClip, 2), new("work_ground", 1)];
    private static readonly KeyValuePair<string, int>[] SecondQueue = [new("irrigate", 1), new("sharpens_rake", 1)];

    [Wired] private WaypointsPath _path;

    private int _walkDirection = 1;
    private bool _isInit;

    public int ActualPointIndex { get; private set; }

    public static FarmerCharacterController Create(WaypointsPath path) => Dress(new FarmerCharacterController { _path = path }, default);

    public void StartWork()
    {
        // Setup runs once, so a second call does not register the clips again. It does pick a new
        // direction and starting point.
        if (!_isInit)
        {
            _isInit = true;
            base.OnStart();
            Register(haveBack: true, WalkAnimationKey, StartWalkAnimationKey, FinishWalkAnimationKey, WorkClip, "work_ground", RestClip);
            Register(haveBack: false, "irrigate", "sharpens_rake");
        }

        var way = _path.GetWay();
        _walkDirection = Dice.Range(1, 100) % 2 == 0 ? 1 : -1;
        ActualPointIndex = Dice.Range(0, way.Length);
        Node.Position = way[ActualPointIndex];
        WorkOnField();
    }

    // He stands idle until he is told to work, which also sets him up.
    protected override void OnStart()
    {
    }

    protected override void TargetReached()
    {
        base.TargetReached();
        WorkOnField();
    }

    /// <summary>
    /// One stop is the first queue, then the second, then the walk to the next point, whose
    /// TargetReached brings him back here.
    /// </summary>
    private void WorkOnField() => Play(FirstQueue, () => Play(SecondQueue, WalkOn));

    private void Play(KeyValuePair<string, int>[] queue, Action then) =>
        PlaySequence(queue, TargetVerticalDirection, TargetHorizontalDirection, then);

    private void WalkOn()
    {
        // The way is asked for anew on each leg, since Goal is not used here and OnUpdate will not
        // correct his target.
        var way = _path.GetWay();
        // Adding the length keeps the index from going negative: from 0 with direction -1 on 3
        // points, (0 - 1 + 3) % 3 is 2, the last point.
        ActualPointIndex = (ActualPointIndex + _walkDirection + way.Length) % way.Length;
        UpdateTarget(way[ActualPointIndex].XY(), waitForStop: true);
        StartMove();
    }
}
