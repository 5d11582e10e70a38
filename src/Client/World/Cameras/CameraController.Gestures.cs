namespace Hollowmere.Client.World.Cameras;

partial class CameraController
{
    private const float ZoomSpeed = 8;

    /// <summary>A pinch settles this far inside the range of sizes.</summary>
    private const float OrthographicSizeGap = 0.5f;

    private const float SlidingPerUnit = 2;
    private const float MaxSlidingPower = 22;
    private const float SlidingLerpMultiplier = 12;

    /// <summary>The strongest slide would otherwise not move at all.</summary>
    private const float SlowestSlide = 3;

    private const int RememberedSteps = 5;

    /// <summary>The recent steps of the pan in world units, oldest first.</summary>
    private readonly List<Vector2> _lastDirection = [];

    private float _slidingPower;
    private bool _isZoomedByUser;
    private int _lastInputFrame;

    /// <summary>Where the player zooms, from the middle of the screen in halves of its height.</summary>
    private Vector2 _zoomFocus;

    protected override void OnEnable()
    {
        var gestures = GesturesManager.Instance;
        gestures.TranslationStarted.Add(OnPanStarted);
        gestures.Translation.Add(OnPan);
        gestures.TranslationCompleted.Add(OnPanCompleted);
        gestures.ScaleStarted.Add(OnPinchStarted);
        gestures.Scale.Add(OnPinch);
        gestures.ScaleCompleted.Add(OnPinchCompleted);
    }

    protected override void OnDisable()
    {
        if (!GesturesManager.HasInstance)
            return;

        var gestures = GesturesManager.Instance;
        gestures.TranslationStarted.Remove(OnPanStarted);
        gestures.Translation.Remove(OnPan);
        gestures.TranslationCompleted.Remove(OnPanCompleted);
        gestures.ScaleStarted.Remove(OnPinchStarted);
        gestures.Scale.Remove(OnPinch);
        gestures.ScaleCompleted.Remove(OnPinchCompleted);
    }

    private static (bool X, bool Y) Quadrant(Vector2 step) => (step.X >= 0, step.Y >= 0);

    private bool Accepts(Vector2 pixel) => AvailableRect.Contains(pixel) && !GameRoot.IsTutorialRunning;

    private void OnPanStarted(TranslationEventArgs pan)
    {
        if (!Accepts(pan.Position))
            return;

        _targetPosition = Position;
        StopCoroutine(nameof(DirRemover));
        StartCoroutine(DirRemover());
    }

    private void OnPan(TranslationEventArgs pan)
    {
        if (!Accepts(pan.Position) || pan.DeltaPosition == Vector2.Zero || MapClickManager.IsTakenByUi(pan.Position))
            return;

        var step = -pan.DeltaPosition / MainCamera.PixelsPerUnit;
        _lastDirection.Add(step);
        _slidingPower = MathF.Min(_slidingPower + step.Length() * SlidingPerUnit, MaxSlidingPower);
        _lastInputFrame = Time.Frame;
        MoveManually(step);
    }

    /// <summary>Keeps only the latest steps, and forgets those too while the pointer rests.</summary>
    private IEnumerator DirRemover()
    {
        while (true)
        {
            if (_lastDirection.Count > RememberedSteps)
                _lastDirection.RemoveRange(0, _lastDirection.Count - RememberedSteps);
            if (_lastInputFrame < Time.Frame - 1 && _lastDirection.Count > 0)
                _lastDirection.RemoveAt(_lastDirection.Count - 1);
            yield return null;
        }
    }

    private void OnPanCompleted(TranslationEventArgs pan)
    {
        if (_lastDirection.Count == 0)
            return;

        var speed = SlidingLerpMultiplier * (1 - _slidingPower / MaxSlidingPower);
        MoveCameraToPosition(Position + MeanStep() * _slidingPower, MathF.Max(speed, SlowestSlide));

        _slidingPower = 0;
        _lastDirection.Clear();
        StopCoroutine(nameof(DirRemover));
    }

    /// <summary>Counts only the steps that went the way of the last ones; a flick back at the release is ignored.</summary>
    private Vector2 MeanStep()
    {
        if (_lastDirection is [.., var previous, var last] && Quadrant(previous) != Quadrant(last))
            _lastDirection.RemoveAt(_lastDirection.Count - 1);

        var heading = Quadrant(_lastDirection[^1]);
        var steps = _lastDirection.FindAll(step => Quadrant(step) == heading);
        return steps.Aggregate(Vector2.Add) / steps.Count;
    }

    private void OnPinchStarted(ScaleEventArgs pinch)
    {
        if (Accepts(pinch.Position))
            _targetOrthograpicSize = MainCamera.Size;
    }

    private void OnPinch(ScaleEventArgs pinch)
    {
        if (!Accepts(pinch.Position))
            return;

        _targetOrthograpicSize -= (pinch.DeltaScale - 1) * ZoomSpeed;
        (_lastZoomByUser, _isZoomedByUser) = (_targetOrthograpicSize, true);
        _zoomFocus = (pinch.Position - Screen.Size / 2) / (Screen.Size.Y / 2);
    }

    private void OnPinchCompleted(ScaleEventArgs pinch)
    {
        var settled = Maths.Clamp(_targetOrthograpicSize, MinOrthographicSize + OrthographicSizeGap, MaxOrthographicSize - OrthographicSizeGap);
        // A zoom that overshot an end settles inside it, and the size it settles at is the one a close-up gives back.
        if (_isZoomedByUser)
            _lastZoomByUser = settled;
        (_targetOrthograpicSize, _isZoomedByUser) = (settled, false);
    }
}
