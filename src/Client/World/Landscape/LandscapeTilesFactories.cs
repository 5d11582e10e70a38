namespace Hollowmere.Client.World.Landscape;

/// <summary>Supplies the landscape with its records of cells and with loose ground pictures.</summary>
internal interface ILandscapeTilesFactory
{
    SpriteRenderer PopSprite();

    void PushSprite(SpriteRenderer sprite);

    void PushAll()
    {
    }

    GroundCellController PopCell();
}

internal sealed class GameLandscapeTilesFactory : ILandscapeTilesFactory
{
    private static readonly Vector3 OutOfSight = new(9999);

    private readonly Queue<GroundCellController> _linkedCellControllers = [];
    private readonly Queue<SpriteRenderer> _pool = [];
    private readonly Node _parent;

    /// <param name="size">How many records and pictures to make in advance.</param>
    public GameLandscapeTilesFactory(int size, Node parent)
    {
        _parent = parent;
        size = Math.Max(size, 1);
        for (var i = 0; i < size; i++)
            _linkedCellControllers.Enqueue(new GroundCellController());
        GameRoot.Instance.AsyncManager.StartOperation(DoInitAsync(size), size);
    }

    public GroundCellController PopCell() => _linkedCellControllers.TryDequeue(out var cell) ? cell : new GroundCellController();

    public SpriteRenderer PopSprite() => _pool.TryDequeue(out var sprite) ? sprite : CreateSprite();

    public void PushSprite(SpriteRenderer sprite)
    {
        _pool.Enqueue(sprite);
        sprite.Node.Position = OutOfSight;
    }

    private SpriteRenderer CreateSprite() => ProjectPrefabs.Instance.Ground.Clone(_parent);

    private IEnumerator DoInitAsync(int size)
    {
        for (var i = 0; i < size; i++)
        {
            _pool.Enqueue(CreateSprite());
            yield return null;
        }
    }
}

/// <summary>The map editor's factory, which pools nothing.</summary>
internal sealed class EditorLandscapeTileFactory : ILandscapeTilesFactory
{
    public GroundCellController PopCell() => new();

    public SpriteRenderer PopSprite() => Node.Spawn("Ground Layer").Add(new SpriteRenderer { SortingLayer = WorldLayers.Ground });

    public void PushSprite(SpriteRenderer sprite) => sprite.OrNull()?.Node.DestroyNow();
}
