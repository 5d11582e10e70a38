namespace Hollowmere.Client.World.Map;

/// <summary>The half-height projection of a diamond grid whose cells are two units wide.</summary>
internal static class Isometric
{
    public static readonly Vector3 NORTH = new(1, 0.5f, 0);
    public static readonly Vector3 WEST = new(-1, 0.5f, 0);
    public static readonly Vector3 SOUTH = new(-1, -0.5f, 0);
    public static readonly Vector3 EAST = new(1, -0.5f, 0);

    /// <summary>The depth of the result is a quarter of its height.</summary>
    public static Vector3 twoDToIso(float x, float y) => new(x - y, (x + y) * 0.5f, (x + y) * 0.5f * 0.25f);

    public static Vector2 isoTo2D(float x, float y) => new((2 * y + x) * 0.5f, (2 * y - x) * 0.5f);

    public static Vector3 isoTo2D(int x, int y) => isoTo2D((float)x, y).WithZ(0);
}

/// <summary>Gives scenery a depth from its height on the map, on the scale that <see cref="IsoBox"/> uses.</summary>
internal sealed class IsometricTransform : Component
{
    private const float BaseOffset = 0.25f;

    public float ZOffset { get; set; }

    /// <summary>For things that move: the depth follows every frame.</summary>
    public bool UseUpdater { get; set; }

    public void UpdatePos()
    {
        var position = Node.Position;
        var offset = ZOffset + BaseOffset;
        Node.Position = position with { Z = offset + position.Y + 0.1f * offset * position.Y };
    }

    protected override void OnStart()
    {
        UpdatePos();
        if (UseUpdater)
            Node.GetOrAdd<IsometricUpdater>();
    }
}

internal sealed class IsometricUpdater : Component
{
    private IsometricTransform? _transform;

    protected override void OnStart() => _transform = Node.Get<IsometricTransform>();

    protected override void OnUpdate() => _transform?.UpdatePos();
}

/// <summary>Tells where an object is drawn, with all its parts, and whether any of it is seen.</summary>
internal sealed class IsoTransform : Component
{
    public bool IsVisible => Node.GetAllInChildren<Renderer>().Exists(static part => part.IsVisible);

    public RectF Bounds => Node.GetAllInChildren<Renderer>()
        .Aggregate(new RectF(Node.Position.XY(), Vector2.Zero), static (bounds, part) => bounds.Union(part.Bounds));
}
