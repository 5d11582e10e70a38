namespace Hollowmere.Client.World.Landscape;

/// <summary>The orders within <see cref="WorldLayers.Ground"/>.</summary>
internal static class GroundOrder
{
    public const int Ground = -40;
    public const int Waves = -30;
    public const int Roads = -20;
}

partial class LandscapeController
{
    public static LandscapeController Create()
    {
        var ground = CreateLayer("Ground", GroundOrder.Ground);
        var roads = CreateLayer("Roads", GroundOrder.Roads);
        roads.Node.LocalPosition = GetCellPosition(Point.Zero, -GetRoadOffset());
        return new Node("Landscape", ground.Node, roads.Node).Add(new LandscapeController
        {
            _tilemap = ground,
            _roadsmap = roads,
            _bridgeTileDown = Sprites.Get("Roads/Bridge/SideDown"),
            _bridgeTilRight = Sprites.Get("Roads/Bridge/SideRight"),
            _foamPrefabs = [null, .. Enumerable.Range(1, FullMask - 1).Select(Foam.Create), null],
        });
    }

    /// <summary>A layer that has the bottom corner of cell (X, Y) at (X - Y, X + Y).</summary>
    public static TileLayer CreateLayer(string name, int order) =>
        new Node(name).Add(new TileLayer { CellSize = IsoBox.CellSize / 2, SortingLayer = WorldLayers.Ground, SortingOrder = order });

    [Record(OverlayTilesPath)]
    private static TextAsset OverlayTiles() => new("[]"u8.ToArray());
}
