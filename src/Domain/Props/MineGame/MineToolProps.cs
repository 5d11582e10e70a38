/*
 * Defines the mine's tools. The base class holds the product used up, the affected region and the
 * tiles a tool may be placed on; a damage tool adds damage figures by tile, while an explore tool
 * adds nothing but its Type.
 */
namespace Garnock.Domain.Props.MineGame;

public enum MineToolType
{
    Damage = 0,
    Explore = 1,
}

public enum MineAffectRegionType
{
    Point = 0,
    Line = 1,
    Square = 2,
    Explosive = 3,
}

public abstract class MineToolPropBase
{
    public int Id { get; internal set; }

    /// <summary>One is used up with each use.</summary>
    public Product Product { get; internal set; } = null!;

    public MineAffectRegionType AffectRegionType { get; internal set; }
    /// <summary>
    /// PlacementTiles copies these on its first read and keeps the copy, so the list and its
    /// references must be complete before then.
    /// </summary>
    public PrivateList<MineTilePropItem> PlacementTileItems { get; internal set; } = [];
    public ArtAssetLink AssetLink { get; internal set; } = new();

    /// <summary>The tiles that the tool may be applied to.</summary>
    public IReadOnlyList<MineTileProp> PlacementTiles => field ??= [.. PlacementTileItems.Select(item => item.TileProp)];

    public abstract MineToolType Type { get; }

    public override string ToString() => $"{Product.Name} tool";
}

public sealed class MineDamageToolProp : MineToolPropBase
{
    /// <summary>
    /// GetDamageForTile gives 0 for a tile that isn't listed here.
    /// </summary>
    public PrivateList<MineTileDamage> Damages { get; internal set; } = [];

    public override MineToolType Type => MineToolType.Damage;
}

public sealed class MineExploreToolProp : MineToolPropBase
{
    public override MineToolType Type => MineToolType.Explore;
}

public sealed class MineToolPropItem
{
    public MineToolPropBase ToolProp { get; internal set; } = null!;

    public override string ToString() => ToolProp.ToString();
}
