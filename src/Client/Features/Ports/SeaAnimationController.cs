namespace Hollowmere.Client.Features.Ports;

/// <summary>A whale that now and then swims along one of several lanes of the sea, and fades away at the end of it.</summary>
internal sealed class SeaAnimationController : Component
{
    private const float FadeSpeed = 0.3f;

    [Wired] private ClipPlayer _skeleton;

    private Tween? _sequence;
    private bool _delayState;
    private float _timer;

    public List<SeaWayPoints> SeaWayPoints { get; set; } = [];

    public bool IsPausing => _delayState;

    public float PauseLeft => _timer;

    public static Node Create()
    {
        var rig = new RigBuilder()
            .Bone("body", "Port/Whale")
            .Loop("swim", 2.4f, clip => clip.Rotate("body", 0, 4, 0, -4, 0).Wave("body", ClipChannel.ScaleY, 0.03f))
            .Build();
        var skeleton = new ClipPlayer { Rig = rig, StartingClip = "swim" };
        return new Node("Whale").With(skeleton, new RigRenderer(), new SeaAnimationController
        {
            _skeleton = skeleton,
            SeaWayPoints =
            [
                new(new Vector2(1, 1), new(-1, -2.2f, -0.22f), new(4.2f, -1.4f, -0.14f), 22),
                new(new Vector2(-1, 1), new(2.5f, -0.8f, -0.08f), new(-3.5f, -0.4f, -0.04f), 22),
                new(new Vector2(-1, 1), new(12, -2.4f, -0.24f), new(6.5f, -1.9f, -0.19f), 20),
            ],
        });
    }

    /// <summary>A whole number of seconds from <paramref name="from"/> up to, but not including, <paramref name="to"/>.</summary>
    public static int Pause(int from, int to) => Dice.Range(from, to);

    public void UpdateAnimation()
    {
        var lane = Dice.Pick(SeaWayPoints);
        Node.LocalScale = lane.Scale;
        Node.LocalPosition = lane.StartPos;
        _skeleton.Alpha = 1;
        _sequence = Tween.Sequence()
            .Append(Node.MoveLocalTo(lane.EndPos, lane.Duration).Eased(Ease.Linear))
            .OnComplete(() => EnterPause(Pause(60, 120)))
            .OwnedBy(Node);
    }

    protected override void OnStart() => UpdateAnimation();

    // One that comes back into view swims again within half a minute.
    protected override void OnEnable()
    {
        if (_sequence is null)
            return;

        _skeleton.Alpha = 0;
        _sequence.Kill(complete: true);
        EnterPause(Pause(15, 30));
    }

    protected override void OnUpdate()
    {
        if (!_delayState)
            return;

        if (_skeleton.Alpha > 0)
            _skeleton.Alpha -= FadeSpeed * Time.Delta;
        _timer -= Time.Delta;
        if (_timer > 0)
            return;

        _delayState = false;
        UpdateAnimation();
    }

    private void EnterPause(int seconds)
    {
        _delayState = true;
        _timer = seconds;
    }
}

/// <summary>A lane of the sea: the figure's scale on it (a negative x mirrors it), its ends and the seconds of the swim.</summary>
internal sealed record SeaWayPoints(Vector2 Scale, Vector3 StartPos, Vector3 EndPos, float Duration);
