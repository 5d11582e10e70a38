/*
 * Plays the clip that swings a car from its last heading to the next, then settles it in a looping
 * idle clip. UpdateTarget works out the new heading, fits the box, and either finishes at once or
 * starts DoPlayScale, which plays the turn and flips the picture a frame later. When the player
 * reports the clip's end, AnimationStateComplete passes on to that target's Finish, which stores
 * the heading for choosing the next turn. A counter shared by these steps lets a newer target
 * cancel what is left of an older one.
 */
namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>Turns a car's picture towards each new target. The art has left turns only; mirrored, they are the right ones.</summary>
internal sealed class CarSkeletonAnimationController : Component
{
    public const string FRONT_IDLE = "front_idle";
    public const string BACK_IDLE = "back_idle";
    public const string FRONT_TO_BACK = "left_c";
    public const string BACK_TO_BACK = "left_d";
    public const string BACK_TO_FRONT = "left_a";
    public const string FRONT_TO_FRONT = "left_b";

    /// <summary>After the last finished turn.</summary>
    private Heading? _oldHeading;

    private string _playingAnimation = "";
    private Action? _onPlaingActionEnd;

    /// <summary>Counts the targets, so that the end of an overtaken turn does nothing.</summary>
    private int _turnNumber;

    [Wired]
    public ClipPlayer SkeletonAnimation { get; set; }

    public string CarAnimationPrefix { get; set; } = "";

    public bool InverseHorizontalDirection { get; set; }

    public IsoBox? IsoObject { get; set; }

    public Vector3 FronIsometrciPosition { get; set; }

    public Vector3 BackIsometrciPosition { get; set; }

    /// <summary>The box of a car that drives along the map's y.</summary>
    public Vector3 NormalIsometricSize { get; set; }

    /// <summary>A turn is playing.</summary>
    public bool IsPlay { get; private set; }

    /// <summary>
    /// A target level with the node counts as right, and in GetVerticalDirection as back, so even
    /// the car's own place gives a heading.
    /// </summary>
    public HorizontalDirection GetHorizontalDirection(Vector2 target) =>
        target.X >= Node.Position.X ? HorizontalDirection.Right : HorizontalDirection.Left;

    public VerticalDirection GetVerticalDirection(Vector2 target) =>
        target.Y >= Node.Position.Y ? VerticalDirection.Back : VerticalDirection.Front;

    public void UpdateTarget(Vector2 target)
    {
        var heading = new Heading(GetVerticalDirection(target) == VerticalDirection.Front, GetHorizontalDirection(target));
        var turnNumber = ++_turnNumber;
        FitBox(heading);
        // With no heading yet, or no turn to play, the idle clip starts at once. On an inactive
        // node neither branch runs, and the old heading stays the base for the next turn.
        if (_oldHeading is not { } old || ChooseTurn(old, heading) is not { } turn)
            Finish();
        else if (Node.ActiveInScene)
            StartCoroutine(DoPlayScale(turn.Animation, turn.Mirror, Finish));

        // The mirror is the one chosen with the target; the side, and the heading kept for the next turn, are as the car stands now.
        void Finish()
        {
            // The end of a turn comes through a delayed call, and a newer target may have been set
            // by then.
            if (turnNumber != _turnNumber)
                return;

            IsPlay = false;
            _oldHeading = new Heading(GetVerticalDirection(target) == VerticalDirection.Front, GetHorizontalDirection(target));
            Node.Face(heading.Horizontal, InverseHorizontalDirection);
            PlayAnimation(_oldHeading.Value.IsFront ? FRONT_IDLE : BACK_IDLE, loop: true);
        }
    }

    protected override void OnCreate() => SkeletonAnimation.Completed.Add(AnimationStateComplete);

    protected override void OnLateUpdate()
    {
        if (IsoObject is not null)
            SkeletonAnimation.Node.Position = SkeletonAnimation.Node.Position with { Z = IsoObject.Node.Position.Z };
    }

    /// <summary>
    /// From front right to back right gives left_c with mirror 1, from front left to back left the
    /// same clip with -1. Back to front with a change of side has no clip: null sends the caller
    /// straight to idle, as for an unchanged heading.
    /// </summary>
    private static (string Animation, int Mirror)? ChooseTurn(Heading from, Heading to)
    {
        var (wasRight, isRight) = (from.Horizontal == HorizontalDirection.Right, to.Horizontal == HorizontalDirection.Right);
        return (from.IsFront, to.IsFront) switch
        {
            _ when from == to => null,
            (true, false) => (FRONT_TO_BACK, isRight && wasRight ? 1 : -1),
            (false, false) => (BACK_TO_BACK, isRight ? -1 : 1),
            (true, true) => (FRONT_TO_FRONT, isRight ? 1 : -1),
            (false, true) => wasRight == isRight ? (BACK_TO_FRONT, isRight ? -1 : 1) : null,
        };
    }

    private void FitBox(Heading heading)
    {
        if (IsoObject is null)
            return;

        var size = NormalIsometricSize;
        // Front left and back right swap X and Y: a size of (2, 1, 1) becomes (1, 2, 1) for them,
        // and stays as it is for front right and back left.
        IsoObject.Size =
            heading.IsFront == (heading.Horizontal == HorizontalDirection.Left) ? new Vector3(size.Y, size.X, size.Z) : size;
        var position = heading.IsFront ? FronIsometrciPosition : BackIsometrciPosition;
        IsoObject.Node.LocalPosition = position with { Z = IsoObject.Node.LocalPosition.Z };
    }

    /// <summary>The flip lands on the turn's second frame.</summary>
    private IEnumerator DoPlayScale(string animation, int mirror, Action completed)
    {
        var turnNumber = _turnNumber;
        // Taken from the entry, prefix included, because AnimationStateComplete compares it with
        // the finished entry's name to tell a turn from an idle clip.
        _playingAnimation = PlayAnimation(animation, loop: false).Name;
        _onPlaingActionEnd = completed;
        yield return null;

        if (turnNumber != _turnNumber)
            yield break;

        Node.Mirror(mirror);
        IsPlay = true;
    }

    private ClipEntry PlayAnimation(string animationName, bool loop) =>
        SkeletonAnimation.Play($"{CarAnimationPrefix}_{animationName}", loop);

    private void AnimationStateComplete(ClipEntry entry)
    {
        if (entry.Name != _playingAnimation || _onPlaingActionEnd is not { } ended)
            return;

        IsPlay = false;
        _playingAnimation = "";
        _onPlaingActionEnd = null;
        GameRoot.Instance.InvokeDelay(ended, 0);
    }

    private readonly record struct Heading(bool IsFront, HorizontalDirection Horizontal);
}
