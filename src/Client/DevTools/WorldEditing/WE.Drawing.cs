using Garnock.Serialization.Maps;

namespace Hollowmere.Client.DevTools.WorldEditing;

partial class WE
{
    private const int LockedMarkerOrder = 5000;
    private const string LockedCellsName = "LockedCells";
    private const string GroundLayerName = "Ground Layer";

    /// <summary>How far from a redrawn point the drawing reads cells.</summary>
    private const int ReadReach = 2;

    /// <summary>The drawn map, kept in step with the cells as they change.</summary>
    private Grid<MapCell>? _grid;

    public LandscapeController? landscape { get; private set; }

    public Sprite? LockedCellSprite { get; set; }

    public Color LockedCellColor { get; set; } = Color.Hex(0xFF3B30).WithAlpha(0.55f);

    /// <summary>Draws the whole map anew.</summary>
    public void SetLandscape()
    {
        foreach (var child in Node.Children.ToArray())
            child.DestroyNow();

        // A landscape keeps the size of the first map it was given, and the world may have been resized since.
        landscape = Node.AddChild(LandscapeController.Create().Node).Require<LandscapeController>();
        landscape.TilesFactory ??= new EditorLandscapeTileFactory();
        var grid = _grid = GetGrid();
        var collections = Dictionary.GroundImageTilesCollections;

        // The overlay ground is known before the build, which draws it with the rest.
        landscape.ApplyGrid(grid, collections);
        foreach (var (x, y, cell) in serializeMap.Cells)
            landscape.UpdateOverlayGrid(x, y, cell.OverlayTileId);
        landscape.SetGrid(grid, collections);
    }

    /// <summary>
    /// Redraws a cell and those around it, from the cells as they are now; if that fails, the whole map.
    /// </summary>
    public void UpdateLandscape(Point point)
    {
        try
        {
            var cell = serializeMap[point];
            landscape!.TilesFactory ??= new EditorLandscapeTileFactory();
            landscape.UpdateOverlayGrid(point.X, point.Y, cell.OverlayTileId);
            TakeUpCellsAround(point);
            landscape.UpdateGrid(_grid!, point.X, point.Y);
        }
        catch (Exception)
        {
            SetLandscape();
        }
    }

    /// <summary>
    /// Gives the drawn map every cell that the redraw around a point reads: the nine drawn cells, those behind them and the
    /// roads beside them. A save may have changed any of them.
    /// </summary>
    private void TakeUpCellsAround(Point point)
    {
        for (var x = point.X - ReadReach; x <= point.X + ReadReach; x++)
        {
            for (var y = point.Y - ReadReach; y <= point.Y + ReadReach; y++)
            {
                if (serializeMap.Contains(new Point(x, y)))
                    _grid![x, y] = MapCellOf(serializeMap[x][y]);
            }
        }
    }

    /// <summary>
    /// The cells as the game's map. A locked ground is drawn as its unlocked one, under the lock's marker; an unknown tile id
    /// draws the first tile.
    /// </summary>
    public Grid<MapCell> GetGrid()
    {
        var grid = new Grid<MapCell>(serializeMap.Width, serializeMap.Height, empty: null);
        foreach (var (x, y, cell) in serializeMap.Cells)
            grid[x, y] = MapCellOf(cell);
        return grid;
    }

    public void UpdateLockedCells()
    {
        var markers = Scenes.FindNode(LockedCellsName) ?? Node.Spawn(LockedCellsName);
        foreach (var marker in markers.Children.ToArray())
            marker.DestroyNow();

        foreach (var (x, y, _) in serializeMap.Cells.Where(c => c.Cell.IsLocked))
        {
            var renderer = new SpriteRenderer
            {
                Sprite = LockedCellSprite,
                Color = LockedCellColor,
                SortingLayer = WorldLayers.Ground,
                SortingOrder = LockedMarkerOrder,
            };
            markers.AddChild(new Node("Locked Cell").With(renderer)).Position = new Point(x, y).Get3DPosition(new Vector2(0.5f));
        }
    }

    public void ResetGround()
    {
        foreach (var layer in Scenes.FindAll<SpriteRenderer>().Where(sprite => sprite.Node.Name == GroundLayerName))
            layer.Node.DestroyNow();
    }

    public void UpdateAllBuildings()
    {
        foreach (var building in Scenes.FindAll<WEBuilding>())
            building.CreateBuilding();
    }

    public void UpdateAllExpansions()
    {
        foreach (var expansion in Scenes.FindAll<WEExpansion>())
            expansion.CreateExpansion();
    }

    private void Load(MapProject project, List<MapProject.Overlay> overlays)
    {
        serializeMap = new SerListTwo(SizeX, SizeY, () => new SerializeMapCell { GroundTileId = 1 });
        foreach (var entry in project.Landscape)
            (serializeMap[entry.X][entry.Y].GroundTileId, serializeMap[entry.X][entry.Y].RoadTileId) = (entry.Ground, entry.Road);

        foreach (var building in Scenes.FindAll<WEBuilding>())
            building.Node.Destroy();
        var buildings = Node.Spawn("Buildings Root");
        foreach (var entry in project.Buildings)
            WEBuilding.Create(buildings, entry);

        foreach (var expansion in Scenes.FindAll<WEExpansion>())
            expansion.Node.Destroy();
        var expansions = Node.Spawn("Expansions Root");
        foreach (var entry in project.Expansions)
            WEExpansion.Create(expansions, entry);

        foreach (var overlay in overlays)
            serializeMap[overlay.X][overlay.Y].OverlayTileId = overlay.Id;
        SetLandscape();
        UpdateLockedCells();
    }

    private MapCell MapCellOf(SerializeMapCell cell) => new()
    {
        Ground = Dictionary.GroundTiles.Values.FirstOrDefault(tile => tile.Id == cell.GroundTileId)
            ?? Dictionary.GroundTiles.Values.FirstOrDefault(tile => tile.Id == SerializeMapCell.UnlockedGround(cell.GroundTileId))
            ?? Dictionary.GroundTiles.Values.First(),
        Road = Dictionary.RoadTiles.Values.FirstOrDefault(tile => tile.Id == cell.RoadTileId)
            ?? Dictionary.RoadTiles.Values.First(),
    };
}
