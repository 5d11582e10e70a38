/*
 * Groups shop entries into tabs and names the categories that entries may refer to. A tab's list
 * can mix single, multi and special items, since it holds their common base.
 */
namespace Garnock.Domain.Props.Shop;

/// <summary>One tab of the building shop.</summary>
public sealed class ShopSheet
{
    public string Name { get; internal set; } = "";
    public PrivateList<ShopItemBase> Items { get; internal set; } = [];
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override string ToString() => Name;
}

public sealed class ShopItemCategory
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";

    public override string ToString() => Name;
}
