/*
 * Chooses the pictures that make up one landscape cell. GetTileSprites fills a list in a fixed
 * order: ground layers, overlay layers, then road and bridge. AddGround compares the four corner
 * cells with each tile collection's id and uses the resulting bit mask as the index of the sprite
 * group; RoadMask does the same with the four side neighbours. SetSprites later reads the water
 * layer's mask to pick foam.
 */
namespace Hollowmere.Client.World.Landscape;

// A ground picture is centred on its cell's bottom corner, and is chosen by the four cells that meet there.
partial class LandscapeController
{
    public const int FullMask = 15;

    private const int WaterId = 4;
    /// <summary>
    /// Added to a drawn id to get the kind that matches locked cells: a locked corner of 3 also
    /// matches kind 203.
    /// </summary>
    private const int LockedLook = 200;
    private const int OverlayOrder = 14;
    /// <summary>
    /// The arms at X - 1 and X + 1, 2 + 4.
    /// </summary>
    private const int StraightAlongX = 6;
    private const float AlternativeSpriteTreshold = 0.2f;

    /// <summary>
    /// The bits index the sprite groups, so their values must agree with the order of the
    /// collections. All four together give FullMask.
    /// </summary>
    private static readonly (Point Step, int Bit)[] Corners = [(new(0, 0), 8), (new(-1, -1), 4), (new(-1, 0), 2), (new(0, -1), 1)];
    private static readonly (Point Step, int Bit)[] Arms = [(new(0, -1), 1), (new(-1, 0), 2), (new(1, 0), 4), (new(0, 1), 8)];

    private readonly CachedResource<SpriteCollection> _cachedSpriteCollections = new();

    /// <summary>Some ids are drawn as another kind.</summary>
    private static int DrawnId(int id) => id switch
    {
        0 => -1,
        7 => 3,
        8 => 2,
        9 => 4,
        11 => 5,
        12 => 6,
        _ => id,
    };

    private static MapCell? Neighbour(Grid<MapCell> grid, Point point, Point step) =>
        grid[new Point(point.X + step.X, point.Y + step.Y)];

    private static bool IsPaved(MapCell? cell) => cell?.Road?.Type is CellType.Road or CellType.Pavement;

    private static bool IsWater(MapCell cell) => cell.Ground.Name == "water";

    /// <summary>
    /// A mask beyond the collection, or a group without sprites, gives null, and the callers then
    /// add no picture.
    /// </summary>
    private static SpriteCollection.SpriteGroup? GroupWithPictures(SpriteCollection collection, int index) =>
        index < collection.Count && collection.GetSpriteGroupByIndex(index) is { Sprites.Length: > 0 } group ? group : null;

    /// <summary>Drawn afresh at every drawing of the cell. The last picture of three or more is never taken.</summary>
    private static Sprite PickAlternative(Sprite[] sprites) =>
        Dice.Value > AlternativeSpriteTreshold ? sprites[0] : sprites[Dice.Range(1, sprites.Length - 1)];

    /// <summary>Of two or more layers that cover the whole tile, the lowest can't be seen.</summary>
    private static void DropHiddenLayer(List<TileSpriteInfo> infos)
    {
        // Roads and bridges carry no Index and aren't counted. Which layer is lowest is decided by
        // the comparison of TileSpriteInfo itself.
        if (infos.Count(static info => info.Index is FullMask or 0) >= 2)
            infos.Remove(infos.Where(static info => info.PosOffset == Vector2.Zero).Min());
    }

    private void GetTileSprites(Grid<MapCell> grid, Point point, List<TileSpriteInfo> infos)
    {
        infos.Clear();
        // The first row and column are left out because the corners reach one cell back in X and
        // Y; AddGround relies on those neighbours being there.
        if (point.X == 0 || point.Y == 0 || grid[point] is not { } cell)
            return;
        if (cell.Ground.Type == CellType.Empty && cell.Ground.LandscapeGroup.Comment != "Inaccessible")
            return;

        // Ground goes before overlay, since SetSprites takes the last foam entry in the list.
        AddGround(grid, point, infos, isOverlay: false);
        AddGround(grid, point, infos, isOverlay: true);
        if (!IsPaved(cell) || _cachedSpriteCollections.Get(cell.Road.AssetLink) is not { } collection)
            return;

        if (GroupWithPictures(collection, RoadMask(grid, point, cell)) is { } group)
            infos.Add(new TileSpriteInfo(group.Sprites[0], collection.SortingOrder, group.Scale) { PosOffset = GetRoadOffset() });
        // One order below the road, so that the deck's picture lies over the bridge.
        if (IsWater(cell))
            infos.Add(Bridge(grid, point, collection.SortingOrder - 1));
    }

    private void AddGround(Grid<MapCell> grid, Point point, List<TileSpriteInfo> infos, bool isOverlay)
    {
        Span<(int Id, bool IsLocked)> corners = stackalloc (int, bool)[Corners.Length];
        var isUniform = true;
        for (var i = 0; i < corners.Length; i++)
        {
            var step = Corners[i].Step;
            var cell = Neighbour(grid, point, step)!;
            var id = isOverlay ? _overlayGrid![point.X + step.X, point.Y + step.Y] : cell.Ground.Id;
            corners[i] = (DrawnId(id), cell.Expansion?.State.Type == ExpansionObjectStateType.NeedCleaning);
            // Looks at the ground's ids in the overlay pass too, so overlay alternatives also
            // depend on the ground beneath being of one kind.
            isUniform &= DrawnId(cell.Ground.Id) == DrawnId(grid[point]!.Ground.Id);
        }

        foreach (var kind in CurrentTileCollections)
        {
            // Mask 0, where no corner is of this kind, isn't skipped in general: the collection
            // may have a picture for it. Only overlay water is left out then.
            var mask = CornerMask(corners, kind.GroundTileId);
            var isWater = kind.GroundTileId == WaterId;
            if (isOverlay && isWater && mask == 0)
                continue;
            if (_cachedSpriteCollections.Get(kind.AssetLink) is not { } collection
                || GroupWithPictures(collection, mask) is not { } group)
                continue;

            // Alternatives are for cells whose four corners are drawn alike; at a border the first
            // picture is used.
            var sprite = group.Sprites.Length > 1 && isUniform ? PickAlternative(group.Sprites) : group.Sprites[0];
            var order = isOverlay ? OverlayOrder : collection.SortingOrder;
            infos.Add(new TileSpriteInfo(sprite, order, group.Scale) { Index = mask, IsFoam = isWater });
        }
    }

    private static int CornerMask(ReadOnlySpan<(int Id, bool IsLocked)> corners, int kind)
    {
        var mask = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            // Example: kind 3 at the cell itself and at X - 1 gives 8 + 2 = 10. The test against
            // 200 keeps drawn id -1, which would become 199, from matching as locked.
            if (corners[i].Id == kind || (corners[i].IsLocked && kind > LockedLook && kind == corners[i].Id + LockedLook))
                mask |= Corners[i].Bit;
        }

        return mask;
    }

    private static int RoadMask(Grid<MapCell> grid, Point point, MapCell cell)
    {
        if (cell.Road.Type == CellType.Pavement)
            return 0;

        // Only roads count as arms, not pavement: roads at Y - 1 and X + 1 give 1 + 4 = 5.
        var mask = Arms.Where(arm => Neighbour(grid, point, arm.Step)?.Road?.Type == CellType.Road).Sum(static arm => arm.Bit);
        // A road cell over water with no road beside it is drawn as a straight piece along X
        // instead of as mask 0.
        return mask == 0 && IsWater(cell) ? StraightAlongX : mask;
    }

    private static TileSpriteInfo Bridge(Grid<MapCell> grid, Point point, int sortingOrder) => new(null, sortingOrder, Vector2.One)
    {
        PosOffset = GetRoadOffset(),
        BridgeXY = IsPaved(grid[point.X - 1, point.Y - 1]),
        BridgeType = (Left: IsPaved(grid[point.X - 1, point.Y]), Down: IsPaved(grid[point.X, point.Y - 1])) switch
        {
            (true, true) => BridgeType.DeckOnly,
            (true, false) => BridgeType.DownSide,
            (false, true) => BridgeType.LeftSide,
            (false, false) => BridgeType.BothSides,
        },
    };
}
