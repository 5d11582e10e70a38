/*
 * Draws the mine around its current depth and keeps one view per cell in _tiles, which the tap and
 * treasure code also reads. Opening is broken off without a mine; otherwise ShowAfter prepares the
 * pools once, then builds the rows around the visible band through GetTile, which makes a view on
 * first request. Closing hands views and builders back to their pools and empties _tiles, so the
 * next opening starts from the mine's state at that time. Positions depend on _currentDeep, which
 * therefore has to be set before a view is made.
 */
namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>
/// The drilling board: a slice of the mine's grid drawn as tile views, made as they are first asked for. The window never changes
/// the mine itself. It applies the rules, reads the grid afterwards, and scrolls down a row for each row of depth gained.
/// </summary>
internal sealed partial class DrillingStation : Window, IPressHandler
{
    public const string Id = "DrillingStationWindow";

    public const string ShadowTileKey = "DrillingStationTiles/ShadowTile";

    /// <summary>
    /// Serves as the bottom row only at depths 0 and 1; from depth 2 on the band follows the depth.
    /// </summary>
    private const int VISIBLE_LINES_COUNT = 2;
    private const int INDENT_FROM_TOP = 3;
    private const int TREASURE_BACKGROUND_ID = 1;
    private const string TREASURE_BACKGROUND_NAME = "Treasury";
    private const float GAP_FROM_TOP_TREASURE_TILE_TO_TREASURE_ROOM = 11.0f;
    private const float TREASURE_ROOM_MAX_TOP_POSITION = 750.0f;
    private const float TreasureRoomMinBottomPosition = -800.0f;
    private const string TILES_DATABASE_KEY = "DrillingStationTiles/DrillingTilesDatabase";
    private const int ReadyTools = 3;

    /// <summary>The rows below the visible band that are built and lit too, because the board's opening shows them.</summary>
    private const int RowsShownBelow = 5;

    /// <summary>
    /// Keyed by column and row, with rows counted downwards. GetTile fills it, and ClearBoard
    /// empties it once the views are back in their pool.
    /// </summary>
    private readonly Dictionary<Point, DrillingStationTile> _tiles = [];
    /// <summary>
    /// One pool per asset path, added when GetTileBuilder first finds a template for that path.
    /// </summary>
    private readonly Dictionary<string, ObjectPool<TileBuilder>> _tileBuildersPool = [];
    /// <summary>
    /// Null until InitBoard has run, which also takes it as the sign that the pools and tools
    /// exist.
    /// </summary>
    private ObjectPool<DrillingStationTile>? _tilesPool;
    private ObjectPool<DrillingStationTool>? _toolsPool;
    private List<Point> _hightLightedTiles = [];
    private DrillingStationTilesDatabase? _tilesDatabase;
    private ParticleImage[] _hiddenParticles = [];
    /// <summary>
    /// The depth that the views are laid out for. It is a copy, so it keeps its old value while the
    /// mine's own depth moves on, until UpdateDeep or CreateNewGrid reads it again.
    /// </summary>
    private int _currentDeep;
    private bool _inMove;

    [Wired] private Label _deepLabel;
    [Wired] private Toolbar _toolbar;
    [Wired] private UiNode _tilesContainer;
    [Wired] private DrillingStationTile _tilePrototype;
    [Wired] private Node _toolsContainer;
    [Wired] private DrillingStationTool _toolPrototype;
    [Wired] private DrillingStationResourcesFactory _dropDownResourcesFactory;
    [Wired] private DrillingStationBackground _background;
    [Wired] private UiNode _treasureRoom;
    [Wired] private UiNode _board;

    /// <summary>Where the top-left tile of the top line stands in the tiles' container, and the distance between tiles.</summary>
    public Vector2 TopLeftPosition { get; set; }

    public float Gap { get; set; }

    public Toolbar Toolbar => _toolbar;

    /// <summary>The parent of every tile view, in drawing order.</summary>
    public UiNode TilesContainer => _tilesContainer;

    public IReadOnlyDictionary<Point, DrillingStationTile> Tiles => _tiles;

    public int CurrentDeep => _currentDeep;

    public bool InMove => _inMove;

    /// <summary>
    /// One row above the depth, but not above row 0: depths 0 and 1 give 0, depth 5 gives 4.
    /// </summary>
    public int TopVisibleY => _currentDeep < 2 ? 0 : _currentDeep - 1;

    /// <summary>
    /// Depths 0 and 1 give 2, depth 5 gives 6, so the band runs from row 4 to row 6 there.
    /// </summary>
    public int BottomVisibleY => _currentDeep < 2 ? VISIBLE_LINES_COUNT : _currentDeep + 1;

    /// <summary>The first row whose views the board keeps: those above it are put away after a descent.</summary>
    public int FirstKeptY => TopVisibleY - INDENT_FROM_TOP;

    private static MineGame? Mine => GameRoot.Instance.UserProfile.MineGame;

    private static MineTileProp EmptyTileProp => GameRoot.Instance.DiveDictionary.Constants.MineGame.EmptyTileProp;

    /// <summary>The tile of a cell, or none beside the shaft, above its kept rows and below its last.</summary>
    public static MineTile? GetMineTile(int x, int y)
    {
        if (Mine is not { } mine || x < 0 || x >= mine.Grid.Width || y < mine.Grid.YTop)
            return null;

        // The lower end of the grid is not tested beforehand. Whatever the indexer throws is
        // logged and becomes null, which callers read as no tile.
        try
        {
            return mine.Grid[x, y];
        }
        catch (Exception exception)
        {
            Log.Error($"No mine tile at ({x}, {y}) at depth {mine.Deep}, rows {mine.Grid.YTop} to {mine.Grid.YBottom}: {exception}");
            return null;
        }
    }

    public void ShowInventory() => PopupManager.Instance.Show(DrillingInventoryPopup.Id);

    /// <summary>The view of a cell, made the first time that it is asked for.</summary>
    public DrillingStationTile? GetTile(int x, int y)
    {
        // Negative rows are turned away here because FirstKeptY falls below zero near the surface,
        // for example to -3 at depth 0.
        if (Mine is not { } mine || x < 0 || x >= mine.Grid.Width || y < 0)
            return null;
        // The lookup comes before the mine is read, so a view already made is returned even if its
        // row has left the kept grid.
        if (_tiles.TryGetValue(new Point(x, y), out var view))
            return view;
        if (GetMineTile(x, y) is not { } mineTile)
            return null;

        return _tiles[new Point(x, y)] = CreateTile(mineTile, x, y, GetNeighborsData(x, y));
    }

    public DrillingStationTile? GetTile(Point cell) => GetTile(cell.X, cell.Y);

    public Vector2 GridPositionToWorldPostiton(int x, int y)
    {
        var row = _currentDeep > 1 ? y - _currentDeep + 1 : y;
        return new Vector2(TopLeftPosition.X + (Gap * x), TopLeftPosition.Y - (Gap * row));
    }

    /// <summary>The cell whose view is under a point of the screen, within the board's opening.</summary>
    public Point? WorldPositionToGridPosition(Vector2 screenPoint)
    {
        // Views also exist for rows outside the visible band, so without this test a point beyond
        // the opening could still find a tile.
        if (!_board.Contains(screenPoint))
            return null;

        foreach (var (cell, view) in _tiles)
        {
            if (view.UiNode.Contains(screenPoint))
                return cell;
        }

        return null;
    }

    /// <summary>
    /// The building code uses Mine without a null check and relies on this condition.
    /// </summary>
    protected override void ShowBefore(WindowEventArgs args) => args.Break = Mine is null;

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // InitBoard has to come first, since CreateNewGrid takes its views from the pool made
        // there.
        InitBoard();
        CreateNewGrid();
        AudioManager.Instance.AmbientSounds.Node.SetActive(false);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        ClearBoard();
        var ambience = AudioManager.Instance.AmbientSounds;
        ambience.Node.SetActive(true);

        // The board opens from the town as well as from the map.
        if (GlobalMapState.Instance.IsOpen)
            ambience.PlayGlobalMapSound();
        else
            ambience.PlaySounds();
    }

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.A))
            ToggleParticles();
    }

    private void InitBoard()
    {
        _tilesDatabase ??= Resources.Load<DrillingStationTilesDatabase>(TILES_DATABASE_KEY);
        // Later openings stop here. Going on would add a second set of tools to the toolbar, with
        // handlers of their own.
        if (_tilesPool is not null)
            return;

        _tilesPool = new ObjectPool<DrillingStationTile>(_tilePrototype, 0, _tilesContainer);
        _toolsPool = new ObjectPool<DrillingStationTool>(_toolPrototype, ReadyTools, _toolsContainer);
        foreach (var item in GameRoot.Instance.DiveDictionary.MineTools.Values)
        {
            var tool = _toolsPool.Pop();
            tool.ToolProp = item;
            tool.Released.Add(OnToolReleased);
            tool.Drag.Add(OnToolDrag);
            _toolbar.AddTool(tool);
        }
    }

    private void CreateNewGrid()
    {
        // Set before BuildGrid, because both the range of rows and each view's position are worked
        // out from it.
        _currentDeep = Mine!.Deep;
        BuildGrid(FirstKeptY, BottomVisibleY + RowsShownBelow);
        UpdateDeep();
    }

    /// <summary>
    /// The bottom row is excluded. At depth 5 the call from CreateNewGrid covers rows 1 to 10; at
    /// depth 0 it runs from -3 to 6, and GetTile returns null for the negative rows.
    /// </summary>
    private void BuildGrid(int topY, int bottomY)
    {
        for (var y = topY; y < bottomY; y++)
        {
            for (var x = 0; x < Mine!.Grid.Width; x++)
            {
                if (GetTile(x, y) is { } view)
                    UpdateInlight(view, x, y);
            }
        }
    }

    private DrillingStationTile CreateTile(MineTile mineTile, int x, int y, int neighborsData)
    {
        var builder = GetTileBuilder(mineTile.Prop.AssetLink.Path);
        if (builder is not null)
        {
            // The neighbours' index goes in before UpdateTile, so that the builder updates with
            // this cell's value and not one left from earlier use.
            builder.NeighborsCollectionIndex = neighborsData;
            builder.UpdateTile();
        }

        var view = _tilesPool!.Pop();
        // A pooled view may still hold the animation state of the cell it showed before.
        view.Node.GetInChildren<TriggerAnimator>()?.SetTrigger(TriggerAnimator.Reset);
        view.SetData(new TileData
        {
            Hp = mineTile.Strength,
            MaxHp = mineTile.Prop.MaxStrength,
            GridPosition = new Point(x, y),
            TileBuilder = builder,
            TileBuilderKey = mineTile.Prop.AssetLink.Path,
            ResourceChanged = CheckRewardResourcesPositions,
        }, _dropDownResourcesFactory);
        // Must precede CheckForTreasureRoom, which places the room by the view's AnchoredY.
        view.UiNode.AnchoredPosition = GridPositionToWorldPostiton(x, y);
        CheckForTreasureRoom(mineTile, view);
        return view;
    }

    /// <summary>
    /// Returns null when the database has no template for the path; CreateTile then makes the view
    /// without a builder.
    /// </summary>
    private TileBuilder? GetTileBuilder(string path)
    {
        if (!_tileBuildersPool.TryGetValue(path, out var pool))
        {
            if (_tilesDatabase?.GetTile(path) is not { } template)
                return null;

            _tileBuildersPool[path] = pool = new ObjectPool<TileBuilder>(template, 0, null);
        }

        var builder = pool.Pop();
        builder.Node.SetActive(true);
        return builder;
    }

    /// <summary>
    /// A null builder, an empty key or a key without a pool is passed over, so callers can hand in
    /// a tile's data unchecked.
    /// </summary>
    private void PushBuilder(string key, TileBuilder? builder)
    {
        if (builder is not null && key.Length > 0 && _tileBuildersPool.TryGetValue(key, out var pool))
            pool.Push(builder);
    }

    /// <summary>Gives a cell's builder and shadow back to their pools. The view stays.</summary>
    private void ClearTile(Point cell)
    {
        if (!_tiles.TryGetValue(cell, out var view))
            return;

        var (key, builder) = view.TileBuilderData;
        PushBuilder(key, builder);
        PushBuilder(ShadowTileKey, view.Data.ShadowTile);
        view.ClearTile();
    }

    /// <summary>
    /// Updates the number and the label only; views already placed keep their positions.
    /// </summary>
    private void UpdateDeep()
    {
        _currentDeep = Mine!.Deep;
        _deepLabel.Text = $"{_currentDeep}";
    }

    private void CheckForTreasureRoom(MineTile mineTile, DrillingStationTile view)
    {
        // Either the id or the name is enough to mark the treasury; a tile without a background
        // never does.
        if (mineTile.BackgroundProp is not { } background
            || (background.Id != TREASURE_BACKGROUND_ID && background.Name != TREASURE_BACKGROUND_NAME))
        {
            return;
        }

        // A tile at -300 puts the room at -289.
        _treasureRoom.AnchoredY = view.UiNode.AnchoredY + GAP_FROM_TOP_TREASURE_TILE_TO_TREASURE_ROOM;
        _treasureRoom.SetActive(true);
    }

    private void ClearBoard()
    {
        // The pool cannot be null inside the loop, since each view in _tiles was popped from it.
        foreach (var view in _tiles.Values)
        {
            PushBuilder(ShadowTileKey, view.Data.ShadowTile);
            view.RemoveResource(false, true);
            var (key, builder) = view.TileBuilderData;
            PushBuilder(key, builder);
            view.ClearTile();
            view.Release();
            _tilesPool!.Push(view);
        }

        _tiles.Clear();
        _hightLightedTiles = [];
        _treasureRoom.SetActive(false);
        // Reset so that a board closed while the flag is set does not open again with it.
        _inMove = false;
    }

    // A developer's switch: A hides the board's sparks, and shows them again.
    private void ToggleParticles()
    {
        if (_hiddenParticles.Length == 0)
        {
            // Only emitters active now are remembered, so the second press leaves alone those that
            // were already off.
            _hiddenParticles = [.. Node.GetAllInChildren<ParticleImage>().Where(static emitter => emitter.Node.Active)];
            Array.ForEach(_hiddenParticles, static emitter => emitter.Node.SetActive(false));
            return;
        }

        Array.ForEach(_hiddenParticles, static emitter => emitter.Node.SetActive(true));
        _hiddenParticles = [];
    }
}
