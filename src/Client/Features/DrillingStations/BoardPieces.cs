/*
 * Builds the board's tile, its draggable tool and the builders that draw the kinds of tile. Tile
 * and Tool are made by direct calls, while the builders are templates that the database record
 * lists by key. Each builder is put together by Builder from four corner images and a list of
 * damage stages, and dirt adds pebbles on top.
 */
using static Hollowmere.Client.Ui.Tools.DragToolBehaviour;

namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>The looks of the board: the tile, the tool, and the builders that draw each kind of tile.</summary>
internal static class BoardPieces
{
    /// <summary>
    /// The side of one corner image: half the tile's side, hence a quarter of its area.
    /// </summary>
    private const float Quarter = DrillingStation.TileSize / 2;
    private const string Folder = "DrillingStationTiles/";

    private static readonly string[] Patterns = ["Mine/Pebbles/1", "Mine/Pebbles/2", "Mine/Pebbles/3"];

    public static DrillingStationTile Tile()
    {
        var highlight = Kit.Picture("Mine/Highlight", DrillingStation.TileSize, DrillingStation.TileSize).Inactive();
        var tile = new DrillingStationTile { HightLightEffect = highlight.Node };
        tile.Named("Tile").Sized(DrillingStation.TileSize, DrillingStation.TileSize).Holding(highlight).Also(new HitArea(), new TriggerAnimator());
        // Anchors the tile to its parent's top left corner, so its position is counted from there
        // and rows further down have a negative Y.
        tile.UiNode.AnchorMin = tile.UiNode.AnchorMax = new Vector2(0, 1);
        return tile;
    }

    public static DrillingStationTool Tool()
    {
        var plus = Kit.Icon("Icons/Plus", 52).At(Align.TopRight, -6, -6).Inactive();
        var tool = ToolTemplates.Dragged<DrillingStationTool>(ReleaseType.EndDrag).Counted();
        tool.PlusIcon = plus.Node;
        return tool.Holding(plus).Named("DrillTool");
    }

    /// <summary>
    /// Key and path are the same string for each asset, so a name in this list has to match a
    /// template's key. The shadow's key comes from DrillingStation.ShadowTileKey and must agree
    /// with the "ShadowTile" entry.
    /// </summary>
    [Record(Folder + "DrillingTilesDatabase")]
    private static DrillingStationTilesDatabase Database() => new()
    {
        Assets = [.. new[] { "Dirt", "Stone", "Rock", "Shelf", "ShadowTile" }.Select(name => new TileBuilderAsset(Folder + name, Folder + name))],
    };

    [Template(Folder + "Dirt")]
    private static TileBuilder Dirt() => Builder((0, "DirtCracked"), (1, "Dirt")).WithPebbles();

    [Template(Folder + "Stone")]
    private static TileBuilder Stone() => Builder((0, "StoneBroken"), (0.5f, "StoneCracked"), (1, "Stone"));

    [Template(Folder + "Rock")]
    private static TileBuilder Rock() => Builder((0, "Rock"));

    [Template(Folder + "Shelf")]
    private static TileBuilder Shelf() => Builder((0, "Shelf"));

    [Template(DrillingStation.ShadowTileKey)]
    private static TileBuilder Shadow() => Builder((0, "Shadow"));

    /// <summary>
    /// Stages are listed from the lowest Hp up, with 1 for the undamaged look: stone has looks at
    /// 0, 0.5 and 1. A kind with a single stage at 0 has one look whatever its damage.
    /// </summary>
    private static TileBuilder Builder(params (float Hp, string Prefix)[] stages)
    {
        var builder = new TileBuilder
        {
            DamagesData = [.. stages.Select(stage => new DamageData { Hp = stage.Hp, DamagedSpriteAtlasPath = stage.Prefix })],
            TopLeft = QuarterImage(-1, 1),
            TopRight = QuarterImage(1, 1),
            BottomLeft = QuarterImage(-1, -1),
            BottomRight = QuarterImage(1, -1),
        };
        builder.Named("Builder").Sized(DrillingStation.TileSize, DrillingStation.TileSize)
            .Holding(builder.TopLeft, builder.TopRight, builder.BottomLeft, builder.BottomRight);
        return builder;
    }

    /// <summary>
    /// The signs choose the corner, with Y pointing up. For a tile of side 100 each image is 50
    /// wide and centred 25 from the middle, so the four meet there and end at the tile's edge.
    /// </summary>
    private static Image QuarterImage(int x, int y) => new Image().Sized(Quarter, Quarter).At(x * Quarter / 2, y * Quarter / 2);

    private static TileBuilder WithPebbles(this TileBuilder builder)
    {
        // One patch sits up and to the left, the other down and to the right. Each has its own
        // selector, so their patterns are picked separately, and neither is a hit target, which
        // leaves presses to the tile.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-22, 18), (20, -20)])
        {
            var image = new Image { IsHitTarget = false }.Sized(44, 44).At(x, y);
            builder.Holding(image);
            builder.Node.Add(new DirtTilePatternSelector
            {
                Image = image,
                Patterns = [.. Patterns.Select(Sprites.Get)],
                MustRandonRotation = true,
            });
        }

        return builder;
    }
}
