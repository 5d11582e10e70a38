/*
 * Derives the production side of the configuration from Buildings and Products. ContractsOf pulls
 * the contracts out of each building, and ProductionContracts and Contract2Building are both built
 * on it. DescribeProducts then walks the contracts once per index to give each product its inputs
 * or its ProductInfo, and the full composition follows those inputs down recursively. The results
 * are cached on first use and not rebuilt, so the sections must be filled before any of these
 * members is read.
 */
namespace Garnock.Domain.Props;

// Who makes what, and from what. Where two contracts make one product, the later one counts.
public sealed partial class Dictionary
{
    /// <summary>
    /// Runs building by building in section order, and this order settles which contract is the
    /// later one in DescribeProducts.
    /// </summary>
    public IReadOnlyList<ProductionContractProp> ProductionContracts => field ??= [.. Buildings.Values.SelectMany(ContractsOf)];

    public IReadOnlyDictionary<ProductionContractProp, BuildingBaseProp> Contract2Building => field ??= SelectContract2Building();

    /// <summary>Every product's direct inputs.</summary>
    public IReadOnlyDictionary<Product, IReadOnlyCollection<Product>> ProductComposition => field ??= SelectProductCompositions();

    /// <summary>Everything that enters each product, at any depth.</summary>
    public IReadOnlyDictionary<Product, IReadOnlyCollection<Product>> ProductFullComposition =>
        field ??= Products.Values.ToDictionary(product => product, SelectFullComposition);

    /// <summary>A type without products has no entry.</summary>
    public IReadOnlyDictionary<ProductType, IReadOnlyList<Product>> ProductType2Product =>
        field ??= IndexBy(Products.Values, product => product.Type);

    private Dictionary<Product, ProductInfo> ProductInfos => field ??= PrepareProductInfos();

    /// <summary>
    /// Throws KeyNotFoundException for a contract that belongs to none of the buildings.
    /// </summary>
    public BuildingBaseProp GetProductionContractBuildingProp(ProductionContractProp contractProp) =>
        Contract2Building[contractProp];

    /// <summary>
    /// For a product that no contract makes this returns the shared default, whose Product is not
    /// the one asked for, so callers should keep their own reference.
    /// </summary>
    public ProductInfo GetProductInfo(Product product) => ProductInfos[product];

    /// <summary>
    /// Throws KeyNotFoundException for a type that has no products, instead of returning an empty
    /// list.
    /// </summary>
    public IReadOnlyList<Product> GetProductsByType(ProductType productType) => ProductType2Product[productType];

    /// <summary>
    /// The factory needs its own arm because it does not derive from ProductionBuildingBaseProp. A
    /// new kind of producing building outside that base needs an arm too, or its contracts are
    /// silently left out.
    /// </summary>
    private static IEnumerable<ProductionContractProp> ContractsOf(BuildingBaseProp building) => building switch
    {
        FactoryBuildingProp factory => factory.Production.Contracts.Values,
        ProductionBuildingBaseProp dive => dive.Production.Contracts.Values,
        _ => [],
    };

    private static IEnumerable<Product> MaterialsOf(IEnumerable<ProfileRequirementBase> requirements) =>
        requirements.FindMany<MaterialRequirement>().Select(requirement => requirement.Material);

    /// <summary>
    /// Grouping keeps the source order within each list, which callers that draw by position rely
    /// on.
    /// </summary>
    private static Dictionary<TKey, IReadOnlyList<T>> IndexBy<TKey, T>(IEnumerable<T> items, Func<T, TKey> keyOf)
        where TKey : notnull =>
        items.GroupBy(keyOf).ToDictionary(group => group.Key, IReadOnlyList<T> (group) => [.. group]);

    private Dictionary<ProductionContractProp, BuildingBaseProp> SelectContract2Building()
    {
        var buildings = new Dictionary<ProductionContractProp, BuildingBaseProp>();
        foreach (var building in Buildings.Values)
        {
            // Add throws on a repeated key, so a contract may belong to one building only.
            foreach (var contract in ContractsOf(building))
                buildings.Add(contract, building);
        }

        return buildings;
    }

    /// <summary>
    /// Inputs of two contracts for the same product are not merged; the later contract's set
    /// replaces the earlier one.
    /// </summary>
    private Dictionary<Product, IReadOnlyCollection<Product>> SelectProductCompositions() =>
        DescribeProducts<IReadOnlyCollection<Product>>((_, contract) => [.. MaterialsOf(contract.Requirements)], NoProducts);

    private Dictionary<Product, ProductInfo> PrepareProductInfos() => DescribeProducts(CreateProductInfo, ProductInfo.Default);

    /// <summary>
    /// The manufacturer lookup builds Contract2Building if it does not exist yet. A contract
    /// without an XP reward counts as 0 XP.
    /// </summary>
    private ProductInfo CreateProductInfo(Product product, ProductionContractProp contract) => new()
    {
        Product = product,
        ProductionTime = contract.Time,
        Manufacturer = GetProductionContractBuildingProp(contract),
        Xp = contract.Rewards.FindOne<XpReward>()?.Xp ?? 0,
        Level = contract.GetContractLevel(),
    };

    private Dictionary<Product, T> DescribeProducts<T>(Func<Product, ProductionContractProp, T> describe, T whenNotMade)
    {
        var descriptions = new Dictionary<Product, T>();
        foreach (var contract in ProductionContracts)
        {
            // A contract without a product is skipped. The indexer overwrites where Add would
            // throw, and this is what lets the later contract win.
            if (contract.GetContractProduct() is { } product)
                descriptions[product] = describe(product, contract);
        }

        // Must come after the contracts: TryAdd fills only the gaps, so made products keep their
        // description and the rest get the fallback.
        foreach (var product in Products.Values)
            descriptions.TryAdd(product, whenNotMade);

        return descriptions;
    }

    private IReadOnlyCollection<Product> SelectFullComposition(Product product)
    {
        var composition = new HashSet<Product>();
        FillProductFullComposition(product, composition);
        return composition;
    }

    /// <summary>
    /// The set is both the result and the record of visited products. If bread needs flour and
    /// flour needs wheat, bread gets flour and wheat. An input already in the set is not followed
    /// again, which saves work and also ends the recursion when products form a loop; in a loop a
    /// product can appear in its own composition. Every input needs an entry in ProductComposition,
    /// or the lookup throws.
    /// </summary>
    private void FillProductFullComposition(Product product, HashSet<Product> composition)
    {
        foreach (var input in ProductComposition[product])
        {
            if (composition.Add(input))
                FillProductFullComposition(input, composition);
        }
    }

    /// <summary>What the configuration says about making one product.</summary>
    public sealed class ProductInfo
    {
        /// <summary>Describes every product that no contract makes. Its product is a placeholder.</summary>
        public static ProductInfo Default { get; } = new() { Product = new Product { Name = "Default product" } };

        public required Product Product { get; init; }
        public int ProductionTime { get; init; }
        public BuildingBaseProp? Manufacturer { get; init; }
        public int Xp { get; init; }
        public int Level { get; init; }

        /// <summary>A product that no building makes has an empty manufacturer's name.</summary>
        public override string ToString() =>
            $"Product: {Product.Name}, Manufacturer: {Manufacturer?.Name}, Xp: {Xp}, Level: {Level}";
    }
}
