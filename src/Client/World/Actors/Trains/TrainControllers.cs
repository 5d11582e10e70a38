namespace Hollowmere.Client.World.Actors.Trains;

/// <summary>An aircraft in the town with a cart for each carriage. It runs along the runway, and climbs beyond its end.</summary>
internal abstract partial class TrainController : Component
{
    private const float Speed = 7;
    private const float Acceleration = 0.7f;
    private const float CrawlSpeed = 0.5f;
    private const float ClimbRate = 0.3f;
    private const float FadeHeight = 3;

    private readonly List<WagonController> _wagons = [];

    [Wired] private SpriteRenderer _body;
    [Wired] private SpriteRenderer _shadow;
    [Wired] private Node _carts;

    private Vector2 _wagonOffset;
    private Vector2? _target;
    private float _stopDistance;
    private float _speed;
    private float? _brakingSpeed;

    /// <summary>Any train has started to move, or has stopped.</summary>
    public static Signal<bool> MovementChanged => GameLoop.Service<Traffic>().MovementChanged;

    public Signal MoveFinished { get; } = new();

    public IReadOnlyList<WagonController> Wagons => _wagons;

    /// <summary>With a stop distance of 0 it doesn't brake.</summary>
    public void MoveTo(Vector3 target, float stopDistance)
    {
        (_target, _stopDistance, _speed, _brakingSpeed) = (target.XY(), stopDistance, 0, null);
        MovementChanged.Raise(true);
    }

    public void SetWagons(WagonResource[] resources)
    {
        while (_wagons.Count < resources.Length)
            _wagons.Add(CreateWagon(_wagons.Count));

        _wagons[resources.Length..].ForEach(surplus => surplus.Node.Destroy());
        _wagons.RemoveRange(resources.Length, _wagons.Count - resources.Length);
        foreach (var (wagon, resource) in _wagons.Zip(resources))
            Dress(wagon, resource);
    }

    protected abstract void Dress(WagonController wagon, WagonResource resource);

    // Not a coroutine: a journey must go on when the town comes back from behind the map.
    protected override void OnUpdate()
    {
        if (_target is { } target)
            Approach(target);

        ShowHeight();
    }

    private void Approach(Vector2 target)
    {
        var way = target - Node.Position.XY();
        var distance = way.Length();
        _speed = distance > _stopDistance
            ? Maths.Lerp(_speed, Speed, Maths.Clamp01(Time.Delta * Acceleration))
            : Maths.Lerp(_brakingSpeed ??= MathF.Max(
                _speed, CrawlSpeed), CrawlSpeed, 1 - distance / MathF.Max(_stopDistance, float.Epsilon));

        var step = _speed * Time.Delta;
        if (step < distance)
        {
            Node.Position += (way / distance * step).WithZ(0);
            return;
        }

        Node.Position = target.WithZ(Node.Position.Z);
        _target = null;
        MovementChanged.Raise(false);
        MoveFinished.Raise();
    }

    private void ShowHeight()
    {
        var height = Runway.PastLiftOff(Node.Position) * ClimbRate;
        _body.Node.LocalPosition = new Vector3(0, height, -0.01f);
        _body.SortingLayer = height > 0 ? WorldLayers.Over : WorldLayers.Default;
        _body.Alpha = Maths.Clamp01((Runway.FlightLength * ClimbRate - height) / FadeHeight);
        _shadow.Alpha = Maths.Clamp01(1 - height / FadeHeight);

        // The carts are stowed for the flight.
        _carts.LocalScale = new Vector2(Maths.Clamp01(1 - height * 4));
    }

    private WagonController CreateWagon(int index)
    {
        const float clearOfTail = 1.1f;
        var wagon = Templates.Get<WagonController>(nameof(WagonController)).Clone(_carts);
        var place = Isometric.twoDToIso(_wagonOffset.X * (index + 1 + clearOfTail), _wagonOffset.Y * (index + 1 + clearOfTail));
        wagon.Node.LocalPosition = place with { Z = place.Z * 0.3f };
        return wagon;
    }

    internal readonly record struct WagonResource(Product? Product, int Count, bool IsLoaded);

    private sealed class Traffic : EngineService
    {
        public Signal<bool> MovementChanged { get; } = new();
    }
}

/// <summary>An aircraft that is being loaded. A cart whose goods are in the barn says so.</summary>
internal sealed class HomeTrainController : TrainController
{
    protected override void Dress(WagonController wagon, WagonResource resource)
    {
        var isReady = resource is { IsLoaded: false, Product: { } product }
            && GameRoot.Instance.API.Utils.GetProductsCount(product) >= resource.Count;
        wagon.IsLoaded = resource.IsLoaded;
        wagon.ResourceIcon = isReady ? Sprites.Get("Icons/Check") : null;
    }
}

/// <summary>An aircraft that is back, and shows what it has brought.</summary>
internal sealed class ForeignerTrainController : TrainController
{
    protected override void Dress(WagonController wagon, WagonResource resource) =>
        wagon.ResourceIcon = resource.IsLoaded ? resource.Product?.GetSprite() ?? wagon.ResourceIcon : null;
}
