/*
 * Builds products, product types, production lines with their contracts, product generators and
 * laboratory schemas from configuration nodes. The two production readers share the box price and
 * contract readers and index the results by box number and contract id. Products and generators
 * hold a ProductType object rather than its id, so they register a Link callback that finds it
 * among the loaded types.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static ProductType ReadProductType(ConfigNode node) => new() { Id = node.Int("id"), Name = node.String("name") };

    private static Product ReadProduct(ConfigNode node) => node.Link(
        new Product
        {
            Id = node.Int("id"),
            Name = node.String("name"),
            SellingPrice = node.AB("abSellingPrice"),
            PurchaseCash = node.AB("abPurchaseCash"),
            StorageType = node.Enum<StorageType>("storageType"),
            BarnTab = node.Enum<BarnTab>("barnTab"),
            AssetLink = node.Object("assetLink", ReadAssetLink),
        },
        "ProductRange type", (product, all) => product.Type = all.ProductTypes[node.Int("productType")]);

    /// <summary>
    /// The key selectors work on finished items, so the item readers have to set BoxNum and Id. A
    /// box price with boxNum 3 is filed under key 3, whatever its position in the document.
    /// </summary>
    private static ProductionProp ReadProduction(ConfigNode node) => new()
    {
        BoxesCount = node.Int("boxesCount"),
        BoxPrices = node.Keyed("boxPrices", ReadProductionBoxPrice, price => price.BoxNum),
        Contracts = node.Keyed("contracts", ReadProductionContract, contract => contract.Id),
    };

    private static FactoryProductionProp ReadFactoryProduction(ConfigNode node) => new()
    {
        StartBoxesCount = node.Int("startBoxesCount"),
        StorageBoxesCount = node.Int("storageBoxesCount"),
        BoxPrices = node.Keyed("boxPrices", ReadProductionBoxPrice, price => price.BoxNum),
        Contracts = node.Keyed("contracts", ReadProductionContract, contract => contract.Id),
    };

    private static ProductionBoxPrice ReadProductionBoxPrice(ConfigNode node) => new()
    {
        BoxNum = node.Int("boxNum"),
        Requirements = node.List("requirements", ReadProfileRequirement),
    };

    private static ProductionContractProp ReadProductionContract(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Time = node.Int("time"),
        AccelerationPrice = node.AB("abAccelerationPrice"),
        Requirements = node.List("requirements", ReadProfileRequirement),
        Rewards = node.List("rewards", ReadReward),
        AssetLink = node.Object("assetLink", ReadAssetLink),
    };

    /// <summary>
    /// Type and ProductType are separate values: the first is an enum read at once, the second an
    /// object found through the callback. Train settings use this reader too, for their delivery
    /// and special delivery generators, so a change here reaches them as well.
    /// </summary>
    private static ProductGeneratorProp ReadProductGenerator(ConfigNode node) => node.Link(
        new ProductGeneratorProp
        {
            Type = node.Enum<ProductGeneratorType>("type"),
            Weight = node.Int("weight"),
            MinCount = node.Int("minCount"),
            MaxCount = node.Int("maxCount"),
        },
        "ProductRange type", (generator, all) => generator.ProductType = all.ProductTypes[node.Int("productType")]);

    private static LaboratorySchemaProp ReadLaboratorySchema(ConfigNode node) => new()
    {
        Name = node.String("name"),
        Type = node.Enum<BuffType>("type"),
        Value = node.Double("value"),
        Time = node.Int("time"),
        Requirements = node.List("requirements", ReadProfileRequirement),
    };
}
