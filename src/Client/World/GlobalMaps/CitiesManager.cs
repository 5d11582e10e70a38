namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>
/// Scatters towns along a square spiral, on every other ring, with grey ones beyond them. The map itself uses fixed rings.
/// </summary>
internal sealed class CitiesManager : Component
{
    private const int Side = 50;
    private const int GreyCities = 20;

    private static readonly Cursor Start = new(Index: 49, RingEnd: 81, RingSize: 32);
    private static readonly Point[] Spiral = GetHelixPos();

    private readonly List<Node> _others = [];

    private Cursor _next = Start;

    /// <summary>The cells of the grid, from the middle outwards.</summary>
    public static Point[] GetHelixPos()
    {
        var inwards = new List<Point>(Side * Side);
        var (x, y, direction) = (Side - 1, Side, -1);
        for (var run = Side; run > 0; run--, direction = -direction)
        {
            for (var step = 0; step < run; step++)
                inwards.Add(new Point(x, y += direction));
            for (var step = 1; step < run; step++)
                inwards.Add(new Point(x += direction, y));
        }

        inwards.Reverse();
        return [.. inwards];
    }

    public void SetRandomCities()
    {
        if (_next.Index >= Spiral.Length)
            return;

        var before = _next;
        var city = CreateCity(0);
        city.Position = Spiral[before.Index].Get3DPosition();
        Label(city);
        _next = before.Advanced();
        if (before == Start || before.RingEnd != _next.RingEnd)
            SetOtherCities();
    }

    public void SetOtherCities()
    {
        while (_others.Count < GreyCities)
        {
            var city = CreateCity(0);
            city.Get<SpriteRenderer>()!.Color = new Color(0.5f, 0.5f, 0.5f, 1);
            Label(city);
            _others.Add(city);
        }

        var cursor = _next == Start ? Start : (_next with { Index = _next.RingEnd }).PastNextRing();
        foreach (var city in _others)
        {
            city.Position = Spiral[Math.Min(cursor.Index, Spiral.Length - 1)].Get3DPosition();
            cursor = cursor.Advanced();
        }
    }

    protected override void OnEnable() => SetOtherCities();

    /// <summary>A town of one of the looks, picked at random. Whose town it is does not change how it looks.</summary>
    public Node CreateCity(int playerId) =>
        Node.AddChild(new Node("City").With(new SpriteRenderer { Sprite = Sprites.Get($"GlobalMap/Town{Dice.Range(1, 4)}") }));

    private static void Label(Node city) =>
        UIRoot.Instance.Root.Holding(
            Kit.Icon("Icons/Home", 48).Also(new TransformUI { AttachedTransform = city, Offset = new(0, 0.5f, 0) }));

    private readonly record struct Cursor(int Index, int RingEnd, int RingSize)
    {
        public Cursor Advanced()
        {
            var moved = this with { Index = Index + Dice.Range(2, 4) };
            return moved.Index < RingEnd ? moved : moved.PastNextRing();
        }

        // Each ring has eight cells more than the one inside it.
        public Cursor PastNextRing() => new(Index + RingSize + 8, RingEnd + 2 * RingSize + 24, RingSize + 16);
    }
}
