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
    private float _lastDistance;
    private float? _brakingSpeed;

    /// <summary>Any train has started to move, or has stopped.</summary>
    public static Signal<bool> MovementChanged => GameLoop.Service<Traffic>().MovementChanged;

    public Signal MoveFinished { get; } = new();

    public IReadOnlyList<WagonController> Wagons => _wagons;

    /// <summary>With a stop distance of 0 it doesn't brake.</summary>
    public void MoveTo(Vector3 target, float stopDistance)
    {
        (_target, _stopDistance, _speed, _lastDistance, _brakingSpeed) = (target.XY(), stopDistance, 0, float.PositiveInfinity, null);
        MovementChanged.Raise(true);
    }

    public void SetWagons(WagonResource[] resources)
    {
        var template = Templates.Get<WagonController>(nameof(WagonController));
        for (var i = 0; i < resources.Length; i++)
        {
            if (i == _wagons.Count)
                _wagons.Add(template.Clone(_carts));

            _wagons[i].Node.LocalPosition =
                Isometric.twoDToIso(_wagonOffset.X * (i + 1), _wagonOffset.Y * (i + 1)) + template.Node.LocalPosition;
        }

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

    // It ends in the frame after it has passed its target, a little beyond it.
    private void Approach(Vector2 target)
    {
        var way = target - Node.Position.XY();
        var distance = way.Length();
        if (distance > _lastDistance)
        {
            _target = null;
            MoveFinished.Raise();
            MovementChanged.Raise(false);
            return;
        }

        _lastDistance = distance;
        _speed = distance > _stopDistance || _stopDistance <= 0
            ? Maths.Lerp(_speed, Speed, Maths.Clamp01(Time.Delta * Acceleration))
            : Maths.Lerp(_brakingSpeed ??= _speed, CrawlSpeed, 1 - distance / _stopDistance);
        if (distance > 0)
            Node.Position += (way / distance * _speed * Time.Delta).WithZ(0);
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

    internal readonly record struct WagonResource(Product? Product, int Count, bool IsLoaded);

    private sealed class Traffic : EngineService
    {
        public Signal<bool> MovementChanged { get; } = new();
    }
}

/// <summary>An aircraft that is being loaded. A cart whose goods are in store, in the barn or in the silo, says so.</summary>
internal sealed class HomeTrainController : TrainController
{
    protected override void Dress(WagonController wagon, WagonResource resource)
    {
        wagon.IsLoaded = resource.IsLoaded;
        try
        {
            var isReady = resource is { IsLoaded: false, Product: { } product }
                && GameRoot.Instance.API.Utils.GetProductsCount(product) >= resource.Count;
            wagon.ResourceIcon = isReady ? Sprites.Get("Icons/Check") : null;
        }
        catch (Exception exception)
        {
            // The cart keeps the icon it had.
            Log.Warning($"The cart's goods could not be looked up: {exception.Message}");
        }
    }
}

/// <summary>An aircraft that is back, and shows what it has brought.</summary>
internal sealed class ForeignerTrainController : TrainController
{
    protected override void Dress(WagonController wagon, WagonResource resource) =>
        wagon.ResourceIcon = resource.IsLoaded ? resource.Product?.GetSprite() ?? wagon.ResourceIcon : null;
}
