using System.Text.Json;

namespace Hollowmere.Client.World.Landscape;

/// <summary>Draws the shown city's ground, roads, bridges and foam. Every city must have the size of the first.</summary>
internal sealed partial class LandscapeController : Component
{
    private const string OverlayTilesPath = "Landscape/OverlayTiles";
    private const string EditorScene = DevTools.WorldEditing.WorldEditorScene.Name;

    private static readonly Point[] Around =
        [new(0, 0), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    [Wired] private TileLayer _tilemap;
    [Wired] private TileLayer _roadsmap;
    [Wired] private Sprite _bridgeTileDown;
    [Wired] private Sprite _bridgeTilRight;

    private readonly List<TileSpriteInfo> _infos = [];
    private GroundCellController?[,]? _groundControllers;
    private int[,]? _overlayGrid;

    public ILandscapeTilesFactory? TilesFactory { get; set; }

    public Sprite? BridgeTile { get; set; }

    public Grid<MapCell>? ShownGrid { get; private set; }

    public GroundImageTilesCollection[] CurrentTileCollections { get; set; } = [];

    private GroundCellController?[,] Controllers =>
        _groundControllers ?? throw new InvalidOperationException("No grid has been applied.");

    public static Vector3 GetCellPosition(Point point, Vector2 offset = default) => point.Get3DPosition(offset);

    public static Vector2 GetGroundOffset() => new(0.5f);

    public static Vector2 GetRoadOffset() => new(-0.5f);

    public void ApplyGrid(Grid<MapCell> grid, IEnumerable<GroundImageTilesCollection> tileCollections)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(tileCollections);

        ShownGrid = grid;
        CurrentTileCollections = [.. tileCollections];
        if (_groundControllers is null)
        {
            _groundControllers = new GroundCellController?[grid.Width, grid.Height];
            _overlayGrid = new int[grid.Width, grid.Height];
            if (Scenes.Active.Name != EditorScene)
                LoadOverlay();
        }

        ClearFoam();
    }

    public void SetGrid(Grid<MapCell> grid, IEnumerable<GroundImageTilesCollection> tileCollections)
    {
        var build = DoSetGrid(grid, tileCollections);
        while (build.MoveNext())
        {
        }
    }

    public AsyncOperation SetGridAsync(Grid<MapCell> grid, IEnumerable<GroundImageTilesCollection> tileCollections) =>
        GameRoot.Instance.AsyncManager.StartOperation(DoSetGrid(grid, tileCollections), grid.Width * grid.Height);

    /// <summary>Draws one cell, also for the first time.</summary>
    public void UpdateCell(Grid<MapCell> grid, int x, int y)
    {
        if (grid.IsOutOfBounds(x, y))
            return;

        Controllers[x, y] ??= TilesFactory?.PopCell() ?? new GroundCellController();
        DrawCell(grid, new Point(x, y));
    }

    /// <summary>Redraws a cell and its eight neighbours, as far as they have been drawn.</summary>
    public void UpdateGrid(Grid<MapCell> grid, int x, int y)
    {
        if (grid.Width != Controllers.GetLength(0) || grid.Height != Controllers.GetLength(1))
            throw new InvalidOperationException("Grid size mismatch");

        foreach (var step in Around)
            DrawCell(grid, new Point(x + step.X, y + step.Y));
    }

    /// <summary>The same in the city that is shown, which need not be the player's.</summary>
    public void Redraw(Point point)
    {
        if (ShownGrid is not null)
            UpdateGrid(ShownGrid, point.X, point.Y);
    }

    public void UpdateAllGrid(Grid<MapCell> grid)
    {
        foreach (var point in CellsOf(grid))
            DrawCell(grid, point);
    }

    public void UpdateOverlayGrid(int x, int y, int tileId) => _overlayGrid?[x, y] = tileId;

    /// <summary>The ground and then the road pictures that are placed in a cell, from the bottom up.</summary>
    public IEnumerable<Sprite> GetPlacedSprites(Point point) =>
        new[] { _tilemap, _roadsmap }
            .SelectMany(layer =>
                Enumerable.Range(0, OverlayOrder + 1).Select(depth => layer.GetTile(point.X - point.Y, point.X + point.Y, depth)))
            .OfType<Sprite>();

    protected override void OnEnable() => ShowLayers(true);

    protected override void OnDisable() => ShowLayers(false);

    private static IEnumerable<Point> CellsOf(Grid<MapCell> grid) =>
        from x in Enumerable.Range(0, grid.Width) from y in Enumerable.Range(0, grid.Height) select new Point(x, y);

    private void ShowLayers(bool isShown)
    {
        _tilemap.Enabled = isShown;
        _roadsmap.Enabled = isShown;
    }

    private void LoadOverlay()
    {
        var text = ResourceManager.LoadAsset<TextAsset>(OverlayTilesPath)?.Text ?? "[]";
        foreach (var tile in JsonSerializer.Deserialize<OverlayTile[]>(text, JsonSerializerOptions.Web) ?? [])
            UpdateOverlayGrid(tile.X, tile.Y, tile.Id);
    }

    private IEnumerator DoSetGrid(Grid<MapCell> grid, IEnumerable<GroundImageTilesCollection> tileCollections)
    {
        ApplyGrid(grid, tileCollections);
        foreach (var point in CellsOf(grid))
        {
            UpdateCell(grid, point.X, point.Y);
            yield return null;
        }
    }

    private void DrawCell(Grid<MapCell> grid, Point point)
    {
        if (grid.IsOutOfBounds(point) || Controllers[point.X, point.Y] is not { } cell)
            return;

        var position = GetCellPosition(point);
        GetTileSprites(grid, point, _infos);
        DropHiddenLayer(_infos);
        SetSprites(cell, _infos, position, point);
        SetTiles(point, _infos);
        cell.SetPosition(position);
    }

    private void SetTiles(Point point, List<TileSpriteInfo> infos)
    {
        // The layers' cells are half a diamond wide and high, so the map takes every other one.
        var (u, v) = (point.X - point.Y, point.X + point.Y);
        _tilemap.ClearCell(u, v);
        _roadsmap.ClearCell(u, v);
        foreach (var info in infos)
        {
            if (info.BridgeType != BridgeType.None)
                SetBridge(u, v, info);
            (info.PosOffset == Vector2.Zero ? _tilemap : _roadsmap).SetTile(u, v, info.SortingOrder, info.Sprite, info.Scale);
        }
    }

    private void SetBridge(int u, int v, TileSpriteInfo bridge)
    {
        var side = bridge.BridgeXY ? _bridgeTilRight : _bridgeTileDown;
        _roadsmap.SetTile(u, v, bridge.SortingOrder - 1, BridgeTile, bridge.Scale);
        if (bridge.BridgeType is BridgeType.BothSides or BridgeType.LeftSide)
            _roadsmap.SetTile(u, v, bridge.SortingOrder - 2, side);
        if (bridge.BridgeType is BridgeType.BothSides or BridgeType.DownSide)
            _roadsmap.SetTile(u, v, bridge.SortingOrder - 3, side, new Vector2(-1, 1));
    }

    private sealed record OverlayTile(int X, int Y, int Id);
}
