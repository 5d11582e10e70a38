namespace Hollowmere.Client.World.Builders;

/// <summary>Lets a drag that begins on the ghost move it instead of the camera. At the edge of the screen the camera gives way.</summary>
internal sealed class BuildingBuilderDragBehaviour : Component
{
    /// <summary>The band along the edges, as a share of the screen.</summary>
    private const float WindowBorderSize = 0.03f;

    /// <summary>In half-heights of the view each second.</summary>
    private const float EdgeSpeed = 1.4f;

    private BuildingBuilder? _builder;
    private bool _isDragging;
    private bool _isCarrying;
    private bool _pressBeganOnUi;

    private static GesturesManager Gestures => GesturesManager.Instance;

    private static CameraController CityCamera => MainSceneManager.Instance.CameraController;

    public void Init(BuildingBuilder builder)
    {
        Cancel();
        (_builder, _pressBeganOnUi) = (builder, false);
        Gestures.TranslationStarted.Add(OnTranslationStarted);
    }

    /// <summary>The pan that is under way, or else the next one, moves the ghost.</summary>
    public void StartDrag()
    {
        if (_isDragging)
            return;

        _isDragging = true;
        Gestures.Translation.Add(OnTranslation);
        Gestures.TranslationCompleted.Add(OnTranslationCompleted);
        CityCamera.IsFreezed = true;
    }

    public void Cancel()
    {
        EndDrag();
        Gestures.TranslationStarted.Remove(OnTranslationStarted);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed())
            _pressBeganOnUi = PointerRouter.IsOverUi(Input.PointerPosition);
        if (!_isCarrying)
            return;

        var pointer = Input.PointerPosition / Screen.Size;
        var edge = new Vector2(EdgeAt(pointer.X), EdgeAt(pointer.Y));
        if (edge == Vector2.Zero)
            return;

        CityCamera.MoveManually(edge * EdgeSpeed * CityCamera.MainCamera.Size * Time.Delta);
        CarryTo(Input.PointerPosition);
    }

    private static float EdgeAt(float share) => share < WindowBorderSize ? -1 : share > 1 - WindowBorderSize ? 1 : 0;

    private static Vector3 WorldAt(Vector2 pixel) => CityCamera.MainCamera.ScreenToWorld(pixel);

    private void OnTranslationStarted(TranslationEventArgs args)
    {
        if (_builder?.Target is not { } ghost || _pressBeganOnUi)
            return;

        // A mouse may be far away by the time that its movement counts as a pan: what matters is where it took hold.
        var grip = WorldAt(args.Position - args.DeltaPosition);
        if (MapClickManager.Instance.GetBuildingController(grip) == ghost || grip.GetPoint() == _builder.Point)
            StartDrag();
    }

    private void OnTranslation(TranslationEventArgs args)
    {
        _isCarrying = !_pressBeganOnUi;
        if (_isCarrying)
            CarryTo(args.Position);
    }

    private void OnTranslationCompleted(TranslationEventArgs args) => EndDrag();

    private void CarryTo(Vector2 pixel)
    {
        var cell = WorldAt(pixel).GetPoint();
        if (_builder is not null && cell != _builder.Point)
            _builder.SetPoint(cell);
    }

    private void EndDrag()
    {
        if (!_isDragging)
            return;

        _isDragging = _isCarrying = false;
        Gestures.Translation.Remove(OnTranslation);
        Gestures.TranslationCompleted.Remove(OnTranslationCompleted);
        CityCamera.IsFreezed = false;
    }
}
