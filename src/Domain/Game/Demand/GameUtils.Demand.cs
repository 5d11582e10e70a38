namespace Garnock.Domain.Game;

// What the town can make and what it needs next. Generators draw from these sequences with seeded numbers, so client and
// server depend on their order as much as on their content.
public sealed partial class GameUtils
{
    /// <summary>The products of the given types that completed fields, farms and factories can make at this level.</summary>
    public List<Product> GetProducedProducts(IEnumerable<ProductType> filter)
    {
        var contracts = CityFindBuildingsByState(BuildingStateType.Completed)
            .Select(building => building.Prop)
            .Distinct()
            .SelectMany(GetContractsOf);
        return [.. contracts.SelectProductsByLevel(int.MinValue, Profile.Level, filter)];
    }

    /// <summary>The products that levels so far, the first barn and the next expansion ask for. They may repeat.</summary>
    public IEnumerable<Product> GetUsedProducts()
    {
        var products = Dictionary.GetProductsRequiredAtLevelRange(1, Profile.Level);
        if (FindBarn() is { } barn)
            products = products.Concat(GetBarnSupplyProducts(barn));
        if (Dictionary.ExpansionRequiredProducts.TryGetValue(GetNextExpansionIndex(), out var tools))
            products = products.Concat(tools);
        return products;
    }

    public IEnumerable<Product> GetNeededBarnSupplyProducts() =>
        CityFindBuildingsByType<BarnBuilding>(BuildingType.Barn).SelectMany(GetBarnSupplyProducts);

    /// <summary>What the storages lack for each material requirement. Equal products are not merged.</summary>
    public IEnumerable<ProductCount> GetMissingProductsInRequirements(IEnumerable<ProfileRequirementBase> requirements) =>
        GetMaterialsOf(requirements)
            .Select(need => new ProductCount(need.Product, GetMissingProductCount(need.Product, need.Count)))
            .Where(missing => missing.Count != 0);

    public IEnumerable<ProductCount> GetMissingProductsForBuilding() =>
        GetNotFinishedBuildings()
            .SelectMany(building => GetMissingProductsInRequirements(building.Prop.PostConstructionRequirements));

    public IEnumerable<ProductCount> GetMissingProductsForBarnUpgrade() =>
        FindBarn() is { } barn ? GetMissingProductsInRequirements(GetNextLevelRequirements(barn)) : [];

    /// <summary>Unlike its two siblings, this gives the full counts, whatever the storages hold.</summary>
    public IEnumerable<ProductCount> GetMissingProductsForExpansion() =>
        GetNextExpansionProp() is { } expansion ? GetMaterialsOf(expansion.Requirements) : [];

    public IEnumerable<BuildingBase> GetNotFinishedBuildings() => CityFindBuildingsByState(BuildingStateType.NeedFinishing);

    public IEnumerable<ProductCount> GetMaterialsNeededForBuildingFinishig(BuildingBase building) =>
        GetMaterialsOf(building.Prop.PostConstructionRequirements);

    public IEnumerable<ProductCount> GetMaterialsNeededForBuildingsFinishing(IEnumerable<BuildingBase> buildings) =>
        SumByProduct(buildings.SelectMany(GetMaterialsNeededForBuildingFinishig));

    public IEnumerable<ProductCount> GetMaterialsNeededForAllBuildingFinishing() =>
        GetMaterialsNeededForBuildingsFinishing(GetNotFinishedBuildings());

    public IEnumerable<ProductCount> GetMaterialsNeededForBarnUpgrade(BarnBuilding barnBuilding) =>
        SumByProduct(GetMaterialsOf(GetNextLevelRequirements(barnBuilding)));

    public IEnumerable<ProductCount> GetMaterialsNeededForAllBarnsUpgrade() =>
        SumByProduct(Profile.City.Buildings.OfType<BarnBuilding>().SelectMany(GetMaterialsNeededForBarnUpgrade));

    public IEnumerable<ProductCount> GetMaterialsNeededForNextExpansion() => SumByProduct(GetMissingProductsForExpansion());

    /// <summary>The full amounts for unfinished buildings, the barns' next levels and the next expansion.</summary>
    public IEnumerable<ProductCount> GetAllNeededMaterials() =>
        SumByProduct(
        [
            .. GetMaterialsNeededForAllBuildingFinishing(),
            .. GetMaterialsNeededForAllBarnsUpgrade(),
            .. GetMaterialsNeededForNextExpansion(),
        ]);

    public IEnumerable<ProductCount> GetDeliveryDefaultMaterials() =>
        Dictionary.Constants.TrainSettings.DeliveryGeneration.DefaultProductTypes.SelectMany(item => GetOneOfEach(item.Type));

    internal BarnBuilding? FindBarn() => CityFindBuildingByType<BarnBuilding>(BuildingType.Barn);

    private static IEnumerable<ProductionContractProp> GetContractsOf(BuildingBaseProp buildingProp) => buildingProp switch
    {
        FactoryBuildingProp factory => factory.Production.Contracts.Values,
        ProductionBuildingBaseProp dive => dive.Production.Contracts.Values,
        _ => [],
    };

    private static IEnumerable<ProfileRequirementBase> GetNextLevelRequirements(BarnBuilding barn) =>
        ((BarnBuildingProp)barn.Prop).Levels.TryGetValue(barn.Level + 1, out var next) ? next.Requirements : [];

    private static IEnumerable<ProductCount> GetMaterialsOf(IEnumerable<ProfileRequirementBase> requirements) =>
        requirements.OfType<MaterialRequirement>().Select(requirement => new ProductCount(requirement.Material, requirement.Count));

    /// <summary>Each product keeps the place of its first appearance.</summary>
    private static IEnumerable<ProductCount> SumByProduct(IEnumerable<ProductCount> needs) =>
        needs.GroupBy(need => need.Product, need => need.Count, (product, counts) => new ProductCount(product, counts.Sum()));

    // Looked up under the level that the barn has, not the one that it could reach.
    private IEnumerable<Product> GetBarnSupplyProducts(BarnBuilding barn) =>
        Dictionary.BarnRequiredProducts.TryGetValue(barn.Level, out var products) ? products : [];

    private IEnumerable<ProductCount> GetOneOfEach(ProductType type) =>
        Dictionary.Products.Values.Where(product => product.Type.Id == type.Id).Select(product => new ProductCount(product, 1));
}
