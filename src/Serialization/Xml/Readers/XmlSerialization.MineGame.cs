/*
 * Reads the mine game: its general setup, tiles, backgrounds, tools, cash chests and the tool kits
 * shown in its interface. Definitions such as ReadMineTile and ReadMineTool carry their own ids,
 * while small item readers hold just a reference to them. References are set by node.Link
 * callbacks from the loaded tables, so an item's tile, tool or product is not usable until its
 * callback has run.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// The tool list and damages are read directly, but the empty tile is a reference found in
    /// all.MineTiles, with its id taken through LinkId rather than Int.
    /// </summary>
    private static MineGameProp ReadMineGame(ConfigNode node) => node.Link(
        new MineGameProp
        {
            Tools = node.List("tools", ReadMineToolItem),
            ExplosiveInABoxDamages = node.List("explosiveInABoxDamages", ReadMineTileDamage),
            MapGenerator = node.Object("mapGenerator", ReadMineMapGenerator),
        },
        "MineGameEmptyTile", (game, all) => game.EmptyTileProp = all.MineTiles[node.LinkId("emptyTile")]);

    /// <summary>
    /// Id, name and strength have attribute names prefixed with mineTile, unlike the plain id and
    /// name of the background reader below.
    /// </summary>
    private static MineTileProp ReadMineTile(ConfigNode node) => new()
    {
        Id = node.Int("mineTileId"),
        Name = node.String("mineTileName"),
        MaxStrength = node.Int("mineTileMaxStrength"),
        DestroyBehaviour = node.Enum<MineTileDestoryBehaviour>("destroyBehaviour"),
        AssetLink = node.Object("assetLink", ReadAssetLink),
    };

    private static MineTileBackgroundProp ReadMineTileBackgroundProp(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Width = node.Int("width"),
        Height = node.Int("height"),
        AssetLink = node.Object("assetLink", ReadAssetLink),
    };

    /// <summary>
    /// The damage tool's list is read before ReadMineToolBase adds the shared fields; the explore
    /// tool has only the shared ones. Other names give null.
    /// </summary>
    private static MineToolPropBase? ReadMineTool(ConfigNode node) => node.Name switch
    {
        "damageTool" => ReadMineToolBase(node, new MineDamageToolProp { Damages = node.List("damages", ReadMineTileDamage) }),
        "exploreTool" => ReadMineToolBase(node, new MineExploreToolProp()),
        _ => null,
    };

    /// <summary>
    /// Takes and returns the base type, since no caller needs the concrete one afterwards.
    /// </summary>
    private static MineToolPropBase ReadMineToolBase(ConfigNode node, MineToolPropBase tool)
    {
        tool.Id = node.Int("id");
        tool.AffectRegionType = node.Enum<MineAffectRegionType>("affectRegion");
        tool.PlacementTileItems = node.List("placementTiles", ReadMineTileItem);
        tool.AssetLink = node.Object("assetLink", ReadAssetLink);
        // This form of Link takes no target, so the lambda captures tool and sets Product on the
        // very object returned below.
        node.Link("MineToolProduct", all => tool.Product = all.Products[node.Int("productId")]);
        return tool;
    }

    /// <summary>
    /// Used both for a damage tool's list and for the explosive box damages of the game, so a
    /// change here affects both.
    /// </summary>
    private static MineTileDamage ReadMineTileDamage(ConfigNode node) => node.Link(
        new MineTileDamage { Damage = node.Int("damage") },
        "MineTileDamage", (damage, all) => damage.Tile = all.MineTiles[node.Int("tileId")]);

    /// <summary>
    /// Holds only a link: the id attribute names a tile defined elsewhere, not an id of this item.
    /// </summary>
    private static MineTilePropItem ReadMineTileItem(ConfigNode node) =>
        node.Link(new MineTilePropItem(), "MineTileItem", (item, all) => item.TileProp = all.MineTiles[node.Int("id")]);

    /// <summary>
    /// Serves the game's tool list and, through ReadUIMineGameToolKits, the interface settings.
    /// </summary>
    private static MineToolPropItem ReadMineToolItem(ConfigNode node) =>
        node.Link(new MineToolPropItem(), "MineToolItem", (item, all) => item.ToolProp = all.MineTools[node.Int("id")]);

    /// <summary>
    /// The chest's cash is a plain number, while the rest of its content comes from the reward
    /// generator linked by generatorId.
    /// </summary>
    private static CashChestProp ReadCashChest(ConfigNode node) => node.Link(
        new CashChestProp { Id = node.Int("id"), Name = node.String("name"), Cash = node.Int("cash") },
        "RewardGenerator", (chest, all) => chest.RewardGenerator = all.RewardGenerators[node.Int("generatorId")]);

    private static UIMineGameSettings ReadUIMineGameSettings(ConfigNode node) => new()
    {
        DeepLineOffset = node.Int("deepLineOffset"),
        ToolKits = node.List("toolKits", ReadUIMineGameToolKits),
    };

    /// <summary>
    /// Ties one tool to the kits offered with it; both sides are references, resolved in
    /// all.MineTools and all.Kits.
    /// </summary>
    private static UIMineGameToolKits ReadUIMineGameToolKits(ConfigNode node) => new()
    {
        ToolPropItem = node.Inner("tool", ReadMineToolItem),
        Kits = node.List("kits", ReadKitItem),
    };
}
