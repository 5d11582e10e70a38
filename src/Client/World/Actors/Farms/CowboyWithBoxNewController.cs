/*
 * Walks a farmhand between two marks in an endless round driven by OnLateUpdate and delayed calls.
 * WalkOut sets the end mark as target; on arrival Turn plays the turning clip, and WalkBack
 * follows after TurnSeconds. Back at the start he waits 3 to 6 seconds and sets out again. Three
 * figures share the one moving node, and ShowOnly leaves just the one for the present stage
 * active.
 */
namespace Hollowmere.Client.World.Actors.Farms;

/// <summary>Carries a box out at a steady pace, turns, and is soon out of sight on his way back.</summary>
internal sealed class CowboyWithBoxNewController : SkeletonCharacterBase
{
    private const float Speed = 0.2f;
    private const float TurnSeconds = 4.3671f;
    private const float SeenGoingBackSeconds = 2;

    [Wired] private ClipPlayer _backSkel;
    [Wired] private ClipPlayer _rotateSkel;
    [Wired] private Node _startPoint;
    [Wired] private Node _endPoint;

    /// <summary>
    /// Null until the first Walk, and until then Move has no effect.
    /// </summary>
    private Node? _target;
    private bool _move;

    public static Node Create(Vector3 start, Vector3 end)
    {
        var turning = new RigBuilder().Work(Farmhand.BoxClip, "Farmhand/Lift", times: 4).Build();
        var cowboy = new CowboyWithBoxNewController
        {
            SkeletonAnimationFront = Farmhand.FrontFigure("Carry"),
            _backSkel = Farmhand.BackFigure(),
            _rotateSkel = BuildingFigures.Create("Turning", turning),
            _startPoint = Farmhand.Mark("Start", start.XY().WithZ(0)),
            _endPoint = Farmhand.Mark("End", end.XY().WithZ(0)),
        };
        cowboy.SkeletonAnimationFront.Node.Face(HorizontalDirection.Right);
        cowboy._rotateSkel.Node.Face(HorizontalDirection.Right);
        var figures = new Node("Farmhand", cowboy.SkeletonAnimationFront.Node, cowboy._backSkel.Node, cowboy._rotateSkel.Node).With(cowboy);
        // The marks and the figures are siblings, so their local positions can be compared
        // directly. All lie at depth 0 below this node, which alone carries the depth of the
        // start.
        return new Node("Carrying", cowboy._startPoint, cowboy._endPoint, figures) { LocalPosition = new Vector3(0, 0, start.Z) };
    }

    public void Move() => _move = true;

    public void Stop() => _move = false;

    protected override void OnStart()
    {
        base.OnStart();
        Node.LocalPosition = _startPoint.LocalPosition;
        WalkOut();
    }

    // He notices that he has arrived in the frame after he got there.
    protected override void OnLateUpdate()
    {
        // Exact equality works because MoveTowards ends on the target itself instead of passing
        // it. Stop then clears _move, so an arrival is handled once and not again in each frame of
        // the turn or the wait.
        if (_move && _target is not null && Node.LocalPosition == _target.LocalPosition)
        {
            Stop();
            if (_target == _endPoint)
                Turn();
            else
                CallLater(Dice.Range(3f, 6f), WalkOut);
        }

        if (_move && _target is not null)
            Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, _target.LocalPosition, Speed * Time.Delta);
    }

    private void WalkOut() => Walk(SkeletonAnimationFront, _endPoint);

    private void Turn()
    {
        ShowOnly(_rotateSkel);
        _rotateSkel.Play(Farmhand.BoxClip, loop: false);
        CallLater(TurnSeconds, WalkBack);
    }

    private void WalkBack()
    {
        Walk(_backSkel, _startPoint);
        // Only the picture goes: at 0.2 units a second he has covered 0.4 units by now, and walks
        // on unseen to the start.
        CallLater(SeenGoingBackSeconds, () => _backSkel.Alpha = 0);
    }

    private void Walk(ClipPlayer figure, Node target)
    {
        ShowOnly(figure);
        figure.Play("cikle", loop: true);
        _target = target;
        Move();
    }

    private void ShowOnly(ClipPlayer shown)
    {
        // Undoes the hiding in WalkBack, or the back figure would stay unseen on later rounds.
        shown.Alpha = 1;
        foreach (var figure in (ReadOnlySpan<ClipPlayer>)[SkeletonAnimationFront, _backSkel, _rotateSkel])
            figure.Node.SetActive(figure == shown);
    }
}
