/*
 * Draws one carriage as a cart with a load and an icon, both set by the Dress methods of the train
 * controllers, and spins an aircraft's propellers. TrainWheelsController sits on the aircraft's
 * body node and swaps the sprite of the renderer there while the shared movement signal says so.
 */
namespace Hollowmere.Client.World.Actors.Trains;

/// <summary>The baggage cart that stands for one carriage.</summary>
internal sealed class WagonController : Component
{
    private const float IconSize = 0.62f;

    [Wired] private Node _cap;
    [Wired] private SpriteRenderer _resourceIcon;

    public bool IsLoaded
    {
        get => _cap.Active;
        set => _cap.SetActive(value);
    }

    public Sprite? ResourceIcon
    {
        get => _resourceIcon.Sprite;
        set
        {
            _resourceIcon.Sprite = value;
            // Scales by width, so that each icon comes out 0.62 wide: a sprite 1.24 wide gets a
            // scale of 0.5. Null keeps the former scale.
            if (value is not null)
                _resourceIcon.Node.LocalScale = new Vector2(IconSize / value.Bounds.Size.X);
        }
    }

    [Template(nameof(WagonController))]
    private static Node Template()
    {
        var cap = new Node("Load") { Active = false, LocalPosition = new(0, 0, -0.002f) };
        var icon = new Node("Icon") { LocalPosition = new(0, 0.5f, -0.004f) }.Add<SpriteRenderer>();
        return new Node("Cart", cap.With(new SpriteRenderer { Sprite = Sprites.Get("Aircraft/LoadedCart") }), icon.Node).With(
            new SpriteRenderer { Sprite = Sprites.Get("Aircraft/Cart") },
            new WagonController { _cap = cap, _resourceIcon = icon });
    }
}

/// <summary>Turns the propellers of an aircraft while any aircraft moves.</summary>
internal sealed class TrainWheelsController : Component
{
    private const float FramesPerSecond = 24;

    private bool _isTurning;

    public Sprite[] Frames { get; set; } = [];

    protected override void OnCreate() => TrainController.MovementChanged.Add(OnMovementChanged);

    /// <summary>
    /// The signal belongs to a service that all aircraft share, so it would go on calling a
    /// destroyed one.
    /// </summary>
    protected override void OnDestroy() => TrainController.MovementChanged.Remove(OnMovementChanged);

    protected override void OnUpdate()
    {
        // The frame follows from the clock: with three frames, 1.05 s gives 25 % 3, frame 1.
        // Frames must not be empty while turning.
        if (_isTurning)
            Node.Require<SpriteRenderer>().Sprite = Frames[(int)(Time.Now * FramesPerSecond) % Frames.Length];
    }

    private void OnMovementChanged(bool isMoving) => _isTurning = isMoving;
}
