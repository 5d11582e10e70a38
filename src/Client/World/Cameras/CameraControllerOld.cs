namespace Hollowmere.Client.World.Cameras;

/// <summary>A plainer camera without smoothing, moved by the arrow keys and zoomed by the wheel or two fingers.</summary>
internal sealed class CameraControllerOld : Component
{
    private Pinch? _pinch;

    public int DefaultOrthographicSize { get; set; } = 400;

    public RectF Limits { get; set; }

    public float MovingSpeed { get; set; }

    public float ZoomSpeed { get; set; }

    public float ZoomMin { get; set; }

    public float ZoomMax { get; set; }

    /// <summary>The pixels of the fingers on the screen. A mouse has none; a platform with a touch screen fills it each frame.</summary>
    public List<Vector2> Touches { get; } = [];

    private Camera Camera => Node.Require<Camera>();

    protected override void OnCreate() => Node.GetOrAdd<KeyboardInputController>();

    protected override void OnFixedUpdate()
    {
        var keys = Node.Require<KeyboardInputController>();
        if (keys.ZoomIn && Camera.Size > ZoomMin)
            Camera.Size -= ZoomSpeed;
        if (keys.ZoomOut && Camera.Size < ZoomMax)
            Camera.Size += ZoomSpeed;

        var heading = new Vector2(Axis(keys.MovingLeft, keys.MovingRight), Axis(keys.MovingDown, keys.MovingUp));
        MoveTo(Node.Position.XY() + heading * MovingSpeed);

        static int Axis(bool less, bool more) => (more ? 1 : 0) - (less ? 1 : 0);
    }

    protected override void OnUpdate()
    {
        if (Touches is not [var first, var second])
        {
            if (Touches.Count < 2)
                _pinch = null;
            return;
        }

        var middle = (first + second) / 2;
        var distance = Vector2.Distance(first, second);
        if (_pinch is { } pinch)
            Zoom(pinch, middle, distance);
        else if (!PointerRouter.IsOverUi(first) || !PointerRouter.IsOverUi(second))
            _pinch = new Pinch(distance, Camera.Size, Camera.ScreenToWorld(middle).XY());
    }

    private void Zoom(Pinch start, Vector2 middle, float distance)
    {
        var ratio = start.Distance == 0 || distance == 0 ? 1 : distance / start.Distance;
        Camera.Size = Maths.Clamp(start.Size / ratio, ZoomMin, ZoomMax);
        MoveTo(Node.Position.XY() + start.Focus - Camera.ScreenToWorld(middle).XY());
    }

    private void MoveTo(Vector2 position)
    {
        var view = Camera.Size * Screen.Size / DefaultOrthographicSize;
        Node.Position = RectF.FromCenter(Limits.Center, Limits.Size - view).Clamp(position).WithZ(Node.Position.Z);
    }

    /// <param name="Focus">The point of the world that lay between the fingers.</param>
    private readonly record struct Pinch(float Distance, float Size, Vector2 Focus);
}
