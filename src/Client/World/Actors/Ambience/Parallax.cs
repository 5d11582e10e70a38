namespace Hollowmere.Client.World.Actors.Ambience;

/// <summary>Shifts the layers of a picture against the device's tilt, or against the pointer where there is no gyroscope.</summary>
internal sealed class ParallaxLayers : Component
{
    private Vector2[]? _startPositions;
    private Vector2 _accum;

    public LayerData[] Layers { get; set; } = [];

    /// <summary>Reads the rotation rate about the device's x and y, in degrees a second. A desktop has none.</summary>
    public Func<Vector2>? Gyroscope { get; set; }

    protected override void OnEnable()
    {
        if (Layers.Length > 0)
            _startPositions ??= Array.ConvertAll(Layers, static layer => layer.RectTransform.AnchoredPosition);
    }

    protected override void OnUpdate()
    {
        if (_startPositions is null)
            return;

        var offset = Gyroscope is null ? PointerOffset() : DeviceOffset(Gyroscope());
        for (var i = 0; i < Layers.Length; i++)
            Layers[i].RectTransform.AnchoredPosition = _startPositions[i] - offset * Layers[i].MaxOffset;
    }

    // The interface draws without a camera, so a screen that has none, such as the loading screen, is its own view.
    private static Vector2 PointerOffset() =>
        RectF.Unit.Clamp(Input.PointerPosition / (Camera.Main?.PixelSize ?? Screen.Size)) * 2 - Vector2.One;

    private Vector2 DeviceOffset(Vector2 rate)
    {
        _accum = Vector2.Clamp(_accum * (1 - Time.Delta) + Vector2.DegreesToRadians(rate), -Vector2.One, Vector2.One);
        return new Vector2(_accum.Y, _accum.X);
    }

    /// <param name="MaxOffset">The layer's shift at full tilt.</param>
    internal sealed record LayerData(UiNode RectTransform, Vector2 MaxOffset);
}

/// <summary>Moves a background by a share of the main camera's moves.</summary>
internal sealed class ParallaxFix : Component
{
    private Vector3 _prev;

    /// <summary>x is the share of the moves that it follows; z turns the camera's size into <see cref="FieldOfView"/>.</summary>
    public Vector3 Mul { get; set; }

    public float FieldOfView { get; private set; }

    protected override void OnStart() => _prev = Camera.Main?.Node.Position ?? default;

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        Node.Position += (camera.Node.Position - _prev) * Mul.X;
        _prev = camera.Node.Position;
        FieldOfView = camera.Size * Mul.Z;
    }
}

/// <summary>Places a background within a range as the camera stands within its own.</summary>
internal sealed class RelativeParallax : Component
{
    public CameraController? Camera { get; set; }

    public Vector2 MinValue { get; set; }

    public Vector2 MaxValue { get; set; }

    /// <summary>The camera's vertical range; its limits give the horizontal one.</summary>
    public float CameraMinY { get; set; }

    public float CameraMaxY { get; set; }

    protected override void OnLateUpdate()
    {
        if (Camera is null)
            return;

        var travelled = Vector2.Abs(Camera.Node.Position.XY() - new Vector2(Camera.CameraLimits.X, CameraMinY));
        var range = Vector2.Max(Vector2.Abs(new Vector2(Camera.CameraLimits.Width, CameraMaxY - CameraMinY)), new Vector2(0.001f));
        Node.Position = (MinValue + Vector2.Abs(MaxValue - MinValue) * travelled / range).WithZ(Node.Position.Z);
    }
}
