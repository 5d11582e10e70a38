namespace Hollowmere.Client.DevTools.TestScripts;

/// <summary>Holds a car in the first pose of its turn, to look at it.</summary>
internal sealed class testCarRot2 : Component
{
    private const string Turn = "rotate_left_right1";

    private ClipEntry? _turn;

    public ClipPlayer? _animation { get; set; }

    protected override void OnStart() => _turn = _animation?.Play(Turn, loop: false);

    // After the clips have moved on, so that the pose drawn is the first.
    protected override void OnLateUpdate() => _turn?.Time = 0;
}

/// <summary>Each click turns a car, mirrors it, turns it back and lets it drive on.</summary>
internal sealed class testCarRotates : Component
{
    private const string Turn = "rotate_left_right";
    private const string TurnBack = "rotate_left_right1";
    private const string Ride = "ride_front";

    private string? _playingAnimation;
    private Action? _onPlaingActionEnd;
    private int prevDir = 1;

    public ClipPlayer? _animation { get; set; }

    protected override void OnStart() => _animation?.Completed.Add(OnAnimationEnd);

    protected override void OnUpdate()
    {
        if (Input.WasReleased())
            PlayThen(Turn, MirrorAndTurnBack);
    }

    private void MirrorAndTurnBack()
    {
        prevDir = -prevDir;
        Node.LocalScale = Node.LocalScale with { X = Math.Abs(Node.LocalScale.X) * prevDir };
        PlayThen(TurnBack, () => _animation?.Play(Ride, loop: true));
    }

    private void PlayThen(string clip, Action then)
    {
        _animation?.Play(clip, loop: false);
        (_playingAnimation, _onPlaingActionEnd) = (clip, then);
    }

    private void OnAnimationEnd(ClipEntry ended)
    {
        if (ended.Name != _playingAnimation)
            return;

        var then = _onPlaingActionEnd;
        (_playingAnimation, _onPlaingActionEnd) = (null, null);
        then?.Invoke();
    }
}
