namespace Hollowmere.Client.World.Cameras;

/// <summary>
/// Drives a camera that follows a target position and size, and keeps its whole view inside a rectangle of the world.
/// Gestures and features only move the target.
/// </summary>
[RunOrder(-100)]
internal sealed partial class CameraController : Component
{
    private const float Depth = -100;

    private Camera? _mainCamera;
    private float _lerpValue;
    private Vector2 _targetPosition;
    private float _targetOrthograpicSize;
    private float _lastZoomByUser;

    /// <summary>Null stands for the whole screen, whatever its size.</summary>
    private RectF? _availableRect;

    /// <summary>The follow speed of ordinary moves: the share of the remaining way that a second would cover.</summary>
    public float DefaultLerpValue { get; set; } = 16;

    public float MinOrthographicSize { get; set; } = 3;

    public float MaxOrthographicSize { get; set; } = 15;

    /// <summary>The share of the remaining change of size that each frame makes.</summary>
    public float SizeLerp { get; set; } = 0.2f;

    public RectF CameraVisibleRect
    {
        get;
        set
        {
            field = value;
            if (_mainCamera is not null)
                UpdateLimits();
        }
    }

    /// <summary>Where the camera's centre may be.</summary>
    public RectF CameraLimits { get; private set; }

    public Camera MainCamera => _mainCamera ??= Node.Require<Camera>();

    /// <summary>The part of the screen in which gestures count.</summary>
    public RectF AvailableRect
    {
        get => _availableRect ?? Screen.Area;
        set => _availableRect = value == Screen.Area ? null : value;
    }

    public bool IsFreezed
    {
        get => AvailableRect == default || (TutorialManager.HasInstance && TutorialManager.Instance.Current is { LockCamera: true });
        set => AvailableRect = value ? default : Screen.Area;
    }

    private Vector2 Position => Node.Position.XY();

    /// <summary>The controller of the camera that shows the world now: the city's, the global map's or the port's.</summary>
    public static CameraController? Current => Camera.All
        .Where(static camera => camera is { Background: not null, Target: null })
        .Select(static camera => camera.Node.Get<CameraController>())
        .FirstOrDefault() ?? Camera.Main?.Node.Get<CameraController>();

    /// <summary>Where a point of the world will stand on the screen once the camera has come to where it is going.</summary>
    public Vector2 WorldToScreenAtRest(Vector3 world) =>
        (world.XY() - _targetPosition) * MainCamera.PixelSize.Y / (2 * _targetOrthograpicSize) + MainCamera.PixelSize / 2;

    /// <summary>Where a point of the world will stand on the screen once the camera has come to a view it has not yet been sent to.</summary>
    public Vector2 WorldToScreenAt(Vector3 world, CameraWaypoint view) =>
        (world.XY() - CameraLimits.Clamp(view.Position)) * MainCamera.PixelSize.Y / (2 * ClampSize(view.Size)) + MainCamera.PixelSize / 2;

    /// <summary>Where what stands at a point of the screen now will stand once the camera has come to where it is going.</summary>
    public RectF ScreenAtRest(RectF screen)
    {
        var (low, high) = (WorldToScreenAtRest(MainCamera.ScreenToWorld(screen.Min)), WorldToScreenAtRest(MainCamera.ScreenToWorld(screen.Max)));
        return RectF.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    public void MoveCameraToPosition(Vector2 position) => MoveCameraToPosition(position, DefaultLerpValue);

    public void MoveCameraToPosition(Vector2 position, float lerp)
    {
        _lerpValue = lerp;
        _targetPosition = position;
        ClampTarget();
    }

    /// <summary>Ignores a point that lies behind the camera.</summary>
    public void MoveCameraToPosition(Vector3 point, float lerp)
    {
        if (point.Z > Depth)
            MoveCameraToPosition(point.XY(), lerp);
    }

    public void MoveCameraToPositionImmediately(Vector2 position)
    {
        _targetPosition = position;
        ClampTarget();
        Node.Position = _targetPosition.WithZ(Depth);
    }

    /// <summary>Doesn't keep to the limits.</summary>
    public void SetPositionImmediately(Vector2 position)
    {
        _targetPosition = position;
        Node.Position = position.WithZ(Depth);
        UpdateLimits();
    }

    public void MoveManually(Vector2 offset)
    {
        if (offset != Vector2.Zero)
            MoveCameraToPosition(_targetPosition + offset);
    }

    public void SetCameraSize(float size, bool immediately = false)
    {
        _zoomFocus = Vector2.Zero;
        _targetOrthograpicSize = ClampSize(size);
        if (immediately)
            MainCamera.Size = _targetOrthograpicSize;
    }

    public void SetCameraSizeToUserPreffered() => SetCameraSize(_lastZoomByUser);

    protected override void OnCreate()
    {
        _targetPosition = Position;
        _lerpValue = DefaultLerpValue;
        SetCameraSize(MainCamera.Size, immediately: true);
        // Until the player zooms, the size the town opened at is the one a window gives back: from nothing, it would be the nearest.
        _lastZoomByUser = _targetOrthograpicSize;
        UpdateLimits();
    }

    protected override void OnLateUpdate()
    {
        _targetOrthograpicSize = ClampSize(_targetOrthograpicSize);
        Resize(Maths.Lerp(MainCamera.Size, _targetOrthograpicSize, SizeLerp));

        // By the limits of the new size: clamped by the last ones, a view that grows at an edge would show past it for a frame.
        UpdateLimits();
        ClampTarget();

        var next = Vector2.Lerp(Position, _targetPosition, Maths.Clamp01(_lerpValue * Time.Delta));
        Node.Position = next.WithZ(Depth);
    }

    /// <summary>Keeps the point that the player zooms at where it is on the screen.</summary>
    private void Resize(float size)
    {
        var shift = _zoomFocus * (MainCamera.Size - size);
        MainCamera.Size = size;
        _targetPosition += shift;
        Node.Position += shift.WithZ(0);
    }

    private float ClampSize(float size) => Maths.Clamp(size, MinOrthographicSize, MaxOrthographicSize);

    private void UpdateLimits()
    {
        // A view that is larger than the rectangle stays centred on it.
        var view = 2 * MainCamera.Size * new Vector2(Screen.Aspect, 1);
        CameraLimits = RectF.FromCenter(CameraVisibleRect.Center, Vector2.Max(CameraVisibleRect.Size - view, Vector2.Zero));
    }

    private void ClampTarget()
    {
        _targetPosition = CameraLimits.Clamp(_targetPosition);
        if (CameraLimits.Clamp(Position) != Position)
            SetPositionImmediately(_targetPosition);
    }
}
