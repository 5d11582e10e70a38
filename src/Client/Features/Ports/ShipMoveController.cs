namespace Hollowmere.Client.Features.Ports;

/// <summary>
/// Sails a ship out to its island and back along a route, placed by the expedition's progress. Each stretch takes its share
/// of the voyage by its length; at the island the ship pauses while it is loaded. The model turns towards its next point and
/// rocks on the waves.
/// </summary>
internal sealed class ShipMoveController : Component
{
    /// <summary>The heading at the pier, in degrees of yaw: the bow points to the upper left.</summary>
    public const float DEFAULT_ROTATION = -146.8f;

    private const float TurnSpeed = 5;
    private const float PitchDegrees = 3;
    private const float RollDegrees = 5;

    /// <summary>
    /// How far the model bobs up and down, in world units: a rise of 0.0025 × sin(2t) in every frame of sixty a second comes
    /// to 60 × 0.0025 ÷ 2.
    /// </summary>
    private const float BobHeight = 0.075f;

    private readonly List<Vector3> _path = [];

    [Wired] private Node _pier;
    [Wired] private Node _rotatableTransform;
    [Wired] private ShipPathDrawer? _pathDrawer;

    private float _pathLength;
    private float _totalTime;
    private int _currentTargetIndex;
    private float _shipLoadingTime;
    private float _speedCoef = 1;
    private float _targetRotation = DEFAULT_ROTATION;
    private float _rotation = DEFAULT_ROTATION;
    private Action? _arrivedToIsland;
    private float _timeGap;
    private Coroutine? _motion;
    private HeadingSprite[]? _looks;

    /// <summary>The seconds that the rest of the route takes after an acceleration.</summary>
    public float MinMoveTime { get; set; } = 4;

    public bool EnableWavesSimulation { get; set; } = true;

    public bool InMove { get; private set; }

    /// <summary>The model's heading, in degrees of yaw; the screen's heading is its negative.</summary>
    public float Rotation => _rotation;

    public IReadOnlyList<Vector3> Route => _path;

    public int CurrentTargetIndex => _currentTargetIndex;

    /// <summary>How many times faster than usual the model turns: more than 1 while an accelerated ship finishes its route.</summary>
    public float TurnSpeedFactor => _speedCoef;

    public static ShipMoveController Create(Node pier, Node model, ShipPathDrawer? drawer) =>
        new() { _pier = pier, _rotatableTransform = model, _pathDrawer = drawer };

    /// <param name="time">The expedition's time left; the pause at the island is this times the loading coefficient.</param>
    public void StartMove(
        IReadOnlyList<Vector3> path, float progressNow, float time, float totalTime, float shipLoadingTimeCoef, Action? arrivedToIsland)
    {
        _speedCoef = 1;
        _arrivedToIsland = arrivedToIsland;
        _shipLoadingTime = time * shipLoadingTimeCoef;

        _path.Clear();
        _path.AddRange(path);
        _pathLength = 2 * LengthOf(path);
        _path.AddRange(path.Reverse().Skip(1));

        // Still on the way out: the pause to come has to fit into the voyage.
        _totalTime = progressNow < 0.5f ? totalTime - _shipLoadingTime : totalTime;
        _currentTargetIndex = (int)Math.Round((_path.Count - 1) * (double)progressNow, MidpointRounding.ToEven) + 1;
        if (_currentTargetIndex >= _path.Count)
        {
            // So near the end that nothing is left to head for.
            EndMove();
            return;
        }

        Node.Position = _path[_currentTargetIndex - 1];
        SetTargetRotation();
        InMove = true;
        StartMotion();
    }

    /// <summary>Finishes the route in <see cref="MinMoveTime"/>, and turns faster by the same ratio.</summary>
    public void AccelerateMove(float loadingTimeCoef)
    {
        _shipLoadingTime = MinMoveTime * loadingTimeCoef;
        _currentTargetIndex++;
        Node.Position = _currentTargetIndex - 1 < _path.Count ? _path[_currentTargetIndex - 1] : _path[0];
        _speedCoef = _totalTime / MinMoveTime;
        _totalTime = MinMoveTime;
        if (_currentTargetIndex >= _path.Count)
            EndMove();
        else
            StartMotion();
    }

    /// <summary>Moors the ship at its pier at once.</summary>
    public void EndMove()
    {
        StopMotion();
        Node.KillTweens();
        InMove = false;
        SetAtPier();
        _pathDrawer?.ClearPath();
    }

    public void SetAtPier()
    {
        _rotation = _targetRotation = DEFAULT_ROTATION;
        Node.Position = _pier.Position;
        Face();
    }

    protected override void OnStart() => _timeGap = Dice.Range(0, 2);

    protected override void OnUpdate()
    {
        if (InMove)
            _rotation += Maths.DeltaAngle(_rotation, _targetRotation) * Maths.Clamp01(Time.Delta * TurnSpeed * _speedCoef);
        Face();
        if (EnableWavesSimulation)
            Rock(Time.Now + _timeGap);
    }

    // A routine that the hidden map ended would leave the ship waiting for ever.
    protected override void OnDisable()
    {
        if (InMove)
            EndMove();
    }

    private static float LengthOf(IReadOnlyList<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
            length += Vector2.Distance(points[i - 1].XY(), points[i].XY());
        return length;
    }

    private void StartMotion()
    {
        StopMotion();
        _motion = StartCoroutine(Move());
    }

    private void StopMotion()
    {
        if (_motion is not null)
            StopCoroutine(_motion);
        _motion = null;
    }

    private IEnumerator Move()
    {
        var island = _path.Count / 2;
        while (InMove)
        {
            Node.KillTweens();
            _pathDrawer?.SetPath(_path.Take(island));

            var target = _path[_currentTargetIndex];
            var distance = Vector2.Distance(Node.Position.XY(), target.XY());
            var duration = _pathLength > 0 ? distance / _pathLength * _totalTime : 0;
            Node.MoveTo(target, duration).Eased(Ease.Linear);
            yield return Wait.Seconds(duration);

            if (_currentTargetIndex == island)
            {
                yield return Wait.Seconds(_shipLoadingTime * 0.5f);
                _arrivedToIsland?.Invoke();
                yield return Wait.Seconds(_shipLoadingTime * 0.5f);
            }

            _currentTargetIndex++;
            if (_currentTargetIndex >= _path.Count)
            {
                EndMove();
                yield break;
            }

            _pathDrawer?.Draw(_currentTargetIndex);
            SetTargetRotation();
        }
    }

    private void SetTargetRotation()
    {
        var target = _path[_currentTargetIndex].XY();
        // From the hull, not the rocking model: the bobbing would tilt the short stretches of the route.
        var position = Node.Position.XY();
        var direction = (target - position).Normalized();
        var toLeft = target.X < position.X;
        var reference = toLeft ? -Vector2.UnitX : Vector2.UnitX;
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(reference, direction), -1, 1)));
        if (toLeft ? target.Y < position.Y : target.Y > position.Y)
            angle = -angle;
        _targetRotation = toLeft ? angle + 180 : angle;
    }

    private void Face()
    {
        _looks ??= [.. _rotatableTransform.GetAllInChildren<HeadingSprite>(includeInactive: true)];
        foreach (var look in _looks)
            look.Face(-_rotation);
    }

    private void Rock(float time)
    {
        _rotatableTransform.LocalRotation = RollDegrees * MathF.Sin(1.4f * time) + PitchDegrees * MathF.Sin(2 * time + 4) * 0.2f;
        _rotatableTransform.LocalPosition = _rotatableTransform.LocalPosition with { Y = -BobHeight * MathF.Cos(2 * time) };
    }
}
