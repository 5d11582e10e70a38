namespace Hollowmere.Client.Features.Ports;

/// <summary>The outward route as a line of dots, green where the ship has passed and red where it is still to go.</summary>
internal sealed class ShipPathDrawer : Component
{
    private const int Capacity = 50;

    private readonly List<SpriteRenderer> _activeSprites = [];

    [Wired] private SpriteRenderer _prototype;

    private ObjectPool<SpriteRenderer>? _pool;
    private Vector3[] _path = [];

    public static Sprite GreenSprite => Sprites.Get("Port/DotGreen");

    public static Sprite RedSprite => Sprites.Get("Port/DotRed");

    public IReadOnlyList<SpriteRenderer> Dots => _activeSprites;

    public static ShipPathDrawer Create(SpriteRenderer prototype) => new() { _prototype = prototype };

    /// <summary>Lays a dot on every second point, starting with the second. The same points again change nothing.</summary>
    public void SetPath(IEnumerable<Vector3> points)
    {
        var path = points.ToArray();
        if (path.AsSpan().SequenceEqual(_path))
            return;

        ClearPath();
        _path = path;
        _pool ??= new ObjectPool<SpriteRenderer>(_prototype, Capacity, Node);
        for (var i = 0; i < path.Length; i++)
        {
            var dot = _pool.Pop();
            dot.Node.Position = new Vector3(path[i].X, path[i].Y, Node.Position.Z - 3);
            dot.Node.SetActive(i % 2 == 1);
            _activeSprites.Add(dot);
        }
    }

    /// <param name="positionIndex">The route point that the ship heads for; beyond the dots, it is on its way home.</param>
    public void Draw(int positionIndex)
    {
        var count = _activeSprites.Count;
        var homeward = positionIndex >= count;
        var mirrored = homeward ? 2 * count - positionIndex : positionIndex;
        for (var i = 1; i < count; i += 2)
            _activeSprites[i].Sprite = i > mirrored == homeward ? GreenSprite : RedSprite;
    }

    public void ClearPath()
    {
        if (_pool is not null)
        {
            foreach (var dot in _activeSprites)
                _pool.Push(dot.OrNull());
        }

        _activeSprites.Clear();
        _path = [];
    }
}
