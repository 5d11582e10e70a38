/*
 * Reads shop sheets and their items, choosing single, multi or special items by element name. All
 * three pass through ReadShopItemBase, which links the optional category, and buildings are linked
 * by separate callbacks.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static ShopSheet ReadShopSheet(ConfigNode node) => new()
    {
        Name = node.String("name"),
        Items = node.List("items", ReadShopItem),
        AssetLink = node.Object("assetLink", ReadAssetLink),
    };

    private static ShopItemBase? ReadShopItem(ConfigNode node) => node.Name switch
    {
        "singleShopItem" => ReadSingleShopItem(node),
        "multiShopItem" => ReadMultiShopItem(node),
        "specialShopItem" => ReadSpecialShopItem(node),
        _ => null,
    };

    /// <summary>
    /// A category is linked only when "categoryId" differs from NoId; otherwise Category keeps the
    /// value the item was created with. The callback captures the item, so the same instance must
    /// be returned to the caller.
    /// </summary>
    private static T ReadShopItemBase<T>(ConfigNode node, T item) where T : ShopItemBase
    {
        if (node.Int("categoryId", NoId) != NoId)
            node.Link("ShopItemBase.Category", all => item.Category = all.ShopItemCategories[node.Int("categoryId")]);

        return item;
    }

    /// <summary>
    /// Up to two links are registered for one item, the category first, since the argument is
    /// evaluated before the outer Link call.
    /// </summary>
    private static SingleShopItem ReadSingleShopItem(ConfigNode node) => node.Link(
        ReadShopItemBase(node, new SingleShopItem()),
        "SingleShopItem.BuildingProp", (item, all) => item.BuildingProp = all.Buildings[node.Int("buildingProp")]);

    private static MultiShopItem ReadMultiShopItem(ConfigNode node) =>
        ReadShopItemBase(node, new MultiShopItem { BuildingProps = node.List("buildings", ReadMultiShopItemBuilding) });

    /// <summary>
    /// The building id is in "id" here, but in "buildingProp" on a single item.
    /// </summary>
    private static MultiShopItemBuilding ReadMultiShopItemBuilding(ConfigNode node) => node.Link(
        new MultiShopItemBuilding(),
        "MultiShopItemBuilding.BuildingProp", (item, all) => item.BuildingProp = all.Buildings[node.Int("id")]);

    private static SpecialShopItem ReadSpecialShopItem(ConfigNode node) => ReadShopItemBase(node, new SpecialShopItem
    {
        ItemType = node.Enum<SpecialShopItemType>("type"),
        AssetLink = node.Object("assetLink", ReadAssetLink),
    });

    private static ShopItemCategory ReadShopItemCategory(ConfigNode node) =>
        new() { Id = node.Int("id"), Name = node.String("name") };
}
