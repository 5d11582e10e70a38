namespace Hollowmere.Client.World.Map;

/// <summary>Turns the engine's gestures into the client's, and keeps the end of a pan or a pinch from being read as a press.</summary>
internal sealed class GesturesManager : SceneSingleton<GesturesManager>
{
    public const float SoftPressSeconds = 0.25f;
    public const float LongPressSeconds = 1.1f;

    private const float ScaleLockTime = 0.1f;
    private const float SoftPressTolerance = 20;

    [Wired] private PanGesture _translationGesture;
    [Wired] private PinchGesture _scaleGesture;
    [Wired] private LongPressGesture _longPressGesture;
    [Wired] private LongPressGesture _softLongPressGesture;
    [Wired] private TapGesture _pressGesture;
    [Wired] private TapGesture _doubleTapGesture;

    private float _scaleLockCountdown;

    public Signal<TapEventArgs> Pressed { get; } = new();

    public Signal<TapEventArgs> DoubleTapped { get; } = new();

    public Signal<TapEventArgs> LongPressed { get; } = new();

    /// <summary>A press has rested for a moment, and may become a long one.</summary>
    public Signal<TapEventArgs> SoftPressed { get; } = new();

    /// <summary>The pointer of a soft press was lifted or moved away.</summary>
    public Signal PressCanceled { get; } = new();

    public Signal<TranslationEventArgs> TranslationStarted { get; } = new();

    public Signal<TranslationEventArgs> Translation { get; } = new();

    public Signal<TranslationEventArgs> TranslationCompleted { get; } = new();

    /// <summary>Carries no data; neither does <see cref="ScaleCompleted"/>.</summary>
    public Signal<ScaleEventArgs> ScaleStarted { get; } = new();

    public Signal<ScaleEventArgs> Scale { get; } = new();

    public Signal<ScaleEventArgs> ScaleCompleted { get; } = new();

    private bool IsPressLocked => _scaleLockCountdown > 0;

    private TranslationEventArgs PanStep => new(_translationGesture.Position, _translationGesture.Delta);

    protected override void Init()
    {
        _pressGesture.Tapped.Add(() => RaisePress(Pressed, Input.PointerPosition));
        _doubleTapGesture.Tapped.Add(() => RaisePress(DoubleTapped, _doubleTapGesture.Position));
        _longPressGesture.Pressed.Add(() => RaisePress(LongPressed, _longPressGesture.Position));
        _softLongPressGesture.Pressed.Add(OnSoftPress);

        _translationGesture.Started.Add(() => TranslationStarted.Raise(PanStep));
        _translationGesture.Moved.Add(() => RaiseAndLock(Translation, PanStep));
        _translationGesture.Ended.Add(() => RaiseAndLock(TranslationCompleted, PanStep));

        _scaleGesture.Started.Add(() => ScaleStarted.Raise(default));
        _scaleGesture.Moved.Add(() => RaiseAndLock(Scale, new ScaleEventArgs(_scaleGesture.Position, _scaleGesture.DeltaScale)));
        _scaleGesture.Ended.Add(() => ScaleCompleted.Raise(default));
    }

    protected override void OnStart() =>
        _scaleGesture.SeesThrough = WorldUIContainer.HasInstance ? WorldUIContainer.Instance.Node : null;

    protected override void OnUpdate()
    {
        if (IsPressLocked)
            _scaleLockCountdown -= Time.Delta;
    }

    private void RaisePress(Signal<TapEventArgs> press, Vector2 position)
    {
        if (!IsPressLocked)
            press.Raise(new TapEventArgs(position));
    }

    private void RaiseAndLock<T>(Signal<T> step, T args)
    {
        step.Raise(args);
        _scaleLockCountdown = ScaleLockTime;
    }

    private void OnSoftPress()
    {
        if (IsPressLocked)
            return;

        StartCoroutine(WaitPress(_longPressGesture.Position));
        SoftPressed.Raise(new TapEventArgs(_softLongPressGesture.Position));
    }

    private IEnumerator WaitPress(Vector2 anchor)
    {
        while (Input.IsHeld() && Vector2.Distance(Input.PointerPosition, anchor) < SoftPressTolerance)
            yield return Wait.EndOfFrame;

        PressCanceled.Raise();
    }

    [Template(nameof(GesturesManager))]
    private static Node Template()
    {
        var node = new Node("Gestures");
        return node.With(new GesturesManager
        {
            _translationGesture = node.Add(new PanGesture()),
            _scaleGesture = node.Add(new PinchGesture()),
            _longPressGesture = node.Add(new LongPressGesture { Seconds = LongPressSeconds }),
            _softLongPressGesture = node.Add(new LongPressGesture { Seconds = SoftPressSeconds, TakesRightClick = false }),
            _pressGesture = node.Add(new TapGesture { LongestPress = LongPressSeconds }),
            _doubleTapGesture = node.Add(new TapGesture { Taps = 2 }),
        });
    }
}
