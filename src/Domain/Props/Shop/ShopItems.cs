/*
 * Defines the entries of the building shop: a single building, a group of buildings, or a special
 * entry for roads, pavements or landscapes. Type tells which subclass an entry is, so code can
 * choose how to treat it. The texts of the building entries cope with unset data, so a half-filled
 * entry can still be listed.
 */
namespace Garnock.Domain.Props.Shop;

public enum ShopItemType
{
    Single = 0,
    Multi = 1,
    Special = 2,
}

public enum SpecialShopItemType
{
    Roads = 0,
    Pavements = 1,
    Landscapes = 2,
}

public abstract class ShopItemBase
{
    /// <summary>
    /// May be null, so check it before grouping or filtering by category.
    /// </summary>
    public ShopItemCategory? Category { get; internal set; }

    public abstract ShopItemType Type { get; }
}

public sealed class SingleShopItem : ShopItemBase
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;

    public override ShopItemType Type => ShopItemType.Single;

    public override string ToString() => BuildingProp?.Name ?? "[select building]";
}

/// <summary>Several buildings that share one cell of the shop.</summary>
public sealed class MultiShopItem : ShopItemBase
{
    public PrivateList<MultiShopItemBuilding> BuildingProps { get; internal set; } = [];

    public override ShopItemType Type => ShopItemType.Multi;

    /// <summary>
    /// The empty check also protects the index [0]. Three buildings that start with House read "3
    /// House": the first one stands for the group.
    /// </summary>
    public override string ToString() =>
        BuildingProps.Count == 0 ? "[select buildings]" : $"{BuildingProps.Count} {BuildingProps[0]}";
}

public sealed class MultiShopItemBuilding
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;

    public override string ToString() => BuildingProp?.Name ?? "[select building]";
}

public sealed class SpecialShopItem : ShopItemBase
{
    /// <summary>
    /// Picks what is on sale in place of a building reference, which is why this entry carries its
    /// own AssetLink.
    /// </summary>
    public SpecialShopItemType ItemType { get; internal set; }
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override ShopItemType Type => ShopItemType.Special;

    public override string ToString() => $"Sale: {ItemType}";
}
